/*
 * Shows one hair style by its sprite, or by its name when it has no sprite. The name is also the
 * style's key in the save, so both the owned and the worn check compare it; without style data
 * they answer false.
 */
namespace Dramalight;

/// <summary>A hair style of the in-scene hair tab.</summary>
public class HaircutItem : ClothChangingItemBase
{
    public Image? haircutImage;

    public HairStyleData? Style => data as HairStyleData;

    public override void Init(IClothChangingPanelBase panel, ClothChangingDataBase data, int i)
    {
        var style = (HairStyleData)data;
        if (haircutImage != null && style.sprite != null) haircutImage.sprite = style.sprite;
        ShowName(style.sprite == null ? style.name : "");
        base.Init(panel, data, i);
    }

    public override bool IsUnlock() => Style is { } s && Saved.IsUnlockHaircutContain(s.name);
    public override bool FindSelectItem() => Style is { } s && s.name == Saved.haircutName;
    public override string GetGAItemID() => Style?.name ?? "";
}
