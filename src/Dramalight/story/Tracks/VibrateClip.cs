namespace Dramalight;

/// <summary>A haptic clip: <see cref="presetType"/> numbers the preset (0 selection ... 8 soft impact).</summary>
public sealed class VibrateClip : ClipAsset
{
    public VibrateBehaviour template = new();
    public int presetType;

    public override TimelineBehaviour? CreateBehaviour(TimelinePlayer player)
    {
        var behaviour = TimelineBehaviour.CreateFrom(template);
        behaviour.presetType = presetType;
        return behaviour;
    }
}
