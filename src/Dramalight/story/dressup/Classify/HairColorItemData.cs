/*
 * Ownership is looked up and recorded by the highlight and default colours, passed in that order
 * both times; the display name only labels the badge.
 */
namespace Dramalight.ChangeClothes;

public sealed class HairColorItemData : ClassifyDataBase
{
    public HairColorData? _Data => data as HairColorData;
    protected override bool IsRecorded() => _Data is { } d && Look.IsUnlockHaircutColorContain(d.highlightColor, d.defaultColor);
    public override void UnlockGoodsItem() { if (_Data is { } d) Look.AddUnlocHaircutColor(d.highlightColor, d.defaultColor); }
    public override string GetDisplay() => _Data?.displayName ?? "";
}
