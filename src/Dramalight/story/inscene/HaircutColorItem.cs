/*
 * Shows one hair colour as two tinted images and tells whether it is owned or worn by comparing
 * its tones with the save. Both tones must match: owning highlight A with default B does not
 * unlock highlight A with default C. Without hair-colour data both checks answer false.
 */
namespace Dramalight;

/// <summary>A hair colour of the in-scene hair-colour tab: its two tones side by side.</summary>
public class HaircutColorItem : ClothChangingItemBase
{
    public Image? highlightImage;
    public Image? defaultImage;

    public HairColorData? Colours => data as HairColorData;

    public override void Init(IClothChangingPanelBase panel, ClothChangingDataBase data, int i)
    {
        // The direct cast throws on an entry of another type, whereas Colours would give null.
        var colours = (HairColorData)data;
        if (highlightImage != null) highlightImage.color = colours.highlightColor;
        if (defaultImage != null) defaultImage.color = colours.defaultColor;
        base.Init(panel, data, i);
    }

    public override bool IsUnlock()
    {
        if (Colours is not { } c) return false;
        foreach (var owned in Saved.unlockHaircutColors)
            if (owned != null && owned.highlightColor == c.highlightColor && owned.defaultColor == c.defaultColor) return true;
        return false;
    }

    public override bool FindSelectItem() =>
        Colours is { } c && Saved.haircutColor.highlightColor == c.highlightColor && Saved.haircutColor.defaultColor == c.defaultColor;

    public override string GetGAItemID() => Colours?.displayName ?? "";
    public override string GetDisplayName() => Colours?.displayName ?? "";
}
