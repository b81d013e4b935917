/*
 * Takes a snapshot of a draw list in the constructor, uploading its meshes to the GPU, and then
 * replays that same frame on each Draw call. Passes and their mesh lists are kept in step by
 * index, so Draw sets up a pass's camera and then draws the meshes stored at the same position.
 * The UI commands follow, over the scene. The uploads, the font and the material's maps live until
 * Dispose, and the window must be open from construction until then, because all of this goes
 * through its graphics context.
 */
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlMesh = Raylib_cs.Mesh;
using Mesh = Dramalight.Engine.Mesh;

namespace Dramalight.Bench;

/// <summary>
/// A bare Raylib program drawing a frame the game dumped: its meshes with Raylib's plain material, its UI
/// quads as white quads of the same corners and colours, its text with the same face at the same sizes.
/// It owns its uploads and font, and shares nothing with the game's backend but the window.
/// </summary>
public sealed unsafe class BareFrame : IDisposable
{
    readonly List<(RlMesh Mesh, System.Numerics.Matrix4x4 World, RlColor Color)>[] _passMeshes;
    /// <summary>
    /// One entry per distinct mesh, whereas _passMeshes may hold the same upload many times;
    /// Dispose walks this list so that no buffer is freed twice.
    /// </summary>
    readonly List<RlMesh> _uploaded = new();
    readonly List<CameraPass> _passes;
    readonly List<UiCommand> _ui;
    readonly Raylib_cs.Material _material;
    readonly Font _font;

    /// <param name="shader">Draws the meshes with this shader in place of Raylib's plain one (the game's lit one, say).</param>
    public BareFrame(DrawList frame, string fontFile, Raylib_cs.Shader? shader = null)
    {
        // Passes that render into a 3D target are left out, so the counts and timings cover the
        // remaining ones.
        _passes = frame.Passes.Where(p => p.Target3D == null).ToList();
        _ui = frame.Ui.ToList();
        _material = Raylib.LoadMaterialDefault();
        if (shader is { } own) _material.Shader = own;
        _font = Raylib.LoadFontEx(fontFile, 64, null, 0);
        // Keyed by reference: a mesh drawn ten times is uploaded once, while two separate meshes
        // with equal contents get an upload each.
        var uploads = new Dictionary<Mesh, RlMesh>(ReferenceEqualityComparer.Instance);
        _passMeshes = _passes.Select(p => p.Meshes.Select(m =>
        {
            if (!uploads.TryGetValue(m.Mesh, out var gpu)) uploads[m.Mesh] = gpu = Upload(m.Mesh);
            var c = m.Material.GetColor("_Color");
            // The cast drops the fraction, so a channel of 0.5 gives 127.5 and is stored as 127.
            return (gpu, m.World, new RlColor((byte)(c.r * 255), (byte)(c.g * 255), (byte)(c.b * 255), (byte)(c.a * 255)));
        }).ToList()).ToArray();
    }

    public int MeshCount => _passMeshes.Sum(p => p.Count);
    public int UiCount => _ui.Count;
    /// <summary>
    /// Counts vertices per draw, not per upload: a 100-vertex mesh drawn three times adds 300.
    /// </summary>
    public int Vertices => _passMeshes.Sum(p => p.Sum(m => m.Mesh.VertexCount));
    public int TextRuns => _ui.Where(c => c.Text != null).Sum(c => c.Text!.Runs.Count);

    RlMesh Upload(Mesh mesh)
    {
        var v = mesh.vertices;
        var t = mesh.triangles;
        // The mesh's own normals are used when there is one per vertex; otherwise they are
        // computed from the triangles.
        var normals = mesh.normals.Length == v.Length ? mesh.normals : Mesh.ComputeNormals(v, t);
        var gpu = new RlMesh { VertexCount = v.Length, TriangleCount = t.Length / 3 };
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocIndices();
        for (int i = 0; i < v.Length; i++)
        {
            gpu.Vertices[i * 3] = v[i].X; gpu.Vertices[i * 3 + 1] = v[i].Y; gpu.Vertices[i * 3 + 2] = v[i].Z;
            gpu.Normals[i * 3] = normals[i].X; gpu.Normals[i * 3 + 1] = normals[i].Y; gpu.Normals[i * 3 + 2] = normals[i].Z;
        }
        // The engine winds its front faces the other way round.
        for (int i = 0; i + 2 < t.Length; i += 3) { gpu.Indices[i] = (ushort)t[i]; gpu.Indices[i + 1] = (ushort)t[i + 2]; gpu.Indices[i + 2] = (ushort)t[i + 1]; }
        // The upload writes the buffer ids into this struct, so the copies stored and returned
        // must be taken after it.
        Raylib.UploadMesh(ref gpu, false);
        _uploaded.Add(gpu);
        return gpu;
    }

    /// <summary>
    /// Flips Z between the engine's axes and Raylib's: (1, 2, 3) becomes (1, 2, -3). The mirror
    /// matrix in Draw does the same to the meshes, and the two must agree.
    /// </summary>
    static System.Numerics.Vector3 Gl(Vector3 v) => new(v.X, v.Y, -v.Z);

    public void Draw() => Draw(scene: true, ui: true);

    public void Draw(bool scene, bool ui)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new RlColor(20, 18, 28, 255));
        var mirror = Matrix4x4.CreateScale(1, 1, -1);
        for (int p = 0; scene && p < _passes.Count; p++)
        {
            var pass = _passes[p];
            var camera = new Camera3D(Gl(pass.Position), Gl(pass.Target), Gl(pass.Up), pass.FieldOfView, CameraProjection.Perspective);
            Raylib.BeginMode3D(camera);
            foreach (var (mesh, world, color) in _passMeshes[p])
            {
                _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
                // The world transform applies first, then the Z flip; the transpose puts the
                // translation where Raylib reads it.
                Raylib.DrawMesh(mesh, _material, Matrix4x4.Transpose(world * mirror));
            }
            Raylib.EndMode3D();
        }
        // Raylib batches its shapes, so whatever is queued is flushed before the culling state
        // changes, and again below before culling is restored.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        float scale = CanvasViewport.Scale, height = Screen.height;
        System.Numerics.Vector2 Window(Vector2 canvas)
        {
            var s = CanvasViewport.CanvasToScreen(canvas);
            // Turns a height measured from the bottom into one from the top: in a 960-high window,
            // 100 becomes 860.
            return new System.Numerics.Vector2(s.X, height - s.Y);
        }
        foreach (var cmd in ui ? _ui : new List<UiCommand>())
        {
            var c = new RlColor((byte)(cmd.Color.r * 255), (byte)(cmd.Color.g * 255), (byte)(cmd.Color.b * 255), (byte)(cmd.Color.a * 255));
            switch (cmd.Kind)
            {
                case UiCommandKind.Quad or UiCommandKind.Sliced or UiCommandKind.Effect:
                    // The two triangles share the C0 to C2 diagonal and together cover the quad.
                    Raylib.DrawTriangle(Window(cmd.C0), Window(cmd.C2), Window(cmd.C1), c);
                    Raylib.DrawTriangle(Window(cmd.C0), Window(cmd.C3), Window(cmd.C2), c);
                    break;
                // A text command without a layout matches no case and draws nothing.
                case UiCommandKind.Text when cmd.Text is { } layout:
                    foreach (var run in layout.Runs)
                        Raylib.DrawTextEx(_font, run.Text, Window(run.Origin), layout.FontSize * scale, 0, RlColor.White);
                    break;
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        foreach (var m in _uploaded) Raylib.UnloadMesh(m);
        Raylib.UnloadFont(_font);
        // Frees the map array alone, so a shader passed to the constructor stays with its owner.
        Raylib.MemFree(_material.Maps);
    }
}
