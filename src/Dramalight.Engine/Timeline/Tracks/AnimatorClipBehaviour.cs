namespace Dramalight.Engine;

/// <summary>
/// Plays an <see cref="AnimatorClip"/> on the bound animator. When the track is bound to another animator
/// while the clip plays, the new one takes over at once (the state is asked for again, the motion moves).
/// </summary>
public sealed class AnimatorClipBehaviour : TimelineBehaviour
{
    readonly AnimatorClip _clip;
    Animator? _driven;

    public AnimatorClipBehaviour(AnimatorClip clip) { _clip = clip; }

    public override void OnBehaviourPlay(ClipFrame frame) => Drive(frame.binding as Animator);

    public override void ProcessFrame(ClipFrame frame)
    {
        var animator = frame.binding as Animator;
        if (!ReferenceEquals(animator, _driven)) Drive(animator);
        if (_clip.motion != null && _driven.IsAlive())
            _driven.SetOverlay(this, _clip.motion, _clip.motion.SampleTime((float)frame.time), frame.weight);
    }

    public override void OnBehaviourPause(ClipFrame frame)
    {
        // Play that ran to the clip's end shows its last frame, so a walk ends where its keys end.
        if (_clip.motion != null && _driven.IsAlive() && frame.time >= frame.duration)
        {
            _driven.FinishOverlay(this, _clip.motion, _clip.motion.SampleTime((float)frame.duration), frame.clip.WeightAt(frame.duration));
            _driven = null;
            return;
        }
        Release();
    }

    public override void OnGraphStop(TimelinePlayer player) => Release();

    void Drive(Animator? animator)
    {
        Release();
        if (!animator.IsAlive()) return;
        _driven = animator;
        if (_clip.state.Length == 0) return;
        if (_clip.fade > 0) animator.CrossFadeInFixedTime(_clip.state, _clip.fade, _clip.layer);
        else animator.Play(_clip.state, _clip.layer);
    }

    void Release()
    {
        if (_driven.IsAlive()) _driven.ClearOverlay(this);
        _driven = null;
    }
}
