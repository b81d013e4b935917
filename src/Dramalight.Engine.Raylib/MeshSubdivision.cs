namespace Dramalight.Engine.RaylibBackend;

/// <summary>What an upload is made from: every array but the triangles may be empty.</summary>
internal readonly record struct MeshData(Vector3[] Vertices, Vector3[] Normals, Vector2[] Uv, Color[] Colors, int[] Triangles);

/// <summary>
/// Cuts each triangle of a mesh into <c>level</c> x <c>level</c> smaller ones lying on it, so a large
/// flat mesh can be lit at its vertices as finely as per pixel. Normals, texture coordinates and
/// colours are interpolated as the rasteriser would; the winding is kept. A point on an edge is
/// computed from the edge's two ends alone with the same weights from either side, so neighbouring
/// triangles meet exactly and no cracks show.
/// </summary>
internal static class MeshSubdivision
{
    /// <summary>The vertices one triangle becomes at <paramref name="level"/>.</summary>
    public static int VerticesPerTriangle(int level) => (level + 1) * (level + 2) / 2;

    /// <summary>The mesh's valid triangles cut <paramref name="level"/> times along each edge (1 copies them).</summary>
    public static MeshData Subdivide(MeshData source, int level)
    {
        level = Math.Max(level, 1);
        var v = source.Vertices;
        var t = source.Triangles;
        int n = v.Length;
        var normals = source.Normals.Length == n ? source.Normals : Mesh.ComputeNormals(v, t);
        bool hasUv = source.Uv.Length == n, hasColors = source.Colors.Length == n;

        int triangles = 0;
        for (int i = 0; i + 2 < t.Length; i += 3)
            if ((uint)t[i] < (uint)n && (uint)t[i + 1] < (uint)n && (uint)t[i + 2] < (uint)n) triangles++;
        int per = VerticesPerTriangle(level);
        var outV = new Vector3[triangles * per];
        var outN = new Vector3[outV.Length];
        var outUv = hasUv ? new Vector2[outV.Length] : Array.Empty<Vector2>();
        var outC = hasColors ? new Color[outV.Length] : Array.Empty<Color>();
        var outT = new int[triangles * level * level * 3];

        int vi = 0, ti = 0;
        for (int k = 0; k + 2 < t.Length; k += 3)
        {
            int a = t[k], b = t[k + 1], c = t[k + 2];
            if ((uint)a >= (uint)n || (uint)b >= (uint)n || (uint)c >= (uint)n) continue;
            int first = vi;
            // Row j runs from edge a-b (j = 0) towards c; i steps towards b.
            for (int j = 0; j <= level; j++)
                for (int i = 0; i + j <= level; i++)
                {
                    float wa = (level - i - j) / (float)level, wb = i / (float)level, wc = j / (float)level;
                    outV[vi] = v[a] * wa + v[b] * wb + v[c] * wc;
                    outN[vi] = normals[a] * wa + normals[b] * wb + normals[c] * wc;
                    if (hasUv) outUv[vi] = source.Uv[a] * wa + source.Uv[b] * wb + source.Uv[c] * wc;
                    if (hasColors)
                    {
                        Color ca = source.Colors[a], cb = source.Colors[b], cc = source.Colors[c];
                        outC[vi] = new Color(ca.r * wa + cb.r * wb + cc.r * wc, ca.g * wa + cb.g * wb + cc.g * wc,
                            ca.b * wa + cb.b * wb + cc.b * wc, ca.a * wa + cb.a * wb + cc.a * wc);
                    }
                    vi++;
                }
            for (int j = 0; j < level; j++)
                for (int i = 0; i + j < level; i++)
                {
                    int p = first + Index(i, j, level), right = first + Index(i + 1, j, level), up = first + Index(i, j + 1, level);
                    outT[ti++] = p; outT[ti++] = right; outT[ti++] = up;
                    if (i + j + 1 < level)
                    {
                        int across = first + Index(i + 1, j + 1, level);
                        outT[ti++] = right; outT[ti++] = across; outT[ti++] = up;
                    }
                }
        }
        return new MeshData(outV, outN, outUv, outC, outT);
    }

    /// <summary>Where point (i, j) sits in its triangle's block: rows of level + 1, level, ... points.</summary>
    static int Index(int i, int j, int level) => j * (level + 1) - j * (j - 1) / 2 + i;
}
