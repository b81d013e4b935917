/*
 * Looks up and records lens ownership by name; without lens data the entry is unrecorded and
 * unlocking does nothing.
 */
namespace Dramalight.ChangeClothes;

public sealed class EyeItemData : ClassifyDataBase
{
    public EyeData? _Data => data as EyeData;
    protected override bool IsRecorded() => _Data is { } d && Look.IsUnlockEyeName(d.name);
    public override void UnlockGoodsItem() { if (_Data is { } d) Look.AddUnlockEyeName(d.name); }
    public override string GetDisplay() => _Data?.displayName ?? "";
}
