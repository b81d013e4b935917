namespace Dramalight.Engine;

/// <summary>
/// A clip of an animation track: at its start the animator goes to <see cref="state"/> (fading over
/// <see cref="fade"/> seconds), and/or for its span <see cref="motion"/> moves the figure, sampled at the clip's time.
/// </summary>
public sealed class AnimatorClip : ClipAsset
{
    public string state = "";
    /// <summary>-1: the first layer that has the state.</summary>
    public int layer = -1;
    public float fade;
    public AnimationClip? motion;

    public override TimelineBehaviour? CreateBehaviour(TimelinePlayer player) => new AnimatorClipBehaviour(this);
}
