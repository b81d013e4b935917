/*
 * Supplies the lipstick steps of the shared tab: items come from the catalogue's lipstick colours,
 * the selected one is previewed as part of a full makeup message, and SetUpSelectData stores its
 * colour as worn and owned.
 */
namespace Dramalight;

/// <summary>The in-scene lipstick tab.</summary>
public class LipstickPanel : ClothChangingPanelBase<LipstickItem>
{
    public override ClothChangingScene.SelectPanelItem Category => ClothChangingScene.SelectPanelItem.Lipstick;

    protected override void Init()
    {
        var list = Catalogue.makeupData.lipstickColorDatas;
        // The loop number is the catalogue position and does not close up over null entries,
        // because ItemShow matches a requirement by position.
        for (int i = 0; i < list.Count; i++)
            if (list[i] != null) CreateItem(list[i], i);
    }

    protected override void ItemShow(bool isRequirement, ClothChangingRequirement? requirement)
    {
        foreach (var item in items)
            item.gameObject.SetActive(requirement == null || RequirementMatching.MatchesPosition(requirement.lipstick, item.index));
    }

    protected override void ClickBuyButton()
    {
        // Clearing the flag last lets IsBuyFree keep its earlier answer during HandOver.
        HandOver();
        Saved.isBuyLipstickFree = false;
    }

    protected override void GetUnlockItemCount(out int count, out int maxCount)
    {
        count = Saved.unlockLipstickColors.Count;
        maxCount = Catalogue.makeupData.lipstickColorDatas.Count;
    }

    protected override void DisplayEffect()
    {
        if (selectItem is not LipstickItem { Lipstick: { } l }) return;
        var saved = Saved.makeupColor;
        // Lenses, eyebrows, eye shadow and blush are filled in from the save, so trying a lipstick
        // leaves the rest of the saved face in place.
        UIMessage.Invoke(UIMessageName.RefreshMakeup, new RefreshMakeup(
            ContactLensesPanel.EyeTexture(Saved.eyeName), 1f, saved.eyebrowColor, saved.eyeShadowColor, saved.blushColor, l.lipstickColor));
    }

    protected override void SetUpSelectData()
    {
        if (selectItem is not LipstickItem { Lipstick: { } l }) return;
        Saved.lipstickColor = l.lipstickColor;
        // The same full value of 1 that the preview message sends.
        Saved.makeupValue = 1f;
        Saved.AddUnlockLipstickColor(l.lipstickColor);
    }

    protected override bool GetIsOpen(ClothChangingRequirement requirement) => requirement.isLipstick;
    protected override bool IsBuyFree() => Saved.isBuyLipstickFree;
}
