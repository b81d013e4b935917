namespace Dramalight.Engine;

/// <summary>Tweens of nothing but time: delayed calls and plain numbers.</summary>
public static class DOVirtual
{
    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds, by default of real time.</summary>
    public static Tween DelayedCall(float delay, Action callback, bool ignoreTimeScale = true) =>
        DOTween.Sequence().AppendInterval(delay).AppendCallback(callback).SetUpdate(ignoreTimeScale);

    /// <summary>Runs a number from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="onVirtualUpdate"/>.</summary>
    public static Tweener Float(float from, float to, float duration, Action<float> onVirtualUpdate)
    {
        ArgumentNullException.ThrowIfNull(onVirtualUpdate);
        float value = from;
        return DOTween.To(() => value, v => { value = v; onVirtualUpdate(v); }, to, duration);
    }
}
