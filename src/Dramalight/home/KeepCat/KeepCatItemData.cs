namespace Dramalight.KeepCat;

/// <summary>One item of the cat panel's lists: its picture (whose name is the item's identity) and its price.</summary>
[Serializable]
public class KeepCatItemData
{
    public Sprite? sprite;
    public CurrencyType currencyType;
    public int price;

    /// <summary>The item's identity: its picture's name, empty without one.</summary>
    public string Name => sprite != null ? sprite.name : "";
}
