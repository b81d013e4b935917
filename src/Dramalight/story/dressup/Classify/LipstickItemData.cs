/*
 * Ties a lipstick entry to the look's unlock record by its colour, not its name; without lipstick
 * data it counts as unrecorded.
 */
namespace Dramalight.ChangeClothes;

public sealed class LipstickItemData : ClassifyDataBase
{
    public LipstickColorData? _Data => data as LipstickColorData;
    protected override bool IsRecorded() => _Data is { } d && Look.IsUnlockLipstickColor(d.lipstickColor);
    public override void UnlockGoodsItem() { if (_Data is { } d) Look.AddUnlockLipstickColor(d.lipstickColor); }
    public override string GetDisplay() => _Data?.displayName ?? "";
}
