/*
 * Builds the lipstick cells from the catalogue's makeup data and, on show, selects the entry
 * matching the saved colour. Selection is handed straight to changeClothesPanel, with no retry of
 * the saved entry when a choice is not taken, so that panel must be set first.
 */
namespace Dramalight.ChangeClothes;

/// <summary>The lipstick tab; tapping the chosen lipstick takes it off.</summary>
public class LipstickClassifyPanel : ClassifyPanelBase
{
    protected override RefreshCameraType CameraType => RefreshCameraType.MakeupCamera;

    public override void CreadeItem() =>
        AddEntries<LipstickColorData, LipstickClassifyItem, LipstickItemData>(Catalogue.makeupData.lipstickColorDatas, (cell, d) => cell.Refresh(d));

    public override void Show()
    {
        base.Show();
        // Matching is by colour, not name; if two lipsticks share the saved colour, the one with
        // the lower index is selected, and with no match nothing is selected here.
        var saved = items.Where(e => e.data is LipstickColorData d && ClothColor.Same(d.lipstickColor, Saved.lipstickColor))
            .OrderBy(e => e.index).FirstOrDefault();
        if (saved != null) SelectGoodsItem(saved, false);
    }

    public override void SelectGoodsItem(ClassifyDataBase? data, bool isPlayer) => changeClothesPanel!.SelectLipstickData(data, isPlayer);
    protected override int ChosenIndex() => changeClothesPanel!.GetLipstickIndex();
    public override void ClickClassifyPanel() => Stage?.PlayMakeupAnimator(IsOpenClassifyPanel);
    public override void SetRequirementData(ClothChangingRequirement? requirement) =>
        ApplyOffer(RequirementMatching.OfferLipsticks(requirement, Datas<LipstickColorData>()));
    public override bool GetWarningState() => isShowWarning;
    public override bool IsActiveNextButton(ClassifyDataBase? data) => true;
}
