namespace Dramalight;

/// <summary>
/// One decoration slot of a room. Its key is the slot object's name, unique within the room; the
/// saved value of that key is the chosen variant's sprite name.
/// </summary>
public abstract class IDecoratHouseRoomItem : MonoBehaviour
{
    /// <summary>The camera that frames this slot.</summary>
    public VirtualCamera? lookCamera;
    /// <summary>The slot belongs to the room's first (external) phase.</summary>
    public bool isExternal;
    [NonSerialized] public DecoratHouseData? data;
    [NonSerialized] public DecoratHouseRoom? decoratHouseRoom;
    /// <summary>The last refresh was given a variant name.</summary>
    [NonSerialized] public bool isShowObject;

    public string GetDecoKey => name;

    public virtual void Init(DecoratHouseData data, DecoratHouseRoom decoratHouseRoom)
    {
        this.data = data;
        this.decoratHouseRoom = decoratHouseRoom;
    }

    public abstract void Refresh(string? itemName);

    public abstract RoomItemData[] GetItemData();

    /// <summary>The listed variant named <paramref name="value"/>; a hidden or unknown name gives nothing.</summary>
    public RoomItemData? GetDecoValue(string? value)
    {
        if (string.IsNullOrEmpty(value)) return null;
        foreach (var item in GetItemData())
        {
            if (item == null || item.sprite == null || item.sprite.name != value) continue;
            return item.isNotShow ? null : item;
        }
        return null;
    }
}
