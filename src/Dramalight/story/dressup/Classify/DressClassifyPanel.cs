namespace Dramalight.ChangeClothes;

/// <summary>
/// An outfit tab: one for one-piece outfits and tops (<see cref="suitType"/> Outfit or Top), one for
/// bottoms. A tab that shows starts with nothing chosen, so the player composes the outfit anew.
/// </summary>
public class DressClassifyPanel : ClassifyPanelBase
{
    public SuitType suitType;

    bool IsBottomsTab => suitType == SuitType.Bottom;
    protected override RefreshCameraType CameraType => RefreshCameraType.MainCamera;

    public override void CreadeItem() =>
        AddEntries<OutfitData, DressClassifyItem, DressItemData>(Catalogue.outfitsDatas, (cell, d) => cell.Refresh(d),
            include: d => IsBottomsTab ? d.suitType == SuitType.Bottom : d.suitType != SuitType.Bottom,
            fill: (entry, d) => entry.suitType = d.suitType);

    public override void SelectGoodsItem(ClassifyDataBase? data, bool isPlayer)
    {
        var kind = !IsBottomsTab && data is DressItemData dress ? dress.suitType : suitType;
        changeClothesPanel!.SelectOutfitIndex(kind, data, isPlayer);
    }

    protected override int ChosenIndex() => changeClothesPanel!.GetOutfitIndex(suitType);
    public override void ClickClassifyPanel() { }

    public override void SetRequirementData(ClothChangingRequirement? requirement)
    {
        ApplyOffer(RequirementMatching.OfferOutfits(requirement, Datas<OutfitData>()));
        if (_isRequirement)
        {
            SelectGoodsItem(null, false);
            return;
        }
        // Hidden: the saved outfit stays chosen. A saved one-piece outfit is the other tab's to keep,
        // so the bottoms tab leaves it alone rather than undo it.
        var suit = Saved.suit;
        if (IsBottomsTab && suit.suitType == SuitType.Outfit) return;
        var name = IsBottomsTab ? suit.bottomName : suit.topName;
        SelectGoodsItem(Find(e => e.data is OutfitData d && d.suitName == name), false);
    }

    public override bool GetWarningState() => changeClothesPanel!.OutfitWarningState(suitType);
    public override bool IsActiveNextButton(ClassifyDataBase? data) => !changeClothesPanel!.OutfitWarningState(suitType);
    public override bool isSelectGoods() => !IsBottomsTab || changeClothesPanel!.GetSelectSuitType != SuitType.Outfit;
}
