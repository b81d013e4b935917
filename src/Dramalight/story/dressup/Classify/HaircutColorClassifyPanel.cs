/*
 * Offers the catalogue's hair colours as cells and reselects the saved crown-and-ends pair on
 * show. Having no name to go by, SavedEntry finds that pair by colour, and both Show and the
 * fallback in SelectGoodsItem rely on it.
 */
namespace Dramalight.ChangeClothes;

/// <summary>The hair-colour tab.</summary>
public class HaircutColorClassifyPanel : ClassifyPanelBase
{
    protected override RefreshCameraType CameraType => RefreshCameraType.MakeupCamera;

    public override void CreadeItem() =>
        AddEntries<HairColorData, HaircutColorClassifyItem, HairColorItemData>(Catalogue.haircutData.hairColors, (cell, d) => cell.Refresh(d));

    public override void Show()
    {
        base.Show();
        if (SavedEntry() is { } saved) SelectGoodsItem(saved, false);
    }

    // Items are sorted, so "the first" is the first in catalogue order.
    ClassifyDataBase? SavedEntry()
    {
        var pair = Saved.haircutColor;
        // Both colours must match within ClothColor's tolerance: one channel off by 1/255 already
        // adds about 0.000015, far above the limit of about 0.0000000001. Among equal pairs the
        // lowest index wins; no match gives null.
        return items.Where(e => e.data is HairColorData d && ClothColor.Same(d.highlightColor, pair.highlightColor) && ClothColor.Same(d.defaultColor, pair.defaultColor))
            .OrderBy(e => e.index).FirstOrDefault();
    }

    public override void SelectGoodsItem(ClassifyDataBase? data, bool isPlayer)
    {
        var panel = changeClothesPanel!;
        // A refused colour falls back to the saved pair, and Kept is reached only if that is
        // refused too.
        if (!panel.SelectHairColorData(data, isPlayer) && !panel.SelectHairColorData(SavedEntry(), isPlayer)) Kept(data, isPlayer);
    }

    protected override int ChosenIndex() => changeClothesPanel!.GetHairColorIndex();
    public override void ClickClassifyPanel() => Stage?.PlayMakeupAnimator();
    public override void SetRequirementData(ClothChangingRequirement? requirement) =>
        ApplyOffer(RequirementMatching.OfferHairColors(requirement, Datas<HairColorData>()));
    public override bool GetWarningState() => isShowWarning;
    public override bool IsActiveNextButton(ClassifyDataBase? data) => true;
}
