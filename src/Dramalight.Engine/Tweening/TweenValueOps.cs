namespace Dramalight.Engine;

/// <summary>How a tweener mixes values of one type.</summary>
/// <param name="Lerp">Start, end and progress to a value; exact at progress 0 and 1, unclamped beyond.</param>
/// <param name="Add">Start plus a change, for relative end values.</param>
/// <param name="ResolveEnd">The end actually aimed at, from the start and the given end (the shortest turn of a rotation).</param>
internal sealed record TweenValueOps<T>(Func<T, T, float, T> Lerp, Func<T, T, T> Add, Func<T, T, T> ResolveEnd);

internal static class TweenValueOps
{
    static T Given<T>(T start, T end) => end;

    // a * (1 - t) + b * t rather than a + (b - a) * t: it lands exactly on both ends.
    static float Mix(float a, float b, float t) => a * (1f - t) + b * t;

    public static readonly TweenValueOps<float> Float = new(Mix, (a, b) => a + b, Given);

    public static readonly TweenValueOps<int> Int = new(
        (a, b, t) => (int)Math.Round(a * (1.0 - t) + b * (double)t, MidpointRounding.AwayFromZero),
        (a, b) => a + b,
        Given);

    public static readonly TweenValueOps<Vector2> Vector2 = new(
        (a, b, t) => new Vector2(Mix(a.X, b.X, t), Mix(a.Y, b.Y, t)),
        (a, b) => a + b,
        Given);

    public static readonly TweenValueOps<Vector3> Vector3 = new(MixVector3, (a, b) => a + b, Given);

    public static readonly TweenValueOps<Color> Color = new(
        (a, b, t) => new Color(Mix(a.r, b.r, t), Mix(a.g, b.g, t), Mix(a.b, b.b, t), Mix(a.a, b.a, t)),
        (a, b) => new Color(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a),
        Given);

    /// <summary>Euler angles that turn the short way round on each axis.</summary>
    public static readonly TweenValueOps<Vector3> ShortestEuler = new(MixVector3, (a, b) => a + b,
        (start, end) => start + new Vector3(DeltaAngle(start.X, end.X), DeltaAngle(start.Y, end.Y), DeltaAngle(start.Z, end.Z)));

    /// <summary>A shake around the start: the "end" is the punch, and the value comes back to the start.</summary>
    public static TweenValueOps<Vector3> Punch(int vibrato, float elasticity)
    {
        float swings = Math.Max(1, vibrato);
        float back = Mathf.Clamp01(elasticity);
        return new TweenValueOps<Vector3>(
            (start, punch, t) =>
            {
                if (t <= 0f || t >= 1f) return start;
                float wave = MathF.Sin(t * MathF.PI * swings);
                if (wave < 0f) wave *= back;
                return start + punch * (wave * (1f - t));
            },
            (a, b) => a + b,
            Given);
    }

    static Vector3 MixVector3(Vector3 a, Vector3 b, float t) => new(Mix(a.X, b.X, t), Mix(a.Y, b.Y, t), Mix(a.Z, b.Z, t));

    /// <summary>The signed turn from <paramref name="from"/> to <paramref name="to"/> in (-180, 180].</summary>
    static float DeltaAngle(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        else if (d <= -180f) d += 360f;
        return d;
    }
}
