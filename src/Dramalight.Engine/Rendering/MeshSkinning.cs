/*
 * Deforms vertices on the CPU for SceneRenderer, which asks CanSkin before calling Pose. Pose
 * builds one matrix per bone, compares them with those of the last pose, and on a change blends up
 * to four per vertex. The result lives in the renderer's skinCache and the same mesh object is
 * overwritten next time, so it is no lasting snapshot.
 */
namespace Dramalight.Engine;

/// <summary>
/// Poses a skinned mesh on the CPU: each vertex is moved by its weighted bones
/// (bind pose, then the bone's world matrix). The result is in world space.
/// </summary>
internal static class MeshSkinning
{
    internal sealed class Cache
    {
        public readonly Mesh Posed = new() { name = "Skinned" };
        public Matrix4x4[] LastMatrices = Array.Empty<Matrix4x4>();
        public Mesh? Source;
        public int SourceVersion = -1;
    }

    /// <summary>
    /// Pose reads boneWeights by vertex index, hence the demand for exactly one weight entry per
    /// vertex.
    /// </summary>
    public static bool CanSkin(Mesh mesh, Transform[] bones) =>
        bones.Length > 0 && mesh.bindposes.Length > 0 && mesh.boneWeights.Length == mesh.vertices.Length && mesh.vertices.Length > 0;

    /// <summary>The posed mesh for this frame; re-posed only when the mesh or a bone moved.</summary>
    public static Mesh Pose(SkinnedMeshRenderer renderer, Mesh source)
    {
        var cache = renderer.skinCache ??= new Cache();
        var matrices = SkinMatrices(renderer, source);
        // An exact match leaves Posed.Version alone, so a still figure costs neither a new pose
        // nor an upload.
        if (ReferenceEquals(cache.Source, source) && cache.SourceVersion == source.Version && matrices.AsSpan().SequenceEqual(cache.LastMatrices))
            return cache.Posed;

        var posed = cache.Posed;
        int n = source.vertices.Length;
        if (posed.vertices.Length != n) { posed.vertices = new Vector3[n]; posed.normals = new Vector3[n]; }
        var rigid = renderer.transform.localToWorldMatrix;
        var normals = source.normals.Length == n ? source.normals : Mesh.ComputeNormals(source.vertices, source.triangles);
        for (int i = 0; i < n; i++)
        {
            var w = source.boneWeights[i];
            var m = Blend(matrices, w, rigid);
            posed.vertices[i] = Vector3.Transform(source.vertices[i], m);
            var nn = Vector3.TransformNormal(normals[i], m);
            // A matrix can flatten a normal to almost nothing, which cannot be normalized; the
            // source normal stands in.
            posed.normals[i] = nn.LengthSquared() > 1e-20f ? Vector3.Normalize(nn) : normals[i];
        }
        posed.triangles = source.triangles;
        posed.uv = source.uv;
        posed.colors = source.colors;
        posed.RecalculateBounds();
        posed.MarkChanged();
        cache.Source = source;
        cache.SourceVersion = source.Version;
        cache.LastMatrices = matrices;
        return posed;
    }

    static Matrix4x4[] SkinMatrices(SkinnedMeshRenderer renderer, Mesh source)
    {
        var bones = renderer.BoneList;
        var rigid = renderer.transform.localToWorldMatrix;
        var result = new Matrix4x4[bones.Length];
        // Vectors are rows, so the left factor applies first: mesh to bone space, then to world. A
        // dead bone or one without a bind pose follows the renderer.
        for (int i = 0; i < bones.Length; i++)
            result[i] = bones[i].IsAlive() && i < source.bindposes.Length ? source.bindposes[i] * bones[i].localToWorldMatrix : rigid;
        return result;
    }

    static Matrix4x4 Blend(Matrix4x4[] m, BoneWeight w, Matrix4x4 rigid)
    {
        var sum = new Matrix4x4();
        float total = 0f;
        Add(ref sum, ref total, m, w.boneIndex0, w.weight0);
        Add(ref sum, ref total, m, w.boneIndex1, w.weight1);
        Add(ref sum, ref total, m, w.boneIndex2, w.weight2);
        Add(ref sum, ref total, m, w.boneIndex3, w.weight3);
        if (total <= 1e-6f) return rigid;
        // Rescales partial weights: 0.5 and 0.25 total 0.75, so the sum is multiplied by 1/0.75.
        return total == 1f ? sum : sum * (1f / total);
    }

    static void Add(ref Matrix4x4 sum, ref float total, Matrix4x4[] m, int index, float weight)
    {
        // The unsigned cast makes a negative index huge, so one comparison rejects both ends.
        if (weight <= 0f || (uint)index >= (uint)m.Length) return;
        sum += m[index] * weight;
        total += weight;
    }
}
