/*
 * Checks and records a shoe's unlock by its shoeName; without shoe data, unlocking does nothing.
 */
namespace Dramalight.ChangeClothes;

public sealed class ShoeItemData : ClassifyDataBase
{
    public ShoeData? _Data => data as ShoeData;
    protected override bool IsRecorded() => _Data is { } d && Look.IsUnlockShoeContain(d.shoeName);
    public override void UnlockGoodsItem() { if (_Data is { } d) Look.AddUnlockShoe(d.shoeName); }
}
