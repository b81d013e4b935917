namespace Dramalight;

/// <summary>The variant chosen for one item slot of a room.</summary>
[Serializable]
public class DecoratHouseItemData
{
    public string key = "";
    public string value = "";
}
