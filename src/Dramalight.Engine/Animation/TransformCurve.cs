namespace Dramalight.Engine;

/// <summary>
/// Keys of one property of one bone, the bone named by its path under the animator's object ("" is the
/// object itself, "Head/EyeL" a grandchild). Values between keys are straight-line blends (rotations
/// turn the short way); before the first key and after the last the end values hold.
/// </summary>
[Serializable]
public sealed class TransformCurve
{
    public string path = "";
    public TransformProperty property;
    public List<TransformKey> keys = new();

    [NonSerialized] Quaternion[]? _rotations;

    public float lastTime => keys.Count == 0 ? 0f : keys[^1].time;

    /// <summary>Orders the keys by time (content may list them in any order) and forgets cached rotations.</summary>
    public void Prepare()
    {
        keys.Sort((a, b) => a.time.CompareTo(b.time));
        _rotations = null;
    }

    public Vector3 SampleVector(float time)
    {
        if (keys.Count == 0) return property == TransformProperty.Scale ? Vector3.One : Vector3.Zero;
        int i = Segment(time, out float t);
        return i < 0 ? keys[~i].value : Vector3.Lerp(keys[i].value, keys[i + 1].value, t);
    }

    public Quaternion SampleRotation(float time)
    {
        if (keys.Count == 0) return Quaternion.Identity;
        if (_rotations == null || _rotations.Length != keys.Count)
            _rotations = keys.Select(k => EulerMath.FromEuler(k.value)).ToArray();
        int i = Segment(time, out float t);
        return i < 0 ? _rotations[~i] : Quaternion.Normalize(Quaternion.Slerp(_rotations[i], _rotations[i + 1], t));
    }

    /// <summary>The key before <paramref name="time"/> and how far toward the next; a complement (~index) when one key holds.</summary>
    int Segment(float time, out float t)
    {
        t = 0;
        if (time <= keys[0].time) return ~0;
        if (time >= keys[^1].time) return ~(keys.Count - 1);
        int lo = 0, hi = keys.Count - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) / 2;
            if (keys[mid].time <= time) lo = mid; else hi = mid;
        }
        float span = keys[hi].time - keys[lo].time;
        t = span > 0 ? (time - keys[lo].time) / span : 1f;
        return lo;
    }
}
