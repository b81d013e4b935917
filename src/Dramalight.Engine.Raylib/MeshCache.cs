using RlMesh = Raylib_cs.Mesh;
using Raylib_cs;

namespace Dramalight.Engine.RaylibBackend;

/// <summary>
/// GPU copies of engine meshes, uploaded once per <see cref="Mesh.Version"/> and let go when a mesh
/// has not been drawn for a while or was destroyed. A mesh that keeps its triangles and only moves its
/// vertices (a posed skinned mesh, every frame it animates) has its positions and normals rewritten in
/// the buffers it already has. A mesh that does not move its vertices may also be asked for finer copies
/// (each triangle cut into smaller ones), made once per level and let go with it.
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
        /// <summary>The box round its vertices in its own space, for how near a light comes to it.</summary>
        public Vector3 Min, Max;
        public bool Empty;
        public long LastUsed;
        // What the upload was made from: while these stay the same, only positions and normals change.
        public int[]? Triangles;
        public Vector2[]? Uv;
        public Color[]? Colors;
        public int VertexCount;
        public bool Indexed;
        /// <summary>How far any triangle edge runs along each axis of the mesh's own space.</summary>
        public Vector3 Edge;
        public int TriangleCount;
        /// <summary>Whether its vertices were rewritten in place: a posed mesh has no finer copies.</summary>
        public bool Moving;
        public Dictionary<int, RlMesh>? Fine;
    }

    float[] _scratch = Array.Empty<float>();

    readonly Dictionary<Mesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);

    public bool TryGet(Mesh mesh, long frame, out RlMesh gpu) => TryGet(mesh, frame, out gpu, out _);

    public bool TryGet(Mesh mesh, long frame, out RlMesh gpu, out MeshShape shape)
    {
        if (!_entries.TryGetValue(mesh, out var e) || e.Version != mesh.Version)
        {
            if (e != null && SameShape(e, mesh))
            {
                Rewrite(e, mesh);
                UnloadFine(e);
                e.Moving = true;
                _rewrites++;
            }
            else
            {
                if (e != null) Unload(e);
                e = new Entry
                {
                    Version = mesh.Version, Triangles = mesh.triangles, Uv = mesh.uv, Colors = mesh.colors,
                    VertexCount = mesh.vertices.Length, Indexed = mesh.vertices.Length <= ushort.MaxValue,
                };
                e.Empty = !Upload(Data(mesh), out e.Gpu);
                if (!e.Empty) (e.Edge, e.TriangleCount) = (Edges(mesh), e.Gpu.TriangleCount);
                _uploads++;
                _entries[mesh] = e;
            }
            if (!e.Empty) (e.Sphere, e.Min, e.Max) = Bounds(mesh.vertices);
        }
        e.LastUsed = frame;
        gpu = e.Gpu;
        shape = new MeshShape(e.Sphere, e.Min, e.Max, e.Edge, e.TriangleCount, !e.Moving);
        return !e.Empty;
    }

    /// <summary>
    /// The mesh with each triangle cut into <paramref name="level"/> x <paramref name="level"/>, uploaded the
    /// first time it is asked for; false for a mesh that is not uploaded or moves its vertices.
    /// </summary>
    public bool TryGetFine(Mesh mesh, int level, out RlMesh gpu)
    {
        gpu = default;
        if (!_entries.TryGetValue(mesh, out var e) || e.Empty || e.Moving || e.Version != mesh.Version) return false;
        if (level <= 1) { gpu = e.Gpu; return true; }
        e.Fine ??= new();
        if (!e.Fine.TryGetValue(level, out gpu))
        {
            if (!Upload(MeshSubdivision.Subdivide(Data(mesh), level), out gpu)) return false;
            e.Fine[level] = gpu;
            _uploads++;
        }
        return true;
    }

    static MeshData Data(Mesh mesh) => new(mesh.vertices, mesh.normals, mesh.uv, mesh.colors, mesh.triangles);

    /// <summary>Uploads and rewrites in place since the window opened, for the benchmarks.</summary>
    internal (int Uploads, int Rewrites) Writes => (_uploads, _rewrites);
    int _uploads, _rewrites;

    /// <summary>How many meshes are uploaded and their vertex and index bytes, for the benchmarks.</summary>
    internal (int Count, long Bytes) Use()
    {
        long bytes = 0;
        foreach (var e in _entries.Values)
        {
            if (!e.Empty) bytes += Bytes(e.Gpu);
            if (e.Fine != null) foreach (var fine in e.Fine.Values) bytes += Bytes(fine);
        }
        return (_entries.Count, bytes);

        static long Bytes(RlMesh m) => (long)m.VertexCount * (3 + 3 + 2 + 1) * 4 + (long)m.TriangleCount * 6;
    }

    public void Evict(long frame)
    {
        List<Mesh>? gone = null;
        foreach (var (mesh, e) in _entries)
            if (mesh.IsDestroyed || frame - e.LastUsed > UnusedFrames) (gone ??= new()).Add(mesh);
        if (gone == null) return;
        foreach (var mesh in gone)
        {
            Unload(_entries[mesh]);
            _entries.Remove(mesh);
        }
    }

    static void Unload(Entry e)
    {
        if (!e.Empty) Raylib.UnloadMesh(e.Gpu);
        UnloadFine(e);
    }

    static void UnloadFine(Entry e)
    {
        if (e.Fine == null) return;
        foreach (var fine in e.Fine.Values) Raylib.UnloadMesh(fine);
        e.Fine = null;
    }

    /// <summary>
    /// Copies the mesh into Raylib's arrays. Triangles are reversed: the engine's front faces wind
    /// clockwise, OpenGL's counter-clockwise. Meshes past 16-bit indices are drawn unindexed.
    /// </summary>
    static bool Upload(MeshData mesh, out RlMesh gpu)
    {
        gpu = default;
        var v = mesh.Vertices;
        var tris = ValidTriangles(mesh);
        if (v.Length == 0 || tris.Count == 0) return false;
        var normals = mesh.Normals.Length == v.Length ? mesh.Normals : Mesh.ComputeNormals(v, mesh.Triangles);
        bool hasUv = mesh.Uv.Length == v.Length, hasColors = mesh.Colors.Length == v.Length;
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
            var uv = hasUv ? mesh.Uv[src] : Vector2.Zero;
            gpu.TexCoords[i * 2] = uv.X; gpu.TexCoords[i * 2 + 1] = uv.Y;
            if (hasColors)
            {
                var c = mesh.Colors[src];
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

    static (Vector4 Sphere, Vector3 Min, Vector3 Max) Bounds(Vector3[] vertices)
    {
        Vector3 min = vertices[0], max = vertices[0];
        foreach (var v in vertices) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
        var centre = (min + max) * 0.5f;
        float radius = 0f;
        foreach (var v in vertices) radius = MathF.Max(radius, Vector3.DistanceSquared(v, centre));
        return (new Vector4(centre, MathF.Sqrt(radius)), min, max);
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

    /// <summary>How far any triangle edge runs along each axis: with the mesh's scale, a bound on its longest edge.</summary>
    static Vector3 Edges(Mesh mesh)
    {
        var v = mesh.vertices;
        var t = mesh.triangles;
        var most = Vector3.Zero;
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            if ((uint)t[i] >= (uint)v.Length || (uint)t[i + 1] >= (uint)v.Length || (uint)t[i + 2] >= (uint)v.Length) continue;
            Vector3 a = v[t[i]], b = v[t[i + 1]], c = v[t[i + 2]];
            most = Vector3.Max(most, Vector3.Max(Vector3.Abs(b - a), Vector3.Max(Vector3.Abs(c - b), Vector3.Abs(a - c))));
        }
        return most;
    }

    static List<int> ValidTriangles(MeshData mesh)
    {
        var t = mesh.Triangles;
        int n = mesh.Vertices.Length;
        var list = new List<int>(t.Length);
        for (int i = 0; i + 2 < t.Length; i += 3)
            if ((uint)t[i] < (uint)n && (uint)t[i + 1] < (uint)n && (uint)t[i + 2] < (uint)n) { list.Add(t[i]); list.Add(t[i + 1]); list.Add(t[i + 2]); }
        return list;
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) Unload(e);
        _entries.Clear();
    }
}
