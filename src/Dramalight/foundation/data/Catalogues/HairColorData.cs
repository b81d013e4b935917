/*
 * Holds one hair colour as a highlight and default pair, with a price that is hidden when a video
 * pays for it.
 */
namespace Dramalight;

[Serializable]
public class HairColorData : ClothChangingDataBase
{
    public string displayName = "";
    public Color highlightColor;
    public Color defaultColor;
    public CurrencyType currencyType;
    public int price = 500;

    /// <summary>
    /// Leaves the field defaults standing: Money, the enum's zero value, and a price of 500.
    /// </summary>
    public HairColorData() { }

    public HairColorData(string displayName, Color highlightColor, Color defaultColor, CurrencyType currencyType, int price = 500)
    {
        this.displayName = displayName;
        this.highlightColor = highlightColor;
        this.defaultColor = defaultColor;
        this.currencyType = currencyType;
        this.price = price;
    }

    public int _Prive => price;
    public CurrencyType _CurrencyType => currencyType;
    public bool isShowPrice => currencyType != CurrencyType.RV;
}
