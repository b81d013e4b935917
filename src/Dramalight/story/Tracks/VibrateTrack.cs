namespace Dramalight;

/// <summary>Plays a haptic preset at the start of each clip.</summary>
public sealed class VibrateTrack : TrackAsset
{
    public override Type? defaultClipType => typeof(VibrateClip);

    public override TimelineMixer? CreateMixer(TimelinePlayer player) => new VibrateMixer();
}
