namespace Dramalight.Engine;

/// <summary>A tween of one value from where it stands when the tween starts to an end value.</summary>
public abstract class Tweener : Tween
{
    internal readonly float duration;
    internal bool relative;

    private protected Tweener(float duration) : base(TweenManager.Current.DefaultEase)
    {
        this.duration = Seconds(duration);
    }

    internal override float LoopDuration => duration;

    private protected sealed override void ApplyLoop(float local, int loopIndex)
    {
        float progress = EaseCurves.Evaluate(ease, duration > 0f ? local / duration : 1f);
        // An incremental loop carries on past the end by whole changes.
        if (loopType == LoopType.Incremental) progress += loopIndex;
        Render(progress);
    }

    /// <summary>Sets the value at <paramref name="progress"/> (0 start, 1 end; beyond for overshoot and incremental loops).</summary>
    private protected abstract void Render(float progress);
}
