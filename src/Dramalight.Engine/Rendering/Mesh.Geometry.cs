namespace Dramalight.Engine;

public sealed partial class Mesh
{
    public Mesh() { }

    /// <summary>A copy with its own arrays.</summary>
    public Mesh(Mesh source)
    {
        name = source.name;
        vertices = (Vector3[])source.vertices.Clone();
        normals = (Vector3[])source.normals.Clone();
        uv = (Vector2[])source.uv.Clone();
        colors = (Color[])source.colors.Clone();
        triangles = (int[])source.triangles.Clone();
        boneWeights = (BoneWeight[])source.boneWeights.Clone();
        bindposes = (Matrix4x4[])source.bindposes.Clone();
        bounds = source.bounds;
    }

    /// <summary>Per vertex, the bones that move it; empty for a rigid mesh.</summary>
    public BoneWeight[] boneWeights = Array.Empty<BoneWeight>();
    /// <summary>Per bone, the inverse of its world matrix when the mesh was bound (row vectors, as Transform.localToWorldMatrix).</summary>
    public Matrix4x4[] bindposes = Array.Empty<Matrix4x4>();

    public int vertexCount => vertices.Length;

    /// <summary>The box around the vertices, in the mesh's own space; set by <see cref="RecalculateBounds"/>.</summary>
    public Bounds bounds { get; set; }

    public void RecalculateBounds()
    {
        if (vertices.Length == 0) { bounds = default; return; }
        Vector3 min = vertices[0], max = vertices[0];
        foreach (var v in vertices) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
        var b = new Bounds();
        b.SetMinMax(min, max);
        bounds = b;
    }

    /// <summary>Smooth normals from the triangles, each face weighted by its area; marks the mesh changed.</summary>
    public void RecalculateNormals()
    {
        normals = ComputeNormals(vertices, triangles);
        MarkChanged();
    }

    /// <summary>
    /// Area-weighted vertex normals. Front faces wind clockwise seen from the front, so the face
    /// normal is cross(b - a, c - a).
    /// </summary>
    public static Vector3[] ComputeNormals(Vector3[] vertices, int[] triangles)
    {
        var result = new Vector3[vertices.Length];
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            if ((uint)a >= (uint)vertices.Length || (uint)b >= (uint)vertices.Length || (uint)c >= (uint)vertices.Length) continue;
            var n = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            result[a] += n; result[b] += n; result[c] += n;
        }
        for (int i = 0; i < result.Length; i++)
            result[i] = result[i].LengthSquared() > 1e-20f ? Vector3.Normalize(result[i]) : Vector3.UnitY;
        return result;
    }
}
