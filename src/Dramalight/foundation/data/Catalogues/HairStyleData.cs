/*
 * Describes one hairstyle by picture and name, and exposes its cost through the interface the
 * wearables share.
 */
namespace Dramalight;

[Serializable]
public class HairStyleData : ClothChangingDataBase
{
    public Sprite? sprite;
    public string name = "";
    public CurrencyType currencyType;
    public int price = 500;

    public HairStyleData() { }

    /// <summary>For authoring: the style takes the picture's name.</summary>
    public HairStyleData(Sprite sprite)
    {
        this.sprite = sprite;
        // A null sprite throws here, because its name is read at once.
        name = sprite.name;
    }

    public int _Prive => price;
    public CurrencyType _CurrencyType => currencyType;
    public bool isShowPrice => currencyType != CurrencyType.RV;
}
