using Raylib_cs;
using RlMaterial = Raylib_cs.Material;

namespace Dramalight.Engine.RaylibBackend;

/// <summary>
/// Draws camera passes: clears the pass's area, sets up its camera and lights, draws its meshes. Lit
/// materials go through the lighting shader with the point lights that reach each mesh (lit per pixel
/// on a mesh large beside their reach, at the vertices elsewhere); unlit ones through Raylib's plain shader.
/// </summary>
internal sealed unsafe class SceneDrawer : IDisposable
{
    // Used when a scene has no directional light: a soft key light from above, slightly from the left and front.
    static readonly Vector3 DefaultKeyDirection = Vector3.Normalize(new Vector3(0.35f, -0.8f, 0.5f));
    static readonly Vector3 DefaultKeyColor = new(0.85f, 0.82f, 0.78f);

    // Across a mesh under a tenth of a light's reach, its falloff is near straight: the vertices carry it.
    const float VertexLitReach = 10f;

    readonly LitShader _shader = new(pixelPoints: false);
    readonly LitShader _pixelShader = new(pixelPoints: true);
    // The hair and face looks, lit at the vertices: they are small beside any light's reach.
    readonly LitShader _hairShader = new(pixelPoints: false, LitLook.Hair);
    readonly LitShader _makeupShader = new(pixelPoints: false, LitLook.Makeup);
    readonly RlMaterial _hairMaterial;
    readonly RlMaterial _makeupMaterial;
    readonly MeshCache _meshes;
    readonly TextureCache _textures;
    readonly RlMaterial _material;
    readonly RlMaterial _pixelMaterial;
    readonly RlMaterial _plain;
    // The pass's point lights: where they are in the scene (to test their reach) and as the shader takes them.
    readonly List<(Vector3 Scene, float Range, (Vector3 Position, Vector3 Color, float Range) Gl)> _points = new();
    readonly Raylib_cs.Texture2D _white;
    readonly List<(MeshCommand Command, float Distance)> _transparent = new();

    public SceneDrawer(MeshCache meshes, TextureCache textures)
    {
        _meshes = meshes;
        _textures = textures;
        _material = Raylib.LoadMaterialDefault();
        if (_shader.Valid) _material.Shader = _shader.Shader;
        _pixelMaterial = Raylib.LoadMaterialDefault();
        _pixelMaterial.Shader = _pixelShader.Valid ? _pixelShader.Shader : _material.Shader;
        _hairMaterial = Raylib.LoadMaterialDefault();
        _hairMaterial.Shader = _hairShader.Valid ? _hairShader.Shader : _material.Shader;
        _makeupMaterial = Raylib.LoadMaterialDefault();
        _makeupMaterial.Shader = _makeupShader.Valid ? _makeupShader.Shader : _material.Shader;
        _plain = Raylib.LoadMaterialDefault();
        _white = new Raylib_cs.Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>Draws a pass into <paramref name="area"/>, in pixels of the current framebuffer (origin bottom-left).</summary>
    public void Draw(CameraPass pass, Rect area, int framebufferWidth, int framebufferHeight, long frame)
    {
        int x = (int)MathF.Floor(area.x), y = (int)MathF.Floor(area.y);
        int w = Math.Max(1, (int)MathF.Ceiling(area.xMax) - x), h = Math.Max(1, (int)MathF.Ceiling(area.yMax) - y);
        Rlgl.DrawRenderBatchActive();
        Clear(pass, x, y, w, h);

        var oldProjection = Rlgl.GetMatrixProjection();
        var oldView = Rlgl.GetMatrixModelview();
        Rlgl.Viewport(x, y, w, h);
        Rlgl.SetMatrixProjection(Projection(pass, w / (float)h));
        var eye = RaylibConvert.ToGl(pass.Position);
        Rlgl.SetMatrixModelView(Raymath.MatrixLookAt(eye, RaylibConvert.ToGl(pass.Target), RaylibConvert.ToGl(pass.Up)));
        Rlgl.EnableDepthTest();
        SetLights(pass, eye);

        _transparent.Clear();
        foreach (var cmd in pass.Meshes)
        {
            if (cmd.Material.GetColor("_Color").a < 0.999f)
                _transparent.Add((cmd, Vector3.DistanceSquared(cmd.World.Translation, pass.Position)));
            else DrawMesh(cmd, frame);
        }
        if (_transparent.Count > 0)
        {
            // Far to near, without writing depth, so see-through surfaces blend over each other.
            _transparent.Sort((a, b) => b.Distance.CompareTo(a.Distance));
            Rlgl.DisableDepthMask();
            foreach (var (cmd, _) in _transparent) DrawMesh(cmd, frame);
            Rlgl.EnableDepthMask();
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(oldProjection);
        Rlgl.SetMatrixModelView(oldView);
        Rlgl.Viewport(0, 0, framebufferWidth, framebufferHeight);
    }

    static void Clear(CameraPass pass, int x, int y, int w, int h)
    {
        if (!pass.ClearColorBuffer && !pass.ClearDepthBuffer) return;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        var c = RaylibConvert.ToRaylib(pass.Background);
        Rlgl.ClearColor(c.R, c.G, c.B, c.A);
        // A clear honours the colour mask: masking colour clears depth alone.
        if (!pass.ClearColorBuffer) Rlgl.ColorMask(false, false, false, false);
        if (pass.ClearDepthBuffer) Rlgl.ClearScreenBuffers();
        else
        {
            // Colour without depth: a clear also honours the depth mask.
            Rlgl.DisableDepthMask();
            Rlgl.ClearScreenBuffers();
            Rlgl.EnableDepthMask();
        }
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableScissorTest();
    }

    static Matrix4x4 Projection(CameraPass pass, float aspect)
    {
        float near = MathF.Max(pass.Near, 0.001f), far = MathF.Max(pass.Far, near + 0.01f);
        if (pass.Orthographic)
        {
            float top = MathF.Max(pass.OrthographicSize, 0.0001f), right = top * aspect;
            return Raymath.MatrixOrtho(-right, right, -top, top, near, far);
        }
        return Raymath.MatrixPerspective(Math.Clamp(pass.FieldOfView, 1f, 179f) * Mathf.Deg2Rad, aspect, near, far);
    }

    void SetLights(CameraPass pass, Vector3 eyeGl)
    {
        var keyDirection = DefaultKeyDirection;
        var keyColor = DefaultKeyColor;
        _points.Clear();
        bool haveKey = false;
        foreach (var l in pass.Lights)
        {
            var colour = new Vector3(l.Color.r, l.Color.g, l.Color.b) * MathF.Max(l.Intensity, 0f);
            if (l.Type == LightType.Directional)
            {
                if (haveKey) continue;
                haveKey = true;
                keyDirection = l.Direction.LengthSquared() > 1e-12f ? Vector3.Normalize(l.Direction) : DefaultKeyDirection;
                keyColor = colour;
            }
            else if (_points.Count < LitShader.MaxPointLights) _points.Add((l.Position, l.Range, (RaylibConvert.ToGl(l.Position), colour, l.Range)));
        }
        _shader.SetView(eyeGl, RaylibConvert.ToGl(keyDirection), keyColor);
        _pixelShader.SetView(eyeGl, RaylibConvert.ToGl(keyDirection), keyColor);
        _hairShader.SetView(eyeGl, RaylibConvert.ToGl(keyDirection), keyColor);
        _makeupShader.SetView(eyeGl, RaylibConvert.ToGl(keyDirection), keyColor);
    }

    /// <summary>
    /// Sets the point lights whose range reaches the mesh's sphere (the others would add nothing to it) on
    /// the shader it is drawn with, and says which: per pixel when a light's falloff bends across the mesh.
    /// </summary>
    RlMaterial LitMaterial(in Matrix4x4 world, Vector4 sphere, Material material)
    {
        Span<(Vector3, Vector3, float)> reaching = stackalloc (Vector3, Vector3, float)[LitShader.MaxPointLights];
        int count = 0;
        bool perPixel = false;
        if (_points.Count > 0)
        {
            var centre = Vector3.Transform(new Vector3(sphere.X, sphere.Y, sphere.Z), world);
            float scale = MathF.Sqrt(MathF.Max(new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
                MathF.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared())));
            float radius = sphere.W * scale;
            foreach (var p in _points)
            {
                if (Vector3.Distance(p.Scene, centre) >= p.Range + radius) continue;
                reaching[count++] = p.Gl;
                perPixel |= radius * VertexLitReach >= p.Range;
            }
        }
        var look = LookOf(material.shader);
        if (look != null)
        {
            look.SetPoints(reaching[..count]);
            look.SetLook(material);
            return look == _hairShader ? _hairMaterial : _makeupMaterial;
        }
        var shader = perPixel && _pixelShader.Valid ? _pixelShader : _shader;
        shader.SetPoints(reaching[..count]);
        return perPixel && _pixelShader.Valid ? _pixelMaterial : _material;
    }

    /// <summary>The look shader a material's shader name asks for, when it compiled.</summary>
    LitShader? LookOf(string shaderName) => shaderName switch
    {
        HairShaderName when _hairShader.Valid => _hairShader,
        MakeupShaderName when _makeupShader.Valid => _makeupShader,
        _ => null,
    };

    internal const string HairShaderName = "haircolor";
    internal const string MakeupShaderName = "makeup";

    void DrawMesh(MeshCommand cmd, long frame)
    {
        if (!cmd.Mesh.IsAlive() || !_meshes.TryGet(cmd.Mesh, frame, out var gpu, out var sphere)) return;
        var material = cmd.Material;
        var texture = _white;
        if (material.mainTexture is { } tex && _textures.TryGet(tex, frame, out var gpuTex)) texture = gpuTex;
        var drawn = !_shader.Valid || Shader.IsUnlit(material.shader) ? _plain : LitMaterial(cmd.World, sphere, material);
        drawn.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        drawn.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibConvert.ToRaylib(material.GetColor("_Color"));
        Raylib.DrawMesh(gpu, drawn, RaylibConvert.ToRaylib(cmd.World * RaylibConvert.Mirror));
    }

    public void Dispose()
    {
        // The default material's maps belong to Raylib; only its shader is ours.
        _shader.Dispose();
        _pixelShader.Dispose();
        _hairShader.Dispose();
        _makeupShader.Dispose();
        Raylib.MemFree(_hairMaterial.Maps);
        Raylib.MemFree(_makeupMaterial.Maps);
        Raylib.MemFree(_material.Maps);
        Raylib.MemFree(_pixelMaterial.Maps);
        Raylib.MemFree(_plain.Maps);
    }
}
