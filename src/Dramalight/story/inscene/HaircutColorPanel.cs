/*
 * Supplies the hair-colour steps of the shared tab: items come from the catalogue's colours, the
 * selected one is previewed on the saved hair style, and SetUpSelectData stores it as worn and
 * owned. A colour is identified by its pair of tones in the save, but by its catalogue position in
 * a requirement.
 */
namespace Dramalight;

/// <summary>The in-scene hair-colour tab.</summary>
public class HaircutColorPanel : ClothChangingPanelBase<HaircutColorItem>
{
    public override ClothChangingScene.SelectPanelItem Category => ClothChangingScene.SelectPanelItem.HaircutColor;

    protected override void Init()
    {
        var list = Catalogue.haircutData.hairColors;
        // A null entry is skipped but still uses up its number: if entry 1 is null, the next item
        // is created with 2, keeping numbers equal to catalogue positions.
        for (int i = 0; i < list.Count; i++)
            if (list[i] != null) CreateItem(list[i], i);
    }

    protected override void ItemShow(bool isRequirement, ClothChangingRequirement? requirement)
    {
        foreach (var item in items)
            item.gameObject.SetActive(requirement == null || RequirementMatching.MatchesPosition(requirement.haircutColor, item.index));
    }

    protected override void ClickBuyButton()
    {
        // HandOver comes first, so IsBuyFree does not yet see the cleared flag while it runs.
        HandOver();
        Saved.isBuyHaircutColorFree = false;
    }

    protected override void GetUnlockItemCount(out int count, out int maxCount)
    {
        count = Saved.unlockHaircutColors.Count;
        maxCount = Catalogue.haircutData.hairColors.Count;
    }

    // Main tone first, as the look model takes them: the colour's default tone, then its highlight.
    protected override void DisplayEffect()
    {
        if (selectItem is not HaircutColorItem { Colours: { } colours }) return;
        UIMessage.Invoke(UIMessageName.RefreshHaircut, new RefreshHaircut(Saved.haircutName, colours.defaultColor, colours.highlightColor));
    }

    protected override void SetUpSelectData()
    {
        if (selectItem is not HaircutColorItem { Colours: { } colours }) return;
        // Both save calls take the highlight first, the reverse of the preview message; swapped
        // tones would no longer match in the item's checks.
        Saved.SelectHaircutColor(colours.highlightColor, colours.defaultColor);
        Saved.AddUnlocHaircutColor(colours.highlightColor, colours.defaultColor);
    }

    protected override bool GetIsOpen(ClothChangingRequirement requirement) => requirement.isHaircutColor;
    protected override bool IsBuyFree() => Saved.isBuyHaircutColorFree;
}
