using Raylib_cs;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace Dramalight.Engine.RaylibBackend;

/// <summary>
/// Draws camera passes: clears the pass's area, sets up its camera and lights, draws its meshes. Lit
/// materials go through the lighting shader with the point lights that reach each mesh, lit at the
/// vertices where its triangles are small beside the lights (see <see cref="VertexLighting"/>), from a
/// finer copy of it or per pixel where they are not; a mesh without a picture goes through a variant
/// that skips the texture. Unlit materials go through Raylib's plain shader.
/// </summary>
internal sealed unsafe class SceneDrawer : IDisposable
{
    // Used when a scene has no directional light: a soft key light from above, slightly from the left and front.
    static readonly Vector3 DefaultKeyDirection = Vector3.Normalize(new Vector3(0.35f, -0.8f, 0.5f));
    static readonly Vector3 DefaultKeyColor = new(0.85f, 0.82f, 0.78f);

    readonly Lit _lit = new(new LitShader(pixelPoints: false));
    readonly Lit _litFlat = new(new LitShader(pixelPoints: false, untextured: true));
    readonly Lit _pixel = new(new LitShader(pixelPoints: true));
    readonly Lit _pixelFlat = new(new LitShader(pixelPoints: true, untextured: true));
    // The hair and face looks, lit at the vertices: they are small beside any light's reach.
    readonly Lit _hair = new(new LitShader(pixelPoints: false, LitLook.Hair));
    readonly Lit _makeup = new(new LitShader(pixelPoints: false, LitLook.Makeup));
    readonly Lit[] _all;
    readonly MeshCache _meshes;
    readonly TextureCache _textures;
    readonly RlMaterial _plain;
    // The pass's point lights: where they are in the scene (to test their reach) and as the shader takes them.
    readonly List<(Vector3 Scene, float Range, (Vector3 Position, Vector3 Color, float Range) Gl)> _points = new();
    readonly Raylib_cs.Texture2D _white;
    readonly List<(MeshCommand Command, float Distance)> _transparent = new();

    /// <summary>A lighting shader and the material that draws with it.</summary>
    sealed class Lit(LitShader shader)
    {
        public readonly LitShader Shader = shader;
        public readonly RlMaterial Material = MaterialOf(shader);

        static RlMaterial MaterialOf(LitShader shader)
        {
            var material = Raylib.LoadMaterialDefault();
            if (shader.Valid) material.Shader = shader.Shader;
            return material;
        }

        public bool Valid => Shader.Valid;
    }

    public SceneDrawer(MeshCache meshes, TextureCache textures)
    {
        _meshes = meshes;
        _textures = textures;
        _all = [_lit, _litFlat, _pixel, _pixelFlat, _hair, _makeup];
        _plain = Raylib.LoadMaterialDefault();
        _white = new Raylib_cs.Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>Draws a pass into <paramref name="area"/>, in pixels of the current framebuffer (origin bottom-left).</summary>
    public void Draw(CameraPass pass, Rect area, int framebufferWidth, int framebufferHeight, long frame)
    {
        int x = (int)MathF.Floor(area.x), y = (int)MathF.Floor(area.y);
        int w = Math.Max(1, (int)MathF.Ceiling(area.xMax) - x), h = Math.Max(1, (int)MathF.Ceiling(area.yMax) - y);
        Rlgl.DrawRenderBatchActive();
        Clear(pass, x, y, w, h, framebufferWidth, framebufferHeight);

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

    static void Clear(CameraPass pass, int x, int y, int w, int h, int framebufferWidth, int framebufferHeight)
    {
        if (!pass.ClearColorBuffer && !pass.ClearDepthBuffer) return;
        bool scissored = BeginClearArea(x, y, w, h, framebufferWidth, framebufferHeight);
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
        if (scissored) Rlgl.DisableScissorTest();
    }

    /// <summary>
    /// Limits the next clear to an area of the framebuffer; says whether it took a scissor. An area that
    /// covers the whole framebuffer takes none: a software renderer clears it at once, where a scissored
    /// clear is drawn pixel by pixel.
    /// </summary>
    internal static bool BeginClearArea(int x, int y, int w, int h, int framebufferWidth, int framebufferHeight)
    {
        if (Covers(x, y, w, h, framebufferWidth, framebufferHeight)) return false;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        return true;
    }

    internal static bool Covers(int x, int y, int w, int h, int framebufferWidth, int framebufferHeight) =>
        x <= 0 && y <= 0 && x + w >= framebufferWidth && y + h >= framebufferHeight;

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
        foreach (var lit in _all)
            if (lit.Valid) lit.Shader.SetView(eyeGl, RaylibConvert.ToGl(keyDirection), keyColor);
    }

    /// <summary>
    /// Sets the point lights whose range reaches the mesh's sphere (the others would add nothing to it) on
    /// the shader it is drawn with, and says which, and which copy of the mesh it draws.
    /// </summary>
    RlMaterial LitMaterial(in Matrix4x4 world, Mesh mesh, MeshShape shape, Material material, bool textured, ref RlMesh gpu)
    {
        Span<(Vector3, Vector3, float)> reaching = stackalloc (Vector3, Vector3, float)[LitShader.MaxPointLights];
        int count = 0;
        float cuts = 1f;
        if (_points.Count > 0)
        {
            var centre = Vector3.Transform(new Vector3(shape.Sphere.X, shape.Sphere.Y, shape.Sphere.Z), world);
            var axes = new Vector3(new Vector3(world.M11, world.M12, world.M13).Length(),
                new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length());
            float radius = shape.Sphere.W * MathF.Max(axes.X, MathF.Max(axes.Y, axes.Z));
            foreach (var p in _points)
            {
                if (Vector3.Distance(p.Scene, centre) >= p.Range + radius) continue;
                reaching[count++] = p.Gl;
                cuts = MathF.Max(cuts, VertexLighting.Cuts(world, shape, p.Scene, p.Range));
            }
        }
        var look = LookOf(material.shader);
        if (look != null)
        {
            look.Shader.SetPoints(reaching[..count]);
            look.Shader.SetLook(material);
            return look.Material;
        }
        var lit = textured ? _lit : _litFlat;
        int level = VertexLighting.Level(cuts, shape);
        if (level > 1 && _meshes.TryGetFine(mesh, level, out var fine)) gpu = fine;
        else if (level != 1) lit = textured ? _pixel : _pixelFlat;
        if (!lit.Valid) lit = _lit;
        lit.Shader.SetPoints(reaching[..count]);
        return lit.Material;
    }

    /// <summary>The look shader a material's shader name asks for, when it compiled.</summary>
    Lit? LookOf(string shaderName) => shaderName switch
    {
        HairShaderName when _hair.Valid => _hair,
        MakeupShaderName when _makeup.Valid => _makeup,
        _ => null,
    };

    internal const string HairShaderName = "haircolor";
    internal const string MakeupShaderName = "makeup";

    void DrawMesh(MeshCommand cmd, long frame)
    {
        if (!cmd.Mesh.IsAlive() || !_meshes.TryGet(cmd.Mesh, frame, out var gpu, out var shape)) return;
        var material = cmd.Material;
        var texture = _white;
        bool textured = material.mainTexture is { } tex && _textures.TryGet(tex, frame, out texture);
        if (!textured) texture = _white;
        var drawn = !_lit.Valid || Shader.IsUnlit(material.shader) ? _plain : LitMaterial(cmd.World, cmd.Mesh, shape, material, textured, ref gpu);
        drawn.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        drawn.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibConvert.ToRaylib(material.GetColor("_Color"));
        Raylib.DrawMesh(gpu, drawn, RaylibConvert.ToRaylib(cmd.World * RaylibConvert.Mirror));
    }

    public void Dispose()
    {
        // The default material's maps belong to Raylib; only its shader is ours.
        foreach (var lit in _all)
        {
            lit.Shader.Dispose();
            Raylib.MemFree(lit.Material.Maps);
        }
        Raylib.MemFree(_plain.Maps);
    }
}
