/*
 * Bundles eyebrow, eye shadow and blush colours under a single price and currency, so one cost
 * covers all three.
 */
namespace Dramalight;

[Serializable]
public class MakeupColorData : ClothChangingDataBase
{
    public string displayName = "";
    public Color eyebrowColor;
    public Color eyeShadowColor;
    public Color blushColor;
    public CurrencyType currencyType;
    public int price = 500;

    public int _Prive => price;
    public CurrencyType _CurrencyType => currencyType;
    public bool isShowPrice => currencyType != CurrencyType.RV;
}
