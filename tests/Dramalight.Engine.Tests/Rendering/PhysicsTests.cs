/*
 * Checks ray casts against the colliders that come with primitive objects. Runtime.Reset clears
 * the scene before and after each test, so a ray meets only the objects the test created. Most
 * tests place shapes with At and cast the shared Forward ray, then compare the hit with distances
 * worked out from the shape's size. The last test joins the camera's screen ray to the same cast.
 */
namespace Dramalight.Engine.Tests.Rendering;

public sealed class PhysicsTests : IDisposable
{
    public PhysicsTests() => Runtime.Reset();
    public void Dispose() => Runtime.Reset();

    /// <summary>
    /// Starts at z -10 and runs along +Z, so a surface on the Z axis at depth z is hit at distance
    /// z + 10.
    /// </summary>
    static readonly Ray Forward = new(new Vector3(0, 0, -10), Vector3.UnitZ);

    static GameObject At(PrimitiveType type, Vector3 position, string? name = null)
    {
        var go = GameObject.CreatePrimitive(type);
        go.transform.position = position;
        if (name != null) go.name = name;
        return go;
    }

    [Fact]
    public void The_nearest_collider_along_the_ray_is_hit()
    {
        // The farther object is created first, so returning the first collider found would fail
        // the test.
        At(PrimitiveType.Sphere, new Vector3(0, 0, 5), "far");
        At(PrimitiveType.Cube, new Vector3(0, 0, 0), "near");
        At(PrimitiveType.Capsule, new Vector3(3, 0, -5), "aside");

        Assert.True(Physics.Raycast(Forward, out var hit));

        Assert.Equal("near", hit.collider.name);
        Assert.Equal("near", hit.transform.gameObject.name);
        // The unit cube's front face is at z -0.5, and -0.5 + 10 = 9.5.
        Assert.Equal(9.5f, hit.distance, 4);
        Assert.Equal(-0.5f, hit.point.Z, 4);
        Assert.Equal(-1f, hit.normal.Z, 4);
        var all = Physics.RaycastAll(Forward);
        // RaycastAll must list its hits from near to far, and must leave out the capsule at x 3.
        Assert.Equal(new[] { "near", "far" }, all.Select(h => h.collider.name));
    }

    [Fact]
    public void Inactive_disabled_masked_and_too_far_colliders_are_missed()
    {
        // The unwanted cubes stand in front of or behind the one on layer 2, so each rule is tried
        // on its own object. The last one's face is at z 19.5, a distance of 29.5, beyond the
        // limit of 15.
        At(PrimitiveType.Cube, new Vector3(0, 0, 0), "inactive").SetActive(false);
        At(PrimitiveType.Cube, new Vector3(0, 0, 1), "disabled").GetComponent<Collider>()!.enabled = false;
        At(PrimitiveType.Cube, new Vector3(0, 0, 2), "ignored").layer = 2;
        At(PrimitiveType.Cube, new Vector3(0, 0, 20), "beyond");

        Assert.False(Physics.Raycast(Forward, out _, maxDistance: 15f));
        // Layer 2 is missed by the default mask and hit with AllLayers. Its face is at z 1.5, a
        // distance of 11.5.
        Assert.True(Physics.Raycast(Forward, out var hit, 15f, Physics.AllLayers));
        Assert.Equal("ignored", hit.collider.name);
    }

    [Fact]
    public void A_turned_and_scaled_box_is_hit_on_its_surface()
    {
        var box = At(PrimitiveType.Cube, Vector3.Zero);
        box.transform.localScale = new Vector3(4, 1, 2);
        box.transform.rotation = EulerMath.FromEuler(new Vector3(0, 90, 0));
        // Turned a quarter about Y, the box's 4-unit side now lies along Z.

        Assert.True(Physics.Raycast(Forward, out var hit));

        // Half of the 4-unit side puts the face at z -2, so the distance is 8. Ignoring the turn
        // would use the 2-unit side and give 9.
        Assert.Equal(-2f, hit.point.Z, 3);
        Assert.Equal(8f, hit.distance, 3);
        Assert.Equal(-1f, hit.normal.Z, 3);
    }

    [Theory]
    [InlineData(0f, 0f, 9.5f)]     // the side of the round body
    [InlineData(0f, 0.8f, 10f - 0.4f)] // the top cap: its centre is at y 0.5, and sqrt(0.25 - 0.3^2) = 0.4
    public void A_capsule_is_hit_on_its_body_and_its_caps(float x, float y, float expected)
    {
        At(PrimitiveType.Capsule, Vector3.Zero);
        var ray = new Ray(new Vector3(x, y, -10), Vector3.UnitZ);
        Assert.True(Physics.Raycast(ray, out var hit));
        Assert.Equal(expected, hit.distance, 3);
        // The capsule is 2 units high and centred, so it ends at y 1 and a ray at y 1.1 passes
        // above it.
        Assert.False(Physics.Raycast(new Ray(new Vector3(0, 1.1f, -10), Vector3.UnitZ), out _));
    }

    [Fact]
    public void A_ray_that_starts_inside_a_collider_does_not_hit_it()
    {
        At(PrimitiveType.Sphere, Vector3.Zero, "around");
        At(PrimitiveType.Cube, new Vector3(0, 0, 5), "ahead");
        // The ray starts at the sphere's centre, so the sphere is skipped and the cube beyond it
        // is reported.
        Assert.True(Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));
        Assert.Equal("ahead", hit.collider.name);
    }

    [Fact]
    public void A_sphere_grows_with_the_largest_scale()
    {
        var s = At(PrimitiveType.Sphere, Vector3.Zero);
        s.transform.localScale = new Vector3(1, 3, 1);
        Assert.True(Physics.Raycast(Forward, out var hit));
        // The scale of 3 on Y makes the radius 0.5 * 3 = 1.5 in every direction, so the hit is at
        // 10 - 1.5 = 8.5. Using the Z scale of 1 would give 9.5.
        Assert.Equal(8.5f, hit.distance, 3);
    }

    [Fact]
    public void A_ray_cast_from_the_camera_through_the_screen_centre_hits_what_it_looks_at()
    {
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.transform.position = new Vector3(0, 5, -5);
        cam.transform.LookAt(new Vector3(0, 0, 0));
        At(PrimitiveType.Cube, Vector3.Zero, "target");
        // LookAt has turned the camera towards the origin, so the ray through the screen centre
        // must meet the cube there.
        var ray = cam.ScreenPointToRay(new Vector3(CanvasViewport.ScreenRect.center, 0));
        Assert.True(Physics.Raycast(ray, out var hit));
        Assert.Equal("target", hit.collider.name);
    }
}
