/*
 * Supplies the hair-style steps of the shared tab: it creates an item per catalogue style,
 * previews the selected style through a haircut message, and records its name in the save as worn
 * and owned. The preview reads the saved colours but changes nothing in the save.
 */
namespace Dramalight;

/// <summary>The in-scene hair-style tab.</summary>
public class HaircutPanel : ClothChangingPanelBase<HaircutItem>
{
    public override ClothChangingScene.SelectPanelItem Category => ClothChangingScene.SelectPanelItem.Haircut;

    protected override void Init()
    {
        var list = Catalogue.haircutData.hairStyles;
        for (int i = 0; i < list.Count; i++)
            if (list[i] != null) CreateItem(list[i], i);
    }

    protected override void ItemShow(bool isRequirement, ClothChangingRequirement? requirement)
    {
        // With a requirement, an item lacking style data is hidden; with none, every item shows.
        foreach (var item in items)
            item.gameObject.SetActive(requirement == null || (item.Style is { } s && RequirementMatching.Matches(requirement.haircut, s)));
    }

    protected override void ClickBuyButton()
    {
        // The free flag falls only after HandOver, which can therefore still see it through
        // IsBuyFree.
        HandOver();
        Saved.isBuyHaircutFree = false;
    }

    protected override void GetUnlockItemCount(out int count, out int maxCount)
    {
        count = Saved.haircutNames.Count;
        maxCount = Catalogue.haircutData.hairStyles.Count;
    }

    // The saved colours stay, main tone first.
    protected override void DisplayEffect()
    {
        // With nothing selected, or an item without style data, no message is sent and the current
        // look stays.
        if (selectItem is not HaircutItem { Style: { } style }) return;
        var colours = Saved.haircutColor;
        UIMessage.Invoke(UIMessageName.RefreshHaircut, new RefreshHaircut(style.name, colours.defaultColor, colours.highlightColor));
    }

    protected override void SetUpSelectData()
    {
        if (selectItem is not HaircutItem { Style: { } style }) return;
        // Changes only the style, so the saved hair colour carries over to the new cut.
        Saved.haircutName = style.name;
        Saved.AddUnlocHaircutName(style.name);
    }

    protected override bool GetIsOpen(ClothChangingRequirement requirement) => requirement.isHaircut;
    protected override bool IsBuyFree() => Saved.isBuyHaircutFree;
}
