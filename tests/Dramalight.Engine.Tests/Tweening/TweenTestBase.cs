namespace Dramalight.Engine.Tests.Tweening;

/// <summary>Each tween test starts on a fresh runtime and moves time in whole frames of a fake clock.</summary>
public abstract class TweenTestBase : IDisposable
{
    protected const float Frame = 0.125f;

    protected TweenTestBase() => Runtime.Reset();

    public void Dispose()
    {
        Runtime.Reset();
        GC.SuppressFinalize(this);
    }

    /// <summary>Runs frames of <see cref="Frame"/> seconds until <paramref name="seconds"/> have passed.</summary>
    protected static void Advance(float seconds)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) Runtime.Step(Frame);
    }

    /// <summary>A linear tween of a plain number, for reading values off the clock.</summary>
    protected sealed class Box
    {
        public float Value;
        public int Writes;

        public Box(float value = 0f) { Value = value; }

        public Tweener To(float end, float duration) =>
            DOTween.To(() => Value, v => { Value = v; Writes++; }, end, duration).SetEase(Ease.Linear);
    }
}
