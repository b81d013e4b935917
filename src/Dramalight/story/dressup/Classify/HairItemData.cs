/*
 * Looks up and records hair-style ownership by name; GetDisplay is not overridden, so the badge
 * name stays empty.
 */
namespace Dramalight.ChangeClothes;

public sealed class HairItemData : ClassifyDataBase
{
    public HairStyleData? _Data => data as HairStyleData;
    protected override bool IsRecorded() => _Data is { } d && Look.IsUnlockHaircutContain(d.name);
    public override void UnlockGoodsItem() { if (_Data is { } d) Look.AddUnlocHaircutName(d.name); }
}
