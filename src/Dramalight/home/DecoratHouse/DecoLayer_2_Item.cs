/*
 * Draws one slot from the saved record and passes a tap to DecoLayer_2. DecoLayer_2 recycles these
 * entries between rooms, so Init replaces the slot and key each time and then calls Refresh.
 * Refresh asks the layer for the lock, so the layer's room must already be set.
 */
namespace Dramalight;

/// <summary>One slot of a room: the chosen variant's icon, a plus while nothing is chosen, a lock while its phase is closed.</summary>
public class DecoLayer_2_Item : MonoBehaviour
{
    public Image? iconImage;
    public GameObject? plusObject;
    public GameObject? lockObject;
    public Button? button;
    [NonSerialized] public DecoLayer_2? decoLayer_2;
    [NonSerialized] public IDecoratHouseRoomItem? roomItem;
    [NonSerialized] public string decoKey = "";
    [NonSerialized] public bool isLock;
    [NonSerialized] public bool isShow;
    bool bound;

    public void Init(DecoLayer_2 layer, IDecoratHouseRoomItem slot)
    {
        decoLayer_2 = layer;
        roomItem = slot;
        decoKey = slot.GetDecoKey;
        // A recycled item keeps its listener: one is enough.
        if (!bound) button?.onClick.AddListener(SelectButton);
        bound = true;
        Refresh();
    }

    public void Refresh()
    {
        if (decoLayer_2 == null || roomItem == null) return;
        var record = DataManager._playerData.GetDecoratHouse(decoLayer_2.roomType);
        // The slot turns the saved name into one of its variants; null counts as nothing chosen
        // and brings up the plus.
        var variant = roomItem.GetDecoValue(record.GetDecoValue(decoKey));
        isLock = decoLayer_2.GetLock(decoKey, record);
        lockObject?.SetActive(isLock);
        // Icon, plus and isShow are worked out only for an open slot.
        if (isLock) return;
        isShow = variant != null;
        plusObject?.SetActive(!isShow);
        if (iconImage != null)
        {
            iconImage.gameObject.SetActive(isShow);
            if (variant != null) iconImage.sprite = variant.sprite;
        }
    }

    public void SelectButton()
    {
        if (isLock || decoLayer_2 == null || roomItem == null) return;
        decoLayer_2.SelectDecoItem(decoKey, roomItem);
    }
}
