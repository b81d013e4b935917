namespace Dramalight.Engine;

/// <summary>Settings and callbacks of a tween; each returns the tween so calls chain. Set them before the tween starts or joins a sequence.</summary>
public static class TweenSettingsExtensions
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween => With(tween, t => t.ease = ease);

    /// <summary>Seconds to wait before the tween starts (and reads its start values).</summary>
    public static T SetDelay<T>(this T tween, float delay) where T : Tween => With(tween, t => t.delay = Tween.Seconds(delay));

    /// <summary>Plays <paramref name="loops"/> times (-1: for ever).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween =>
        With(tween, t =>
        {
            t.loops = loops < 0 ? -1 : Math.Max(1, loops);
            t.loopType = loopType;
        });

    /// <summary>With true the tween runs on real time and keeps moving while the time scale is 0.</summary>
    public static T SetUpdate<T>(this T tween, bool ignoreTimeScale) where T : Tween => With(tween, t => t.SetClock(ignoreTimeScale));

    public static T SetTarget<T>(this T tween, object? target) where T : Tween => With(tween, t => t.target = target);

    public static T SetId<T>(this T tween, object? id) where T : Tween => With(tween, t => t.id = id);

    /// <summary>With false a finished tween stays alive (paused at its end) until it is killed.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill = true) where T : Tween => With(tween, t => t.autoKill = autoKill);

    /// <summary>The end value is taken as a change from the start value.</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tweener => With(tween, t => t.relative = relative);

    /// <summary>Once, when the delay is over and the start values are read.</summary>
    public static T OnStart<T>(this T tween, Action? callback) where T : Tween => With(tween, t => t.onStart = callback);

    /// <summary>Every time the tween shows a new position.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween => With(tween, t => t.onUpdate = callback);

    /// <summary>At the end of each loop.</summary>
    public static T OnStepComplete<T>(this T tween, Action? callback) where T : Tween => With(tween, t => t.onStepComplete = callback);

    /// <summary>When the last loop ends (also through <see cref="Tween.Complete"/>).</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween => With(tween, t => t.onComplete = callback);

    /// <summary>When the tween dies, killed or finished.</summary>
    public static T OnKill<T>(this T tween, Action? callback) where T : Tween => With(tween, t => t.onKill = callback);

    public static T Pause<T>(this T tween) where T : Tween => With(tween, t => t.PauseCore());

    public static T Play<T>(this T tween) where T : Tween => With(tween, t => t.PlayCore());

    static T With<T>(T tween, Action<T> change) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        change(tween);
        return tween;
    }
}
