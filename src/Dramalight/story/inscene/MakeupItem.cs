/*
 * Shows one makeup set as three tinted images and identifies it in the save by its eyebrow,
 * eye-shadow and blush colours together. Lipstick and lenses play no part in the comparison, so
 * changing them leaves the worn set selected.
 */
namespace Dramalight;

/// <summary>A makeup set of the in-scene makeup tab: eyebrow, eye-shadow and blush colours.</summary>
public class MakeupItem : ClothChangingItemBase
{
    public Image? eyebrowImage;
    public Image? eyeShadowImage;
    public Image? blushImage;

    public MakeupColorData? Makeup => data as MakeupColorData;

    public override void Init(IClothChangingPanelBase panel, ClothChangingDataBase data, int i)
    {
        // A wrong entry type throws here, before any image is tinted or the base is set up.
        var makeup = (MakeupColorData)data;
        if (eyebrowImage != null) eyebrowImage.color = makeup.eyebrowColor;
        if (eyeShadowImage != null) eyeShadowImage.color = makeup.eyeShadowColor;
        if (blushImage != null) blushImage.color = makeup.blushColor;
        base.Init(panel, data, i);
    }

    public override bool IsUnlock() => Makeup is { } m && Saved.IsUnlockMakeupColor(m.eyebrowColor, m.eyeShadowColor, m.blushColor);

    public override bool FindSelectItem()
    {
        if (Makeup is not { } m) return false;
        var saved = Saved.makeupColor;
        // All three must be equal: a set that differs from the saved one only in blush is not the
        // worn one.
        return saved.eyebrowColor == m.eyebrowColor && saved.eyeShadowColor == m.eyeShadowColor && saved.blushColor == m.blushColor;
    }

    public override string GetGAItemID() => Makeup?.displayName ?? "";
    public override string GetDisplayName() => Makeup?.displayName ?? "";
}
