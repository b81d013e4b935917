/*
 * Records a makeup set as unlocked by its three colours together, in the order eyebrow, eye
 * shadow, blush, which checking and unlocking must share.
 */
namespace Dramalight.ChangeClothes;

public sealed class MakeupItemData : ClassifyDataBase
{
    public MakeupColorData? _Data => data as MakeupColorData;
    protected override bool IsRecorded() => _Data is { } d && Look.IsUnlockMakeupColor(d.eyebrowColor, d.eyeShadowColor, d.blushColor);
    public override void UnlockGoodsItem() { if (_Data is { } d) Look.AddUnlockMakeupColor(d.eyebrowColor, d.eyeShadowColor, d.blushColor); }
    public override string GetDisplay() => _Data?.displayName ?? "";
}
