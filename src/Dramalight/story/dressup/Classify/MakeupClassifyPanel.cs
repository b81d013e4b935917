/*
 * Lists the catalogue's makeup sets and, on show, selects the one equal to the saved makeup. The
 * choice passes directly to changeClothesPanel, which also supplies the chosen index and so must
 * be set before either is used.
 */
namespace Dramalight.ChangeClothes;

/// <summary>The makeup-set tab; tapping the chosen set takes it off.</summary>
public class MakeupClassifyPanel : ClassifyPanelBase
{
    protected override RefreshCameraType CameraType => RefreshCameraType.MakeupCamera;

    public override void CreadeItem() =>
        AddEntries<MakeupColorData, MakeupClassifyItem, MakeupItemData>(Catalogue.makeupData.makeupColorDatas, (cell, d) => cell.Refresh(d));

    public override void Show()
    {
        base.Show();
        var look = Saved.makeupColor;
        // A set matches only if blush, eyebrow and eye shadow all do: one with the saved blush and
        // eyebrow but another eye shadow is passed over. Of several matches the lowest index is
        // taken.
        var saved = items.Where(e => e.data is MakeupColorData d && ClothColor.Same(d.blushColor, look.blushColor)
                && ClothColor.Same(d.eyebrowColor, look.eyebrowColor) && ClothColor.Same(d.eyeShadowColor, look.eyeShadowColor))
            .OrderBy(e => e.index).FirstOrDefault();
        if (saved != null) SelectGoodsItem(saved, false);
    }

    public override void SelectGoodsItem(ClassifyDataBase? data, bool isPlayer) => changeClothesPanel!.SelectMakeupData(data, isPlayer);
    protected override int ChosenIndex() => changeClothesPanel!.GetMakeupIndex();
    public override void ClickClassifyPanel() => Stage?.PlayMakeupAnimator(IsOpenClassifyPanel);
    public override void SetRequirementData(ClothChangingRequirement? requirement) =>
        ApplyOffer(RequirementMatching.OfferMakeups(requirement, Datas<MakeupColorData>()));
    public override bool GetWarningState() => isShowWarning;
    public override bool IsActiveNextButton(ClassifyDataBase? data) => true;
}
