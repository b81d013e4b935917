namespace Dramalight.Engine;

/// <summary>A shape that rays can hit. A ray that starts inside a collider does not hit it.</summary>
public abstract class Collider : Behaviour
{
    public bool isTrigger;

    /// <summary>Casts the ray against this collider only.</summary>
    public bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance)
    {
        hitInfo = default;
        if (!IsAttached || !Intersect(ray, out float distance, out var normal) || distance > maxDistance) return false;
        hitInfo = new RaycastHit { point = ray.GetPoint(distance), normal = normal, distance = distance, collider = this };
        return true;
    }

    /// <summary>The distance along the ray to the first point of the surface, and the outward normal there.</summary>
    internal abstract bool Intersect(Ray ray, out float distance, out Vector3 normal);

    /// <summary>The nearest entry of a ray (origin outside) into a sphere.</summary>
    internal static bool RaySphere(Vector3 origin, Vector3 dir, Vector3 centre, float radius, out float t)
    {
        t = 0;
        var oc = origin - centre;
        float b = Vector3.Dot(oc, dir);
        float c = Vector3.Dot(oc, oc) - radius * radius;
        if (c > 0 && b > 0) return false;
        float disc = b * b - c;
        if (disc < 0) return false;
        t = -b - MathF.Sqrt(disc);
        return t >= 0;
    }
}
