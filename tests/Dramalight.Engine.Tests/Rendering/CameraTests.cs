/*
 * Checks how Camera converts between world, viewport and screen points, how it builds rays, and
 * how the main camera is chosen. Runtime.Reset runs before and after each test because the screen
 * size and the set of cameras are shared state. Most tests place a camera with Looking and compare
 * its results with values worked out from its transform. The camera looks along +Z when it has no
 * rotation.
 */
namespace Dramalight.Engine.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    public CameraTests() => Runtime.Reset();
    public void Dispose() => Runtime.Reset();

    static Camera Looking(Vector3 position, Vector3 euler, bool ortho = false)
    {
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.transform.position = position;
        cam.transform.eulerAngles = euler;
        cam.orthographic = ortho;
        return cam;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ray_through_the_screen_centre_points_along_forward(bool ortho)
    {
        var cam = Looking(new Vector3(1, 2, 3), new Vector3(20, 35, 0), ortho);
        var centre = CanvasViewport.ScreenRect.center;

        var ray = cam.ScreenPointToRay(new Vector3(centre, 0));

        var forward = cam.transform.forward;
        Assert.True(Vector3.Distance(forward, ray.direction) < 1e-4f, $"{ray.direction} vs {forward}");
        // The ray begins on the near plane, not at the camera's position, so the expected origin
        // is moved forward by nearClipPlane.
        var expectedOrigin = cam.transform.position + forward * cam.nearClipPlane;
        Assert.True(Vector3.Distance(expectedOrigin, ray.origin) < 1e-4f);
    }

    [Fact]
    public void The_top_edge_ray_is_half_the_field_of_view_above_forward()
    {
        var cam = Looking(Vector3.Zero, Vector3.Zero);
        cam.fieldOfView = 50;
        var r = CanvasViewport.ScreenRect;

        var ray = cam.ScreenPointToRay(new Vector3(r.center.X, r.yMax, 0));

        // Both vectors have unit length, so the dot product is the cosine of the angle between
        // them. A field of view of 50 degrees spans the full height, which leaves 25 above the
        // centre.
        float angle = MathF.Acos(Vector3.Dot(ray.direction, Vector3.UnitZ)) * Mathf.Rad2Deg;
        Assert.Equal(25f, angle, 2);
        // The angle alone has no sign; this tells the top edge from the bottom one.
        Assert.True(ray.direction.Y > 0);
    }

    [Theory]
    [InlineData(false, 0.5f, 1.5f, 8f)]
    [InlineData(false, -2f, 0.25f, 20f)]
    [InlineData(true, 3f, -1f, 4f)]
    public void World_and_screen_points_convert_both_ways(bool ortho, float x, float y, float z)
    {
        var cam = Looking(new Vector3(0, 1, -5), new Vector3(10, -15, 0), ortho);
        var world = new Vector3(x, y, z);

        // The Z of the screen point carries the depth. Without it the way back could not tell
        // which point along the ray was meant.
        var screen = cam.WorldToScreenPoint(world);
        var back = cam.ScreenToWorldPoint(screen);

        Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{world} -> {screen} -> {back}");
    }

    [Fact]
    public void A_point_ahead_lands_on_the_centre_of_the_letterboxed_view()
    {
        Screen.SetSize(1000, 1000);
        var cam = Looking(Vector3.Zero, Vector3.Zero);

        var p = cam.WorldToScreenPoint(new Vector3(0, 0, 7));

        Assert.Equal(500f, p.X, 3);
        Assert.Equal(500f, p.Y, 3);
        // Z is the distance ahead of the camera in world units, here 7.
        Assert.Equal(7f, p.Z, 3);
        // The view is the 9:16 canvas area, not the square window.
        Assert.Equal(9f / 16f, cam.aspect, 0.0001f);
        // A point to the right in the world must land right of the centre at 500, which would fail
        // if the image were mirrored.
        var right = cam.WorldToScreenPoint(new Vector3(1, 0, 1));
        Assert.True(right.X > 500f);
    }

    [Fact]
    public void Viewport_to_world_places_the_point_at_the_given_distance()
    {
        var cam = Looking(new Vector3(0, 0, -10), Vector3.Zero);
        // The camera stands at z -10, so the middle of the view at distance 10 is the world
        // origin.
        var p = cam.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, 10f));
        Assert.True(Vector3.Distance(Vector3.Zero, p) < 1e-4f);
        var corner = cam.ViewportToWorldPoint(new Vector3(1f, 1f, 10f));
        // The top edge lies at 10 * tan(30°), about 5.774, because the default field of view is 60
        // degrees from top to bottom.
        Assert.Equal(10f * MathF.Tan(30f * Mathf.Deg2Rad), corner.Y, 3);
    }

    [Fact]
    public void Main_camera_prefers_the_tagged_enabled_one()
    {
        // Holds only because Runtime.Reset has removed any camera left by an earlier test.
        Assert.Null(Camera.main);
        var first = new GameObject("first").AddComponent<Camera>();
        // With no tagged camera, an untagged one that is enabled is used.
        Assert.Same(first, Camera.main);
        var tagged = new GameObject("tagged") { tag = "MainCamera" }.AddComponent<Camera>();
        Assert.Same(tagged, Camera.main);
        tagged.enabled = false;
        // The disabled camera is passed over although it has the tag, so the choice returns to the
        // first one.
        Assert.Same(first, Camera.main);
    }

    [Fact]
    public void A_camera_with_a_target_texture_measures_pixels_in_the_texture()
    {
        var cam = Looking(Vector3.Zero, Vector3.Zero);
        cam.targetTexture = new RenderTexture(200, 100);
        cam.rect = new Rect(0.5f, 0f, 0.5f, 1f);
        // The rect is a fraction of the 200 by 100 texture: x is 0.5 * 200 = 100, the width is
        // also 100 and the height is 100. The aspect is therefore 1, whatever the window's size.
        Assert.Equal(new Rect(100, 0, 100, 100), cam.pixelRect);
        Assert.Equal(1f, cam.aspect, 4);
    }
}
