namespace Dramalight;

/// <summary>One room of the house: its icon, its type and its slots in order.</summary>
public class DecoratHouseRoom : MonoBehaviour
{
    public Sprite? roomSprite;
    public RoomType roomType;
    public List<IDecoratHouseRoomItem> roomItems = new();
    [NonSerialized] public DecoratHousePrefab? decoratHousePrefab;

    public void Init(DecoratHousePrefab house)
    {
        decoratHousePrefab = house;
        var record = DataManager._playerData.GetDecoratHouse(roomType);
        foreach (var slot in roomItems)
            if (slot.IsAlive()) slot.Init(record, this);
    }

    /// <summary>The first slot named <paramref name="decoKey"/>, or null.</summary>
    public IDecoratHouseRoomItem? GetRoomItem(string decoKey)
    {
        foreach (var slot in roomItems)
            if (slot.IsAlive() && slot.GetDecoKey == decoKey) return slot;
        return null;
    }

    public void Refresh(string decoKey, string? decoValue) => GetRoomItem(decoKey)?.Refresh(decoValue);

    /// <summary>Every slot has a saved entry; entries are counted, not matched against the slots.</summary>
    public bool IsComplete(DecoratHouseData record) => record.houseItems.Count == roomItems.Count;
}
