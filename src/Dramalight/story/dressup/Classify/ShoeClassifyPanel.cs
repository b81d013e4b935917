/*
 * Shows the catalogue's shoes in dress cells and, on show, selects the pair whose name equals the
 * saved one. SelectGoodsItem also uses that saved pair as its fallback, through
 * changeClothesPanel, which must already be set.
 */
namespace Dramalight.ChangeClothes;

/// <summary>The shoe tab.</summary>
public class ShoeClassifyPanel : ClassifyPanelBase
{
    protected override RefreshCameraType CameraType => RefreshCameraType.ShoeCamera;

    public override void CreadeItem() =>
        AddEntries<ShoeData, DressClassifyItem, ShoeItemData>(Catalogue.shoeDatas, (cell, d) => cell.Refresh(d));

    public override void Show()
    {
        base.Show();
        if (SavedEntry() is { } saved) SelectGoodsItem(saved, false);
    }

    ClassifyDataBase? SavedEntry() => Find(e => e.data is ShoeData d && d.shoeName == Saved.shoeName);

    public override void SelectGoodsItem(ClassifyDataBase? data, bool isPlayer)
    {
        var panel = changeClothesPanel!;
        // A null entry is never passed on from here; it goes straight to the saved pair. Kept
        // follows only if that pair is refused as well.
        if (data != null && panel.SelectShoeData(data, isPlayer)) return;
        if (!panel.SelectShoeData(SavedEntry(), isPlayer)) Kept(data, isPlayer);
    }

    protected override int ChosenIndex() => changeClothesPanel!.GetShoeIndex();
    public override void ClickClassifyPanel() => Stage?.PlayShoeAnimator(IsOpenClassifyPanel);
    public override void SetRequirementData(ClothChangingRequirement? requirement) =>
        ApplyOffer(RequirementMatching.OfferShoes(requirement, Datas<ShoeData>()));
    public override bool GetWarningState() => isShowWarning;
    /// <summary>
    /// The next button needs an actual shoe entry; null turns it off.
    /// </summary>
    public override bool IsActiveNextButton(ClassifyDataBase? data) => data != null;
}
