/*
 * Shows one lipstick as a tinted image and uses the colour itself as its key in the save for both
 * the owned and the worn check. Two entries of equal colour would thus count as owned and worn
 * together, whatever their display names.
 */
namespace Dramalight;

/// <summary>A lipstick of the in-scene lipstick tab.</summary>
public class LipstickItem : ClothChangingItemBase
{
    public Image? lipstickImage;

    public LipstickColorData? Lipstick => data as LipstickColorData;

    public override void Init(IClothChangingPanelBase panel, ClothChangingDataBase data, int i)
    {
        var lipstick = (LipstickColorData)data;
        if (lipstickImage != null) lipstickImage.color = lipstick.lipstickColor;
        base.Init(panel, data, i);
    }

    public override bool IsUnlock() => Lipstick is { } l && Saved.IsUnlockLipstickColor(l.lipstickColor);
    public override bool FindSelectItem() => Lipstick is { } l && Saved.lipstickColor == l.lipstickColor;
    public override string GetGAItemID() => Lipstick?.displayName ?? "";
    public override string GetDisplayName() => Lipstick?.displayName ?? "";
}
