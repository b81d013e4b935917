/*
 * Fills the tab from the catalogue's makeup colours and splits a choice into two steps:
 * DisplayEffect only sends a preview message, while SetUpSelectData writes the colours to Saved
 * and unlocks them. Both do nothing unless the selected item carries makeup data.
 */
namespace Dramalight;

/// <summary>The in-scene makeup tab: eyebrow, eye-shadow and blush colours.</summary>
public class MakeupPanel : ClothChangingPanelBase<MakeupItem>
{
    public override ClothChangingScene.SelectPanelItem Category => ClothChangingScene.SelectPanelItem.Makeup;

    protected override void Init()
    {
        var list = Catalogue.makeupData.makeupColorDatas;
        // A null entry gets no item but still uses up its index, so an item's index stays its
        // position in the catalogue list, which ItemShow checks against the requirement.
        for (int i = 0; i < list.Count; i++)
            if (list[i] != null) CreateItem(list[i], i);
    }

    protected override void ItemShow(bool isRequirement, ClothChangingRequirement? requirement)
    {
        foreach (var item in items)
            item.gameObject.SetActive(requirement == null || RequirementMatching.MatchesPosition(requirement.makeup, item.index));
    }

    protected override void ClickBuyButton()
    {
        // HandOver runs while the free flag still has its old value; once it is cleared, IsBuyFree
        // answers false.
        HandOver();
        Saved.isBuyMakeupFree = false;
    }

    protected override void GetUnlockItemCount(out int count, out int maxCount)
    {
        count = Saved.unlockMakeupColors.Count;
        maxCount = Catalogue.makeupData.makeupColorDatas.Count;
    }

    protected override void DisplayEffect()
    {
        if (selectItem is not MakeupItem { Makeup: { } m }) return;
        // Eye texture and lipstick come from Saved, so the preview changes only eyebrows, eye
        // shadow and blush.
        UIMessage.Invoke(UIMessageName.RefreshMakeup, new RefreshMakeup(
            ContactLensesPanel.EyeTexture(Saved.eyeName), 1f, m.eyebrowColor, m.eyeShadowColor, m.blushColor, Saved.lipstickColor));
    }

    protected override void SetUpSelectData()
    {
        if (selectItem is not MakeupItem { Makeup: { } m }) return;
        Saved.makeupValue = 1f;
        Saved.SelectMakeupColor(m.eyebrowColor, m.eyeShadowColor, m.blushColor);
        Saved.AddUnlockMakeupColor(m.eyebrowColor, m.eyeShadowColor, m.blushColor);
    }

    protected override bool GetIsOpen(ClothChangingRequirement requirement) => requirement.isMakeup;
    protected override bool IsBuyFree() => Saved.isBuyMakeupFree;
}
