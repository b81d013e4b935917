/*
 * Supplies the lens-specific steps of the shared tab: it builds items from the catalogue's eye
 * list, previews the selected pair with a makeup message, and writes the pair to the save as worn
 * and owned. Previewing leaves the save untouched; only SetUpSelectData records the choice.
 */
namespace Dramalight;

/// <summary>The in-scene contact-lens tab.</summary>
public class ContactLensesPanel : ClothChangingPanelBase<ContactLensesItem>
{
    public override ClothChangingScene.SelectPanelItem Category => ClothChangingScene.SelectPanelItem.ContactLenses;

    /// <summary>The texture of the lenses named <paramref name="name"/>; the catalogue's first lenses when none is.</summary>
    public static Texture2D? EyeTexture(string? name)
    {
        // The first entry with the name ends the search even if its texture is null; the
        // first-entry fallback serves only a name that is not found, and an empty list gives null.
        var list = DataManager._allConfig.clothChangingData.makeupData.eyeList;
        foreach (var eye in list)
            if (eye != null && eye.name == name) return eye.texture;
        return list.Count > 0 ? list[0]?.texture : null;
    }

    protected override void Init()
    {
        var list = Catalogue.makeupData.eyeList;
        for (int i = 0; i < list.Count; i++)
            if (list[i] != null) CreateItem(list[i], i);
    }

    protected override void ItemShow(bool isRequirement, ClothChangingRequirement? requirement)
    {
        // A null requirement shows every item; isRequirement is not consulted.
        foreach (var item in items)
            item.gameObject.SetActive(requirement == null || (item.Eye is { } e && RequirementMatching.Matches(requirement.eye, e)));
    }

    protected override void ClickBuyButton()
    {
        // The free flag is cleared after HandOver, so IsBuyFree still reports the earlier value
        // while it runs.
        HandOver();
        Saved.isBuyContactLenseFree = false;
    }

    protected override void GetUnlockItemCount(out int count, out int maxCount)
    {
        count = Saved.unlockEyeNames.Count;
        maxCount = Catalogue.makeupData.eyeList.Count;
    }

    protected override void DisplayEffect()
    {
        if (selectItem is not ContactLensesItem lenses) return;
        var saved = Saved.makeupColor;
        // The message carries a whole makeup look, so the other colours come from the save and
        // only the lenses from the selection.
        UIMessage.Invoke(UIMessageName.RefreshMakeup, new RefreshMakeup(
            EyeTexture(lenses.LensName), 1f, saved.eyebrowColor, saved.eyeShadowColor, saved.blushColor, Saved.lipstickColor));
    }

    protected override void SetUpSelectData()
    {
        if (selectItem is not ContactLensesItem lenses) return;
        // LensName is also what the item's owned and worn checks compare, so both writes must use
        // it.
        Saved.eyeName = lenses.LensName;
        Saved.makeupValue = 1f;
        Saved.AddUnlockEyeName(lenses.LensName);
    }

    protected override bool GetIsOpen(ClothChangingRequirement requirement) => requirement.isEye;
    protected override bool IsBuyFree() => Saved.isBuyContactLenseFree;
}
