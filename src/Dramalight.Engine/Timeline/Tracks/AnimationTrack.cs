namespace Dramalight.Engine;

/// <summary>Drives the bound animator: its clips play named states or lay keyframed motions over the figure.</summary>
public sealed class AnimationTrack : TrackAsset
{
    public override Type? outputType => typeof(Animator);
    public override Type? defaultClipType => typeof(AnimatorClip);
}
