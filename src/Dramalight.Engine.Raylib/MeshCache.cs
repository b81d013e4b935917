using RlMesh = Raylib_cs.Mesh;
using Raylib_cs;

namespace Dramalight.Engine.RaylibBackend;

/// <summary>
/// GPU copies of engine meshes, uploaded once per <see cref="Mesh.Version"/> and let go when a mesh
/// has not been drawn for a while or was destroyed. A mesh that keeps its triangles and only moves its
/// vertices (a posed skinned mesh, every frame it animates) has its positions and normals rewritten in
/// the buffers it already has.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    const int UnusedFrames = 600;

    sealed class Entry
    {
        public int Version;
        public RlMesh Gpu;
        /// <summary>A sphere around the vertices in the mesh's own space, for choosing the lights that reach it.</summary>
        public Vector4 Sphere;
        public bool Empty;
        public long LastUsed;
        // What the upload was made from: while these stay the same, only positions and normals change.
        public int[]? Triangles;
        public Vector2[]? Uv;
        public Color[]? Colors;
        public int VertexCount;
        public bool Indexed;
    }

    float[] _scratch = Array.Empty<float>();

    readonly Dictionary<Mesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);

    public bool TryGet(Mesh mesh, long frame, out RlMesh gpu) => TryGet(mesh, frame, out gpu, out _);

    public bool TryGet(Mesh mesh, long frame, out RlMesh gpu, out Vector4 sphere)
    {
        if (!_entries.TryGetValue(mesh, out var e) || e.Version != mesh.Version)
        {
            if (e != null && SameShape(e, mesh)) { Rewrite(e, mesh); _rewrites++; }
            else
            {
                if (e != null && !e.Empty) Raylib.UnloadMesh(e.Gpu);
                e = new Entry
                {
                    Version = mesh.Version, Triangles = mesh.triangles, Uv = mesh.uv, Colors = mesh.colors,
                    VertexCount = mesh.vertices.Length, Indexed = mesh.vertices.Length <= ushort.MaxValue,
                };
                e.Empty = !Upload(mesh, out e.Gpu);
                _uploads++;
                _entries[mesh] = e;
            }
            if (!e.Empty) e.Sphere = Sphere(mesh.vertices);
        }
        e.LastUsed = frame;
        gpu = e.Gpu;
        sphere = e.Sphere;
        return !e.Empty;
    }

    /// <summary>How many meshes are uploaded and their vertex and index bytes, for the benchmarks.</summary>
    /// <summary>Uploads and rewrites in place since the window opened, for the benchmarks.</summary>
    internal (int Uploads, int Rewrites) Writes => (_uploads, _rewrites);
    int _uploads, _rewrites;

    internal (int Count, long Bytes) Use()
    {
        long bytes = 0;
        foreach (var e in _entries.Values)
            if (!e.Empty) bytes += (long)e.Gpu.VertexCount * (3 + 3 + 2 + 1) * 4 + (long)e.Gpu.TriangleCount * 6;
        return (_entries.Count, bytes);
    }

    public void Evict(long frame)
    {
        List<Mesh>? gone = null;
        foreach (var (mesh, e) in _entries)
            if (mesh.IsDestroyed || frame - e.LastUsed > UnusedFrames) (gone ??= new()).Add(mesh);
        if (gone == null) return;
        foreach (var mesh in gone)
        {
            var e = _entries[mesh];
            if (!e.Empty) Raylib.UnloadMesh(e.Gpu);
            _entries.Remove(mesh);
        }
    }

    /// <summary>
    /// Copies the mesh into Raylib's arrays. Triangles are reversed: the engine's front faces wind
    /// clockwise, OpenGL's counter-clockwise. Meshes past 16-bit indices are drawn unindexed.
    /// </summary>
    static bool Upload(Mesh mesh, out RlMesh gpu)
    {
        gpu = default;
        var v = mesh.vertices;
        var tris = ValidTriangles(mesh);
        if (v.Length == 0 || tris.Count == 0) return false;
        var normals = mesh.normals.Length == v.Length ? mesh.normals : Mesh.ComputeNormals(v, mesh.triangles);
        bool hasUv = mesh.uv.Length == v.Length, hasColors = mesh.colors.Length == v.Length;
        bool indexed = v.Length <= ushort.MaxValue;

        // Either every vertex once with indices, or three vertices per triangle.
        int count = indexed ? v.Length : tris.Count;
        gpu = new RlMesh { VertexCount = count, TriangleCount = tris.Count / 3 };
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        if (hasColors) gpu.AllocColors();
        if (indexed) gpu.AllocIndices();

        for (int i = 0; i < count; i++)
        {
            int src = indexed ? i : tris[i - i % 3 + Reversed(i % 3)];
            var p = v[src];
            var n = normals[src];
            gpu.Vertices[i * 3] = p.X; gpu.Vertices[i * 3 + 1] = p.Y; gpu.Vertices[i * 3 + 2] = p.Z;
            gpu.Normals[i * 3] = n.X; gpu.Normals[i * 3 + 1] = n.Y; gpu.Normals[i * 3 + 2] = n.Z;
            var uv = hasUv ? mesh.uv[src] : Vector2.Zero;
            gpu.TexCoords[i * 2] = uv.X; gpu.TexCoords[i * 2 + 1] = uv.Y;
            if (hasColors)
            {
                var c = mesh.colors[src];
                gpu.Colors[i * 4] = RaylibConvert.ToByte(c.r); gpu.Colors[i * 4 + 1] = RaylibConvert.ToByte(c.g);
                gpu.Colors[i * 4 + 2] = RaylibConvert.ToByte(c.b); gpu.Colors[i * 4 + 3] = RaylibConvert.ToByte(c.a);
            }
        }
        if (indexed)
            for (int i = 0; i < tris.Count; i++) gpu.Indices[i] = (ushort)tris[i - i % 3 + Reversed(i % 3)];
        Raylib.UploadMesh(ref gpu, false);
        // Drawing reads the GPU buffers only (the indices tell it to draw indexed): the rest is let go at once.
        FreeArrays(ref gpu);
        return true;
    }

    static bool SameShape(Entry e, Mesh mesh) =>
        !e.Empty && e.Indexed && e.VertexCount == mesh.vertices.Length && mesh.normals.Length == mesh.vertices.Length &&
        ReferenceEquals(e.Triangles, mesh.triangles) && ReferenceEquals(e.Uv, mesh.uv) && ReferenceEquals(e.Colors, mesh.colors);

    /// <summary>New positions and normals into the buffers the mesh already has.</summary>
    void Rewrite(Entry e, Mesh mesh)
    {
        e.Version = mesh.Version;
        int n = mesh.vertices.Length;
        if (_scratch.Length < n * 3) _scratch = new float[n * 3];
        fixed (float* data = _scratch)
        {
            Fill(mesh.vertices);
            Raylib.UpdateMeshBuffer(e.Gpu, 0, data, n * 3 * sizeof(float), 0);
            Fill(mesh.normals);
            Raylib.UpdateMeshBuffer(e.Gpu, 2, data, n * 3 * sizeof(float), 0);
        }

        void Fill(Vector3[] values)
        {
            for (int i = 0; i < n; i++) { _scratch[i * 3] = values[i].X; _scratch[i * 3 + 1] = values[i].Y; _scratch[i * 3 + 2] = values[i].Z; }
        }
    }

    static Vector4 Sphere(Vector3[] vertices)
    {
        Vector3 min = vertices[0], max = vertices[0];
        foreach (var v in vertices) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
        var centre = (min + max) * 0.5f;
        float radius = 0f;
        foreach (var v in vertices) radius = MathF.Max(radius, Vector3.DistanceSquared(v, centre));
        return new Vector4(centre, MathF.Sqrt(radius));
    }

    /// <summary>a, b, c becomes a, c, b.</summary>
    static int Reversed(int corner) => corner == 0 ? 0 : 3 - corner;

    static void FreeArrays(ref RlMesh gpu)
    {
        Raylib.MemFree(gpu.Vertices); gpu.Vertices = null;
        Raylib.MemFree(gpu.Normals); gpu.Normals = null;
        Raylib.MemFree(gpu.TexCoords); gpu.TexCoords = null;
        if (gpu.Colors != null) { Raylib.MemFree(gpu.Colors); gpu.Colors = null; }
    }

    static List<int> ValidTriangles(Mesh mesh)
    {
        var t = mesh.triangles;
        int n = mesh.vertices.Length;
        var list = new List<int>(t.Length);
        for (int i = 0; i + 2 < t.Length; i += 3)
            if ((uint)t[i] < (uint)n && (uint)t[i + 1] < (uint)n && (uint)t[i + 2] < (uint)n) { list.Add(t[i]); list.Add(t[i + 1]); list.Add(t[i + 2]); }
        return list;
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) if (!e.Empty) Raylib.UnloadMesh(e.Gpu);
        _entries.Clear();
    }
}
