/*
 * Tests a ray against a sphere in world space, moving the centre and scaling the radius before
 * RaySphere looks for the hit.
 */
namespace Dramalight.Engine;

/// <summary>A sphere around <see cref="center"/>; its radius grows with the largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 center = Vector3.Zero;
    public float radius = 0.5f;

    internal override bool Intersect(Ray ray, out float distance, out Vector3 normal)
    {
        normal = Vector3.Zero;
        var c = Vector3.Transform(center, transform.localToWorldMatrix);
        var s = Vector3.Abs(transform.lossyScale);
        // Radius -0.5 under scale (1, -3, 2) gives 1.5.
        float r = MathF.Abs(radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        if (!RaySphere(ray.origin, ray.direction, c, r, out distance)) return false;
        var p = ray.GetPoint(distance) - c;
        // Within 1e-10 of the centre no outward direction is usable.
        normal = p.LengthSquared() > 1e-20f ? Vector3.Normalize(p) : -ray.direction;
        return true;
    }
}
