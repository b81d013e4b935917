/*
 * Describes one shoe entry by picture and name, with its cost.
 */
namespace Dramalight;

[Serializable]
public class ShoeData : ClothChangingDataBase
{
    public Sprite? sprite;
    public CurrencyType currencyType;
    public int price = 500;
    public string shoeName = "";

    /// <summary>
    /// Returns the stored number whatever the currency, so an RV item left at its default still
    /// reports 500.
    /// </summary>
    public int _Prive => price;
    public CurrencyType _CurrencyType => currencyType;
    /// <summary>A video-priced item shows no price.</summary>
    public bool isShowPrice => currencyType != CurrencyType.RV;
}
