namespace Dramalight;

/// <summary>
/// A short burst of sparkles on the dress-up stage: the children of the object swell, drift up and
/// vanish over <see cref="duration"/> seconds of game time, then the object hides until played again.
/// </summary>
public class StageEffect : MonoBehaviour
{
    public float duration = 0.8f;
    /// <summary>How far the sparkles rise over one burst.</summary>
    public float rise = 0.25f;

    [NonSerialized] Transform[]? _sparks;
    [NonSerialized] Vector3[] _rest = Array.Empty<Vector3>();
    [NonSerialized] Vector3[] _scale = Array.Empty<Vector3>();
    [NonSerialized] float _started = float.NegativeInfinity;

    public bool IsPlaying => Time.time - _started < duration;

    /// <summary>Authored hidden; the sparkles' placement is taken at the first burst.</summary>
    public void Play()
    {
        if (_sparks == null)
        {
            _sparks = transform.Children.ToArray();
            _rest = _sparks.Select(s => s.localPosition).ToArray();
            _scale = _sparks.Select(s => s.localScale).ToArray();
        }
        _started = Time.time;
        gameObject.SetActive(true);
        Pose(0f);
    }

    protected override void Update()
    {
        float t = (Time.time - _started) / Math.Max(duration, 1e-3f);
        if (t >= 1f)
        {
            gameObject.SetActive(false);
            return;
        }
        Pose(t);
    }

    // Each sparkle starts a little after the one before, grows, then shrinks away as it rises.
    void Pose(float t)
    {
        if (_sparks == null) return;
        for (int i = 0; i < _sparks.Length; i++)
        {
            float local = Math.Clamp(t * 1.4f - i * 0.4f / Math.Max(1, _sparks.Length), 0f, 1f);
            float size = MathF.Sin(local * MathF.PI);
            _sparks[i].localScale = _scale[i] * size;
            _sparks[i].localPosition = _rest[i] + new Vector3(0, rise * local, 0);
        }
    }
}
