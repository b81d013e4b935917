namespace Dramalight.ChangeClothes;

public sealed class DressItemData : ClassifyDataBase
{
    /// <summary>A copy of the item's kind (outfit, top or bottom).</summary>
    public SuitType suitType;
    public OutfitData? _Data => data as OutfitData;
    protected override bool IsRecorded() => _Data is { } d && Look.IsUnlockSuitContain(d.suitName);
    public override void UnlockGoodsItem() { if (_Data is { } d) Look.AddUnlockSuit(d.suitName); }
}
