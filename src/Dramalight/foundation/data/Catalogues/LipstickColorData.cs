/*
 * Holds one lipstick colour and its cost; an entry left at its defaults costs 500 Money and shows
 * its price.
 */
namespace Dramalight;

[Serializable]
public class LipstickColorData : ClothChangingDataBase
{
    public string displayName = "";
    public Color lipstickColor;
    public CurrencyType currencyType;
    public int price = 500;

    public int _Prive => price;
    public CurrencyType _CurrencyType => currencyType;
    public bool isShowPrice => currencyType != CurrencyType.RV;
}
