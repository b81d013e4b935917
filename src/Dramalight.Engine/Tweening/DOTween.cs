namespace Dramalight.Engine;

/// <summary>Makes tweens and finds them again by target or id.</summary>
public static class DOTween
{
    /// <summary>The ease of every new tweener that sets none (sequences stay Linear).</summary>
    public static Ease defaultEaseType
    {
        get => TweenManager.Current.DefaultEase;
        set => TweenManager.Current.DefaultEase = value;
    }

    public static Tweener To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new ValueTweener<float>(getter, setter, endValue, duration, TweenValueOps.Float);

    public static Tweener To(Func<int> getter, Action<int> setter, int endValue, float duration) =>
        new ValueTweener<int>(getter, setter, endValue, duration, TweenValueOps.Int);

    public static Tweener To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new ValueTweener<Vector2>(getter, setter, endValue, duration, TweenValueOps.Vector2);

    public static Tweener To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        new ValueTweener<Vector3>(getter, setter, endValue, duration, TweenValueOps.Vector3);

    public static Tweener To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new ValueTweener<Color>(getter, setter, endValue, duration, TweenValueOps.Color);

    public static Sequence Sequence() => new();

    /// <summary>Kills the tweens whose target or id is <paramref name="targetOrId"/>; returns how many.</summary>
    public static int Kill(object targetOrId, bool complete = false)
    {
        var found = Matching(targetOrId);
        foreach (var t in found) t.Kill(complete);
        return found.Count;
    }

    public static int KillAll(bool complete = false)
    {
        var found = TweenManager.Current.RootTweens(static _ => true);
        foreach (var t in found) t.Kill(complete);
        return found.Count;
    }

    /// <summary>Whether a tween of this target or id is alive and not yet complete.</summary>
    public static bool IsTweening(object targetOrId) => Matching(targetOrId).Exists(static t => !t.IsComplete());

    /// <summary>Sends the tweens of this target or id to their ends (endless loops excepted); returns how many.</summary>
    public static int Complete(object targetOrId)
    {
        int n = 0;
        foreach (var t in Matching(targetOrId))
        {
            if (t.IsComplete()) continue;
            t.Complete();
            if (t.IsDone) n++;
        }
        return n;
    }

    static List<Tween> Matching(object? targetOrId) =>
        targetOrId == null
            ? new List<Tween>()
            : TweenManager.Current.RootTweens(t => Equals(t.target, targetOrId) || Equals(t.id, targetOrId));
}
