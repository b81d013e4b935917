/*
 * Switches a slot's furniture objects on and off so that the model shows the saved or previewed
 * variant, starting from the saved value at Init.
 */
namespace Dramalight;

/// <summary>A slot that shows one piece of furniture per variant.</summary>
public class DecoratHouseRoomItemActive : IDecoratHouseRoomItem
{
    public RoomItemDataActive[] roomItems = Array.Empty<RoomItemDataActive>();

    public override void Init(DecoratHouseData data, DecoratHouseRoom decoratHouseRoom)
    {
        base.Init(data, decoratHouseRoom);
        Refresh(data.GetDecoValue(GetDecoKey));
    }

    public override void Refresh(string? itemName)
    {
        isShowObject = !string.IsNullOrEmpty(itemName);
        foreach (var item in roomItems)
        {
            if (item?.itemObject == null) continue;
            // A name that matches no visible variant turns every piece off, basics included; only
            // an empty name brings the basics back.
            bool show = isShowObject ? !item.isNotShow && item.Name == itemName : item.isBasics;
            item.itemObject.SetActive(show);
        }
    }

    public override RoomItemData[] GetItemData() => roomItems;
}
