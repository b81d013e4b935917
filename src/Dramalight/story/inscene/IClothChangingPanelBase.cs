namespace Dramalight;

/// <summary>What an item of the in-scene dress-up sees of its tab.</summary>
public interface IClothChangingPanelBase
{
    Sprite? GetCurrencySprite(CurrencyType currencyType);
    void SelectItem(ClothChangingItemBase item);
}
