/*
 * Prices one pair of lenses through the shared wearable interface and hides that price when the
 * currency is RV.
 */
namespace Dramalight;

/// <summary>A pair of contact lenses.</summary>
[Serializable]
public class EyeData : ClothChangingDataBase
{
    public string name = "";
    public string displayName = "";
    public CurrencyType currencyType;
    public int price = 500;
    public Texture2D? texture;
    public Sprite? sprite;

    public EyeData() { }

    /// <summary>For authoring: the lenses take the texture's name.</summary>
    public EyeData(Texture2D texture, Sprite sprite)
    {
        this.texture = texture;
        this.sprite = sprite;
        // Read once, so a later rename of the texture does not reach this field; a null texture
        // throws here.
        name = texture.name;
    }

    public int _Prive => price;
    public CurrencyType _CurrencyType => currencyType;
    public bool isShowPrice => currencyType != CurrencyType.RV;
}
