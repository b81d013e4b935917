/*
 * Intersects a ray with a box by moving the ray into the box's own space and narrowing an entry
 * and exit distance over the three axes.
 */
namespace Dramalight.Engine;

/// <summary>A box in the object's own space, turned and scaled with its transform.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 center = Vector3.Zero;
    public Vector3 size = Vector3.One;

    internal override bool Intersect(Ray ray, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = Vector3.Zero;
        var world = transform.localToWorldMatrix;
        // A transform scaled to zero on an axis has no inverse, so such a box is not hit.
        if (!Matrix4x4.Invert(world, out var inv)) return false;
        // In the box's space the ray's parameter is still the world distance, since the map is linear.
        var o = Vector3.Transform(ray.origin, inv);
        var d = Vector3.TransformNormal(ray.direction, inv);
        var half = Vector3.Abs(size) * 0.5f;
        var min = center - half;
        var max = center + half;
        float tEnter = float.NegativeInfinity, tExit = float.PositiveInfinity;
        int enterAxis = -1;
        float enterSign = 0;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = o[axis], da = d[axis], lo = min[axis], hi = max[axis];
            // A ray parallel to this pair of faces would divide by almost zero; it misses if it
            // starts outside them, else the axis sets no limit.
            if (MathF.Abs(da) < 1e-12f)
            {
                if (oa < lo || oa > hi) return false;
                continue;
            }
            // For faces at -0.5 and 0.5, a start of -2 and direction 1 give 1.5 and 2.5, entering
            // the low face with sign -1. A negative direction swaps them and the sign.
            float t1 = (lo - oa) / da, t2 = (hi - oa) / da, sign = -1f;
            if (t1 > t2) { (t1, t2) = (t2, t1); sign = 1f; }
            if (t1 > tEnter) { tEnter = t1; enterAxis = axis; enterSign = sign; }
            tExit = MathF.Min(tExit, t2);
            if (tEnter > tExit) return false;
        }
        // A negative entry means the start is inside the box or the box lies behind.
        if (enterAxis < 0 || tEnter < 0) return false;
        var local = Vector3.Zero;
        local[enterAxis] = enterSign;
        // Normals need the inverse transpose to stay perpendicular to the face under uneven scale.
        var n = Vector3.TransformNormal(local, Matrix4x4.Transpose(inv));
        normal = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : -ray.direction;
        distance = tEnter;
        return true;
    }
}
