/*
 * Tests a ray against colliders one by one, with no spatial index, so the cost grows with their
 * number. Candidates filters them by layer, each collider does its own geometry and distance
 * check, and the casts then keep the nearest hit or sort them all.
 */
namespace Dramalight.Engine;

/// <summary>Ray casts against the colliders of active objects.</summary>
public static class Physics
{
    public const int IgnoreRaycastLayer = 1 << 2;
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;
    public const int AllLayers = ~0;

    /// <summary>The nearest hit within <paramref name="maxDistance"/> on the layers of <paramref name="layerMask"/>.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        hitInfo = default;
        bool any = false;
        foreach (var c in Candidates(layerMask))
        {
            // The strict comparison keeps the first collider found when two hits are equally far.
            if (c.Raycast(ray, out var hit, maxDistance) && (!any || hit.distance < hitInfo.distance))
            {
                hitInfo = hit;
                any = true;
            }
        }
        return any;
    }

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Raycast(ray, out _, maxDistance, layerMask);

    /// <summary>Every hit within <paramref name="maxDistance"/>, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var hits = new List<RaycastHit>();
        foreach (var c in Candidates(layerMask))
            if (c.Raycast(ray, out var hit, maxDistance)) hits.Add(hit);
        // List.Sort is unstable, so hits at equal distance come in no fixed order.
        hits.Sort((x, y) => x.distance.CompareTo(y.distance));
        return hits.ToArray();
    }

    static IEnumerable<Collider> Candidates(int layerMask)
    {
        // Layer 2 gives bit 4, which DefaultRaycastLayers leaves out; & 31 keeps the shift within
        // the mask's 32 bits.
        foreach (var c in Runtime.FindComponents<Collider>(false))
            if (((1 << (c.gameObject.layer & 31)) & layerMask) != 0) yield return c;
    }
}
