/*
 * Fills a DrawList from the scene, once per call to Build. GatherLive refreshes the lists of live
 * components when the hierarchy has changed, then BuildPasses sorts the cameras, snapshots lights
 * and drawables, and fills one pass per camera. The working lists are static and shared between
 * calls, so Build must not run concurrently or re-enter itself.
 */
namespace Dramalight.Engine;

/// <summary>
/// Turns the active scene into camera passes: one per enabled camera of an active object, in
/// increasing depth, each with the renderers on its layers and every active light.
/// </summary>
public static class SceneRenderer
{
    // Rebuilt whole every frame and emptied after it (also when a build fails); kept so a frame allocates nothing for them.
    static readonly List<Camera> Cameras = new();
    static readonly List<LightData> Lights = new();
    static readonly List<(int Layer, Mesh Mesh, Matrix4x4 World, Material Material)> Drawables = new();
    // Which cameras, lights and renderers are live only changes with the hierarchy: kept until it does.
    static readonly List<Camera> LiveCameras = new();
    static readonly List<Light> LiveLights = new();
    static readonly List<Renderer> LiveRenderers = new();
    static int _liveVersion = -1;

    static void GatherLive()
    {
        // Only membership is cached; transforms, colours, meshes and materials are read anew on
        // each build.
        if (_liveVersion == Runtime.HierarchyVersion) return;
        LiveCameras.Clear();
        LiveLights.Clear();
        LiveRenderers.Clear();
        foreach (var c in Runtime.FindComponents<Component>(false))
        {
            switch (c)
            {
                case Camera cam: LiveCameras.Add(cam); break;
                case Light light: LiveLights.Add(light); break;
                case Renderer renderer: LiveRenderers.Add(renderer); break;
            }
        }
        // Recorded last, so a gathering that throws is repeated on the next call instead of
        // leaving half-filled lists in use.
        _liveVersion = Runtime.HierarchyVersion;
    }

    public static void Build(DrawList list)
    {
        try { BuildPasses(list); }
        finally
        {
            Cameras.Clear();
            Lights.Clear();
            Drawables.Clear();
        }
    }

    static void BuildPasses(DrawList list)
    {
        // Cleared before the camera check, so a scene without cameras yields an empty list, not
        // the previous passes.
        list.Passes.Clear();
        GatherLive();
        // Sorting works on this copy, which leaves LiveCameras in hierarchy order for later ties.
        Cameras.AddRange(LiveCameras);
        if (Cameras.Count == 0) return;
        // By depth; cameras of equal depth keep their order in the hierarchy.
        for (int i = 1; i < Cameras.Count; i++)
        {
            var cam = Cameras[i];
            int j = i - 1;
            // An insertion sort, because List.Sort is unstable. Only strictly deeper cameras
            // shift: depths 2, 0, 0 become 0, 0, 2 with the two zeros in their old order.
            for (; j >= 0 && Cameras[j].depth > cam.depth; j--) Cameras[j + 1] = Cameras[j];
            Cameras[j + 1] = cam;
        }

        foreach (var light in LiveLights)
        {
            var t = light.transform;
            Lights.Add(new LightData(light.type, t.position, t.forward, light.color, light.intensity, light.range));
        }

        // Resolved once before the camera loop, so a skinned mesh is posed once however many
        // cameras see it.
        foreach (var renderer in LiveRenderers)
            if (Drawable(renderer) is { } d) Drawables.Add((renderer.gameObject.layer, d.Mesh, d.World, d.Material));

        foreach (var cam in Cameras)
        {
            var pass = list.NextPass();
            Fill(pass, cam);
            // A drawable enters the pass when its layer's bit is set in the culling mask; lights
            // are not filtered by layer.
            foreach (var d in Drawables)
                if (((1 << (d.Layer & 31)) & cam.cullingMask) != 0) pass.Meshes.Add(new MeshCommand(d.Mesh, d.World, d.Material));
            pass.Lights.AddRange(Lights);
        }
    }

    static void Fill(CameraPass pass, Camera cam)
    {
        var t = cam.transform;
        pass.Position = t.position;
        // A point one step ahead of the camera, not a direction.
        pass.Target = t.position + t.forward;
        pass.Up = t.up;
        pass.View = cam.ViewMatrix;
        pass.FieldOfView = cam.fieldOfView;
        pass.Orthographic = cam.orthographic;
        pass.OrthographicSize = cam.orthographicSize;
        pass.Near = cam.nearClipPlane;
        pass.Far = cam.farClipPlane;
        pass.Viewport = cam.ClampedRect;
        pass.ClearColorBuffer = cam.clearFlags is CameraClearFlags.Skybox or CameraClearFlags.SolidColor;
        // Any flag but Nothing clears depth, while colour is cleared just for Skybox and
        // SolidColor.
        pass.ClearDepthBuffer = cam.clearFlags != CameraClearFlags.Nothing;
        pass.Background = cam.backgroundColor;
        pass.Target3D = cam.targetTexture;
        // Rounds halves to even, so 0.5 gives 0 and 1.5 gives 2; the passes were already ordered
        // by the unrounded depth.
        pass.Depth = (int)MathF.Round(cam.depth);
    }

    /// <summary>
    /// Null means there is nothing to draw: no living mesh, no triangles, or a renderer type not
    /// handled here.
    /// </summary>
    static (Mesh Mesh, Matrix4x4 World, Material Material)? Drawable(Renderer renderer)
    {
        var material = renderer.DrawMaterial ?? Primitives.defaultMaterial;
        switch (renderer)
        {
            case MeshRenderer:
                var filter = renderer.GetComponent<MeshFilter>();
                if (filter == null || !filter.sharedMesh.IsAlive() || filter.sharedMesh.triangles.Length == 0) return null;
                return (filter.sharedMesh, renderer.transform.localToWorldMatrix, material);
            case SkinnedMeshRenderer skinned:
                var mesh = skinned.sharedMesh;
                if (!mesh.IsAlive() || mesh.triangles.Length == 0) return null;
                // Posed vertices are already in world space, so the identity keeps the renderer's
                // transform from being applied twice.
                if (MeshSkinning.CanSkin(mesh, skinned.BoneList)) return (MeshSkinning.Pose(skinned, mesh), Matrix4x4.Identity, material);
                return (mesh, renderer.transform.localToWorldMatrix, material);
            default:
                return null;
        }
    }
}
