namespace Dramalight.Engine;

/// <summary>Shows its bound object for the span of each clip while the timeline plays, and hides it outside them.</summary>
public sealed class ActivationTrack : TrackAsset
{
    public override Type? outputType => typeof(GameObject);
    public override Type? defaultClipType => typeof(ActivationClip);
    public override TimelineMixer? CreateMixer(TimelinePlayer player) => new ActivationMixer();
}
