namespace Dramalight.Engine;

/// <summary>
/// Turns the active scene into camera passes: one per enabled camera of an active object, in
/// increasing depth, each with the renderers on its layers and every active light.
/// </summary>
public static class SceneRenderer
{
    public static void Build(DrawList list)
    {
        list.Passes.Clear();
        var cameras = Runtime.FindComponents<Camera>(false).ToList();
        if (cameras.Count == 0) return;
        // A stable sort: cameras of equal depth keep their order in the hierarchy.
        cameras = cameras.OrderBy(c => c.depth).ToList();

        var lights = new List<LightData>();
        foreach (var light in Runtime.FindComponents<Light>(false))
        {
            var t = light.transform;
            lights.Add(new LightData(light.type, t.position, t.forward, light.color, light.intensity, light.range));
        }

        var drawables = new List<(int Layer, Mesh Mesh, Matrix4x4 World, Material Material)>();
        foreach (var renderer in Runtime.FindComponents<Renderer>(false))
            if (Drawable(renderer) is { } d) drawables.Add((renderer.gameObject.layer, d.Mesh, d.World, d.Material));

        foreach (var cam in cameras)
        {
            var pass = new CameraPass();
            Fill(pass, cam);
            foreach (var d in drawables)
                if (((1 << (d.Layer & 31)) & cam.cullingMask) != 0) pass.Meshes.Add(new MeshCommand(d.Mesh, d.World, d.Material));
            pass.Lights.AddRange(lights);
            list.Passes.Add(pass);
        }
    }

    static void Fill(CameraPass pass, Camera cam)
    {
        var t = cam.transform;
        pass.Position = t.position;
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
        pass.ClearDepthBuffer = cam.clearFlags != CameraClearFlags.Nothing;
        pass.Background = cam.backgroundColor;
        pass.Target3D = cam.targetTexture;
        pass.Depth = (int)MathF.Round(cam.depth);
    }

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
                if (MeshSkinning.CanSkin(mesh, skinned.BoneList)) return (MeshSkinning.Pose(skinned, mesh), Matrix4x4.Identity, material);
                return (mesh, renderer.transform.localToWorldMatrix, material);
            default:
                return null;
        }
    }
}
