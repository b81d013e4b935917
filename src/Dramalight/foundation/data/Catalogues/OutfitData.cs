namespace Dramalight;

/// <summary>An outfit, top or bottom of the dress-up catalogue.</summary>
[Serializable]
public class OutfitData : ClothChangingDataBase
{
    public Sprite? sprite;
    public string suitName = "";
    public OutfitBody outfitBody;
    public CurrencyType currencyType;
    public int price;
    public SuitType suitType;
    public int index;

    public int _Prive => price;
    public CurrencyType _CurrencyType => currencyType;
}
