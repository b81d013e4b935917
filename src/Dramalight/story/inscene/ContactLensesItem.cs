namespace Dramalight;

/// <summary>A pair of contact lenses of the in-scene lens tab.</summary>
public class ContactLensesItem : ClothChangingItemBase
{
    public Image? lensesImage;

    public EyeData? Eye => data as EyeData;

    /// <summary>
    /// The name the lenses are saved and owned by: their texture's, which is the entry's own name;
    /// an entry without a texture goes by its name, so buying it still gives the lenses paid for.
    /// </summary>
    public string LensName => Eye is { } e ? (e.texture is { name.Length: > 0 } t ? t.name : e.name) : "";

    public override void Init(IClothChangingPanelBase panel, ClothChangingDataBase data, int i)
    {
        var eye = (EyeData)data;
        if (lensesImage != null && eye.sprite != null) lensesImage.sprite = eye.sprite;
        ShowName(eye.sprite == null ? eye.displayName : "");
        base.Init(panel, data, i);
    }

    public override bool IsUnlock() => Eye != null && Saved.IsUnlockEyeName(LensName);
    public override bool FindSelectItem() => Eye != null && LensName == Saved.eyeName;
    public override string GetGAItemID() => Eye?.displayName ?? "";
    public override string GetDisplayName() => Eye?.displayName ?? "";
}
