/*
 * Checks how the scene becomes a draw list. SceneRenderer.Build finds the cameras, renderers and
 * lights by itself and fills the list with one pass per active, enabled camera, holding its mesh
 * commands, lights, view and clear settings. The tests set up objects, call Build and read the
 * passes, so nothing has to be drawn. Because Build is not told which objects to use,
 * Runtime.Reset must run around each test, or leftovers would appear as extra passes or meshes.
 */
namespace Dramalight.Engine.Tests.Rendering;

public sealed class SceneRendererTests : IDisposable
{
    public SceneRendererTests() => Runtime.Reset();
    public void Dispose() => Runtime.Reset();

    static Camera NewCamera(string name, float depth = 0)
    {
        var cam = new GameObject(name).AddComponent<Camera>();
        cam.depth = depth;
        return cam;
    }

    [Fact]
    public void A_pass_lists_exactly_the_active_enabled_renderers_with_their_world_matrices()
    {
        NewCamera("cam");
        var shown = GameObject.CreatePrimitive(PrimitiveType.Cube);
        shown.transform.localPosition = new Vector3(1, 2, 3);
        shown.transform.localScale = new Vector3(2, 1, 1);
        var inactive = GameObject.CreatePrimitive(PrimitiveType.Sphere);
        inactive.SetActive(false);
        var disabled = GameObject.CreatePrimitive(PrimitiveType.Capsule);
        disabled.GetComponent<MeshRenderer>()!.enabled = false;
        var parent = new GameObject("parent");
        var underInactive = GameObject.CreatePrimitive(PrimitiveType.Cylinder);
        // The cylinder's own active flag stays set; it has to be left out because its parent is
        // switched off.
        underInactive.transform.SetParent(parent.transform);
        parent.SetActive(false);
        // A renderer without a mesh filter has no mesh to draw, so it must add no command.
        new GameObject("no filter").AddComponent<MeshRenderer>();
        var child = GameObject.CreatePrimitive(PrimitiveType.Quad);
        var activeParent = new GameObject("holder");
        activeParent.transform.localPosition = new Vector3(0, 5, 0);
        // Passing false keeps the local position, so the quad moves with the holder to world
        // height 0 + 5 = 5. Keeping the world position would leave it at 0.
        child.transform.SetParent(activeParent.transform, false);

        var list = new DrawList();
        SceneRenderer.Build(list);

        var pass = Assert.Single(list.Passes);
        // Six renderers were made; the sphere, capsule, cylinder and the one without a filter drop
        // out, leaving the cube and the quad.
        Assert.Equal(2, pass.Meshes.Count);
        var cube = pass.Meshes.Single(m => m.Mesh == Primitives.GetMesh(PrimitiveType.Cube));
        Assert.Equal(shown.transform.localToWorldMatrix, cube.World);
        Assert.Same(Primitives.defaultMaterial, cube.Material);
        var quad = pass.Meshes.Single(m => m.Mesh == Primitives.GetMesh(PrimitiveType.Quad));
        Assert.Equal(5f, quad.World.Translation.Y, 4);
    }

    [Fact]
    public void Passes_follow_camera_depth_and_skip_disabled_or_inactive_cameras()
    {
        NewCamera("front", depth: 5);
        NewCamera("back", depth: -1);
        NewCamera("middle", depth: 2);
        // Depths 0 and 1 lie between the others, so a camera wrongly let in would break the
        // expected sequence in the middle.
        NewCamera("off", depth: 0).enabled = false;
        NewCamera("gone", depth: 1).gameObject.SetActive(false);

        var list = new DrawList();
        SceneRenderer.Build(list);

        // The lowest depth comes first, although the cameras were made in the order 5, -1, 2.
        Assert.Equal(new[] { -1, 2, 5 }, list.Passes.Select(p => p.Depth));
    }

    [Fact]
    public void A_pass_carries_the_camera_view_lights_and_culls_by_layer()
    {
        var cam = NewCamera("cam");
        cam.transform.localPosition = new Vector3(0, 1, -10);
        cam.fieldOfView = 40;
        // Only bit 0 is set, so the cube on the default layer 0 passes and the sphere on layer 5
        // is culled.
        cam.cullingMask = 1 << 0;
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = Color.blue;
        // This rectangle would end at 0.5 + 0.8 = 1.3; the pass cuts it at the screen edge, 1,
        // which leaves a width of 0.5.
        cam.rect = new Rect(0.5f, 0, 0.8f, 1);
        var target = new RenderTexture(64, 64);
        cam.targetTexture = target;
        GameObject.CreatePrimitive(PrimitiveType.Cube);
        GameObject.CreatePrimitive(PrimitiveType.Sphere).layer = 5;
        var light = new GameObject("sun").AddComponent<Light>();
        // A pitch of 90 degrees turns forward (0, 0, 1) into (0, -1, 0), straight down. The
        // rotation is not exact in floats, so the direction is compared to four decimals.
        light.transform.rotation = EulerMath.FromEuler(new Vector3(90, 0, 0));
        light.intensity = 0.8f;

        var list = new DrawList();
        SceneRenderer.Build(list);

        var pass = Assert.Single(list.Passes);
        Assert.Single(pass.Meshes);
        Assert.Equal(new Vector3(0, 1, -10), pass.Position);
        // The target lies one unit ahead of the unrotated camera: z is -10 + 1 = -9.
        Assert.Equal(new Vector3(0, 1, -9), pass.Target);
        Assert.Equal(40f, pass.FieldOfView);
        Assert.True(pass.ClearColorBuffer);
        Assert.Equal(Color.blue, pass.Background);
        Assert.Same(target, pass.Target3D);
        Assert.Equal(new Rect(0.5f, 0, 0.5f, 1), pass.Viewport);
        var l = Assert.Single(pass.Lights);
        Assert.Equal(LightType.Directional, l.Type);
        Assert.Equal(-1f, l.Direction.Y, 4);
        Assert.Equal(0.8f, l.Intensity);
        // The view matrix takes the camera's position to the origin of camera space.
        Assert.Equal(Vector3.Zero, Vector3.Transform(pass.Position, pass.View));
        // Camera space looks along positive Z, so the point one unit ahead lands at z = 1. A view
        // matrix of the other handedness would give -1.
        Assert.Equal(1f, Vector3.Transform(pass.Target, pass.View).Z, 4);
    }

    /// <summary>
    /// Depth keeps the colours already drawn, so a later camera can draw over an earlier one;
    /// Nothing keeps the depth values as well.
    /// </summary>
    [Theory]
    [InlineData(CameraClearFlags.Skybox, true, true)]
    [InlineData(CameraClearFlags.SolidColor, true, true)]
    [InlineData(CameraClearFlags.Depth, false, true)]
    [InlineData(CameraClearFlags.Nothing, false, false)]
    public void Clear_flags_choose_what_the_pass_clears(CameraClearFlags flags, bool colour, bool depth)
    {
        NewCamera("cam").clearFlags = flags;
        var list = new DrawList();
        SceneRenderer.Build(list);
        Assert.Equal(colour, list.Passes[0].ClearColorBuffer);
        Assert.Equal(depth, list.Passes[0].ClearDepthBuffer);
    }

    [Fact]
    public void No_camera_gives_no_pass()
    {
        GameObject.CreatePrimitive(PrimitiveType.Cube);
        var list = new DrawList();
        // A stale pass is put in first, so the test fails if Build only appends and does not empty
        // the list.
        list.Passes.Add(new CameraPass());
        SceneRenderer.Build(list);
        Assert.Empty(list.Passes);
    }
}
