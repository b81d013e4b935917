/*
 * Offers the catalogue's lenses as cells, chooses the saved lens again at each showing and passes
 * every choice to the dress-up panel, which keeps the current index.
 */
namespace Dramalight.ChangeClothes;

/// <summary>The contact-lens tab.</summary>
public class EyeClassifyPanel : ClassifyPanelBase
{
    protected override RefreshCameraType CameraType => RefreshCameraType.MakeupCamera;

    public override void CreadeItem() =>
        AddEntries<EyeData, EyeClassifyItem, EyeItemData>(Catalogue.makeupData.eyeList, (cell, d) => cell.Refresh(d));

    public override void Show()
    {
        // The base clears the cells' highlights, so the saved lens has to be chosen after it.
        base.Show();
        if (SavedEntry() is { } saved) SelectGoodsItem(saved, false);
    }

    ClassifyDataBase? SavedEntry() => Find(e => e.data is EyeData d && d.name == Saved.eyeName);

    // A second tap on the chosen lens goes back to the saved one.
    public override void SelectGoodsItem(ClassifyDataBase? data, bool isPlayer)
    {
        var panel = changeClothesPanel!;
        // The saved lens is tried only when the first call returns false; if both do, Kept still
        // reports a player's tap, so the tutorial moves on.
        if (!panel.SelectEyeData(data, isPlayer) && !panel.SelectEyeData(SavedEntry(), isPlayer)) Kept(data, isPlayer);
    }

    protected override int ChosenIndex() => changeClothesPanel!.GetEyeIndex();
    public override void ClickClassifyPanel() => Stage?.PlayMakeupAnimator();
    public override void SetRequirementData(ClothChangingRequirement? requirement) =>
        ApplyOffer(RequirementMatching.OfferEyes(requirement, Datas<EyeData>()));
    public override bool GetWarningState() => isShowWarning;
    public override bool IsActiveNextButton(ClassifyDataBase? data) => true;
}
