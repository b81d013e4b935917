/*
 * Fills the tab with a cell per catalogue hair style and, when shown, selects the entry whose name
 * equals the saved style, if there is one. Selections go through changeClothesPanel, which must be
 * set before SelectGoodsItem or ChosenIndex runs.
 */
namespace Dramalight.ChangeClothes;

/// <summary>The hair-style tab.</summary>
public class HaircutClassifyPanel : ClassifyPanelBase
{
    protected override RefreshCameraType CameraType => RefreshCameraType.MakeupCamera;

    public override void CreadeItem() =>
        AddEntries<HairStyleData, HaircutClassifyItem, HairItemData>(Catalogue.haircutData.hairStyles, (cell, d) => cell.Refresh(d));

    public override void Show()
    {
        base.Show();
        if (SavedEntry() is { } saved) SelectGoodsItem(saved, false);
    }

    ClassifyDataBase? SavedEntry() => Find(e => e.data is HairStyleData d && d.name == Saved.haircutName);

    public override void SelectGoodsItem(ClassifyDataBase? data, bool isPlayer)
    {
        var panel = changeClothesPanel!;
        // The saved style is looked up and tried only when the requested one is refused; Kept runs
        // only after both calls return false, and it receives the entry first asked for.
        if (!panel.SelectHairData(data, isPlayer) && !panel.SelectHairData(SavedEntry(), isPlayer)) Kept(data, isPlayer);
    }

    protected override int ChosenIndex() => changeClothesPanel!.GetHairIndex();
    public override void ClickClassifyPanel() => Stage?.PlayMakeupAnimator();
    public override void SetRequirementData(ClothChangingRequirement? requirement) =>
        ApplyOffer(RequirementMatching.OfferHairStyles(requirement, Datas<HairStyleData>()));
    public override bool GetWarningState() => isShowWarning;
    public override bool IsActiveNextButton(ClassifyDataBase? data) => true;
}
