namespace Dramalight.Engine;

/// <summary>
/// A motion of a figure: curves that move named bones over time. Authored as a data asset
/// ({"type": "AnimationClip", "fields": {"loop": true, "curves": [...]}}) or inline in a controller's state.
/// </summary>
public sealed class AnimationClip : ScriptableObject
{
    /// <summary>Seconds; 0 takes the time of the last key.</summary>
    public float length;
    public bool loop;
    public List<TransformCurve> curves = new();

    public float duration => length > 0 ? length : curves.Count == 0 ? 0f : curves.Max(c => c.lastTime);

    protected override void OnEnable() => Prepare();

    /// <summary>Orders every curve's keys; call after building or editing curves in code.</summary>
    public void Prepare()
    {
        foreach (var curve in curves) curve.Prepare();
    }

    /// <summary>The clip time at which to sample after <paramref name="seconds"/> of play: wrapped when looping, else held at the end.</summary>
    public float SampleTime(float seconds)
    {
        float d = duration;
        if (d <= 0) return 0f;
        if (!loop) return Math.Clamp(seconds, 0f, d);
        float t = seconds % d;
        return t < 0 ? t + d : t;
    }
}
