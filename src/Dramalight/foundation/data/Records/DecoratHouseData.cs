namespace Dramalight;

/// <summary>The decoration state of one room.</summary>
[Serializable]
public class DecoratHouseData
{
    public RoomType roomType;
    public bool isUnlock;
    /// <summary>The room reward has been taken.</summary>
    public bool isGainRewards;
    public List<DecoratHouseItemData> houseItems = new();
    /// <summary>The outside cut-scene has played.</summary>
    public bool isExternal;
    /// <summary>The inside cut-scene has played.</summary>
    public bool isInternal;

    public DecoratHouseData() { }

    public DecoratHouseData(RoomType roomType) { this.roomType = roomType; }

    public string? GetDecoValue(string decoKey) => Find(decoKey)?.value;

    public void SetDecoValue(string decoKey, string decoValue)
    {
        var item = Find(decoKey);
        if (item != null) item.value = decoValue;
        else houseItems.Add(new DecoratHouseItemData { key = decoKey, value = decoValue });
    }

    DecoratHouseItemData? Find(string decoKey)
    {
        foreach (var item in houseItems)
            if (item != null && string.Equals(item.key, decoKey, StringComparison.Ordinal)) return item;
        return null;
    }
}
