/*
 * Intersects a ray with a capsule in world space, treating it as a cylinder side plus a sphere at
 * each end and keeping the nearest entry. The inherited RaySphere handles the ends.
 */
namespace Dramalight.Engine;

/// <summary>
/// A capsule: <see cref="height"/> end to end along the axis <see cref="direction"/> (0 X, 1 Y, 2 Z),
/// rounded with <see cref="radius"/>.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 center = Vector3.Zero;
    public float radius = 0.5f;
    public float height = 2f;
    public int direction = 1;

    internal override bool Intersect(Ray ray, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = Vector3.Zero;
        int axis = Math.Clamp(direction, 0, 2);
        var s = Vector3.Abs(transform.lossyScale);
        // The radius takes the larger scale of the two axes across the capsule, so it stays round
        // under uneven scale.
        float radial = axis switch { 0 => MathF.Max(s.Y, s.Z), 1 => MathF.Max(s.X, s.Z), _ => MathF.Max(s.X, s.Y) };
        float r = MathF.Abs(radius) * radial;
        // Half the straight part: at scale 1 the defaults give 2 * 0.5 - 0.5 = 0.5. A height below
        // the diameter gives 0, which leaves a sphere.
        float halfLength = MathF.Max(MathF.Abs(height) * 0.5f * s[axis] - r, 0f);
        var localAxis = Vector3.Zero;
        localAxis[axis] = 1f;
        var a = Vector3.Normalize(Vector3.Transform(localAxis, transform.rotation));
        var c = Vector3.Transform(center, transform.localToWorldMatrix);
        var p0 = c - a * halfLength;
        var o = ray.origin;
        var d = ray.direction;

        // A start inside or on the surface is no hit.
        if (DistanceToSegment(o, p0, a, 2f * halfLength) <= r) return false;

        float best = float.PositiveInfinity;
        var m = o - p0;
        // Removing the parts along the axis reduces the side test to a ray against a circle of
        // radius r.
        var dPerp = d - Vector3.Dot(d, a) * a;
        var mPerp = m - Vector3.Dot(m, a) * a;
        float qa = Vector3.Dot(dPerp, dPerp), qb = 2f * Vector3.Dot(dPerp, mPerp), qc = Vector3.Dot(mPerp, mPerp) - r * r;
        float disc = qb * qb - 4f * qa * qc;
        // A ray along the axis has qa near zero and can only enter through an end.
        if (qa > 1e-12f && disc >= 0)
        {
            float t = (-qb - MathF.Sqrt(disc)) / (2f * qa);
            // The side counts only between the two end centres; beyond them the spheres decide.
            float along = Vector3.Dot(m + t * d, a);
            if (t >= 0 && along >= 0 && along <= 2f * halfLength) best = t;
        }
        foreach (var end in new[] { p0, p0 + a * (2f * halfLength) })
            if (RaySphere(o, d, end, r, out float ts) && ts < best) best = ts;
        if (float.IsPositiveInfinity(best)) return false;

        distance = best;
        var hit = ray.GetPoint(best);
        // The nearest axis point to the hit gives the outward normal for side and ends alike.
        float k = Math.Clamp(Vector3.Dot(hit - p0, a), 0f, 2f * halfLength);
        var n = hit - (p0 + a * k);
        normal = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : -d;
        return true;
    }

    /// <summary>
    /// The axis must have unit length, or the projection would not be a distance; length 0 measures
    /// to start alone.
    /// </summary>
    static float DistanceToSegment(Vector3 p, Vector3 start, Vector3 axis, float length)
    {
        float k = Math.Clamp(Vector3.Dot(p - start, axis), 0f, length);
        return Vector3.Distance(p, start + axis * k);
    }
}
