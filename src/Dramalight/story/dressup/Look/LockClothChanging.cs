namespace Dramalight;

/// <summary>
/// The parts of the heroine's look that a scene dictates (a gala gown, a hair style, no makeup...);
/// what it leaves unlocked is the player's saved look. Also names the catalogue the look is resolved in.
/// </summary>
public class LockClothChanging : MonoBehaviour
{
    public ClothChangingData? clothChangingData;
    public bool isLockOutfit;
    /// <summary>With <see cref="isLockOutfit"/>: no outfit, she stands in her underwear.</summary>
    public bool isShowNaked;
    public SuitType suitType;
    public LockOutfitData topOutfitData = new();
    /// <summary>Empty name for a one-piece outfit.</summary>
    public LockOutfitData bottomOutfitData = new();
    /// <summary>The dictated shoes; <see cref="LockOutfitData.suitName"/> holds the shoe name.</summary>
    public LockOutfitData shoeData = new();
    public bool isLockHaircut;
    public LockHaircutData lockHaircutData = new();
    public bool isLockMakeup;
    public LockMakeupData lockMakeupData = new();

    public bool ShowShoeData => isLockOutfit;
    public bool ShowTopOutfitData => isLockOutfit && !isShowNaked;
    public bool ShowBottomOutfitData => suitType != SuitType.Outfit && isLockOutfit && !isShowNaked;

    /// <summary>The catalogue on the template, or the game's when the template names none.</summary>
    public ClothChangingData Catalogue => clothChangingData ?? DataManager._allConfig.clothChangingData;

    /// <summary>The style whose catalogue icon is the dictated one; null when no style has it.</summary>
    public string? GetHaircutName()
    {
        var icon = lockHaircutData.haircutIcon;
        if (icon == null) return null;
        foreach (var style in Catalogue.haircutData.hairStyles)
            if (style != null && ReferenceEquals(style.sprite, icon)) return style.name;
        return null;
    }

    /// <summary>The makeup to paint: <paramref name="data"/> itself, or with the dictated values put in.</summary>
    public RefreshMakeup GetRefreshMakeup(RefreshMakeup data)
    {
        if (!isLockMakeup) return data;
        var lockData = lockMakeupData;
        var result = new RefreshMakeup(data.texture, lockData.isNoMake ? 0f : 1f,
            data.eyebrowColor, data.eyeShadowColor, data.blushColor, data.lipstickColor);
        if (lockData.isContactLens) result.texture = lockData.contactLens;
        if (lockData.isNoMake) return result;
        if (lockData.isEyebrowColor) result.eyebrowColor = lockData.eyebrowColor;
        if (lockData.isEyeShadowColor) result.eyeShadowColor = lockData.eyeShadowColor;
        if (lockData.isBlushColor) result.blushColor = lockData.blushColor;
        if (lockData.isLipstickColor) result.lipstickColor = lockData.lipstickColor;
        return result;
    }
}
