/*
 * Turns the mesh of one glTF node into engine meshes and renderers. AddMesh drives the work: Skin
 * looks up the node's bones once, then ReadMesh converts each primitive and, when there are bones,
 * has ReadWeights fill in their influences. Positions, normals and bind matrices cross the same X
 * mirror as the node transforms, so changing one of them alone would pull the model apart. Skin
 * finds its bones in load.Objects, so the whole node tree must be registered there before AddMesh
 * runs.
 */
using SharpGLTF.Schema2;
using GltfNode = SharpGLTF.Schema2.Node;

namespace Dramalight.Engine;

internal static partial class GltfLoader
{
    /// <summary>The node's mesh parts: one renderer on the node itself, or one child per part when there are several.</summary>
    static void AddMesh(GltfNode node, Transform transform, Build load)
    {
        var gltfMesh = node.Mesh;
        var where = $"{NodePath(node)}: meshes[{gltfMesh.LogicalIndex}] '{gltfMesh.Name}'";
        var skin = Skin(node, load, where);
        var parts = gltfMesh.Primitives;
        for (int p = 0; p < parts.Count; p++)
        {
            var part = parts[p];
            var partWhere = $"{where}: primitives[{p}]";
            // A bone count of 0 tells ReadMesh to read no weights, which is how a node without a
            // usable skin ends up with a plain mesh.
            var mesh = ReadMesh(part, partWhere, load.Display, skin?.Bones.Length ?? 0);
            if (mesh == null) continue;
            mesh.name = parts.Count == 1 ? gltfMesh.Name ?? transform.gameObject.name : $"{gltfMesh.Name}_{p}";
            var material = part.Material == null ? Primitives.defaultMaterial : MaterialOf(part.Material, load);
            var go = transform.gameObject;
            // The count includes parts that get skipped, so a two-part mesh with one bad part
            // still puts the good one on a child, not on the node.
            if (parts.Count > 1)
            {
                // With several parts, a material named "Skin" on node "Body" gives the child
                // "Body_Skin"; without a material name the child takes the mesh name, such as
                // "Body_0".
                go = new GameObject(part.Material?.Name is { Length: > 0 } m ? $"{transform.gameObject.name}_{m}" : mesh.name, false, null, template: true);
                go.transform.SetParentForBuild(transform);
            }
            var renderer = go.AddComponent<SkinnedMeshRenderer>();
            renderer.sharedMesh = mesh;
            renderer.sharedMaterial = material;
            // A skinned node can still hold a part without matching weights; that part keeps its
            // renderer but gets no bones.
            if (skin == null || mesh.boneWeights.Length == 0) continue;
            mesh.bindposes = skin.Bindposes;
            renderer.bones = skin.Bones;
            renderer.rootBone = skin.Root;
        }
    }

    sealed record SkinData(Transform[] Bones, Matrix4x4[] Bindposes, Transform? Root);

    /// <summary>
    /// Collects bones and bind matrices in joint order, because the vertex weights refer to joints
    /// by their index in the skin. Returns null when the node has no skin or when a single joint is
    /// missing from the scene, since a gap would leave weights pointing at nothing.
    /// </summary>
    static SkinData? Skin(GltfNode node, Build load, string where)
    {
        var skin = node.Skin;
        if (skin == null) return null;
        int count = skin.JointsCount;
        var bones = new Transform[count];
        var bindposes = new Matrix4x4[count];
        for (int i = 0; i < count; i++)
        {
            var (joint, inverseBind) = skin.GetJoint(i);
            if (!load.Objects.TryGetValue(joint, out var bone))
            {
                Debug.LogError($"{load.Display}: {where}: skins[{skin.LogicalIndex}]: joint {i} '{joint.Name}' is not in the scene; the mesh is drawn unskinned");
                return null;
            }
            bones[i] = bone;
            bindposes[i] = Mirror(inverseBind);
        }
        // The skin's own skeleton node is used if it is in the scene, otherwise the first joint,
        // and null only for a skin without joints.
        var root = skin.Skeleton is { } s && load.Objects.TryGetValue(s, out var r) ? r : count > 0 ? bones[0] : null;
        return new SkinData(bones, bindposes, root);
    }

    static Mesh? ReadMesh(MeshPrimitive part, string where, string display, int boneCount)
    {
        var positions = part.GetVertexAccessor("POSITION")?.AsVector3Array();
        if (positions == null || positions.Count == 0)
        {
            Debug.LogError($"{display}: {where}: has no positions; skipped");
            return null;
        }
        int n = positions.Count;
        var mesh = new Mesh { vertices = new Vector3[n] };
        for (int i = 0; i < n; i++) mesh.vertices[i] = Mirror(positions[i]);

        var normals = part.GetVertexAccessor("NORMAL")?.AsVector3Array();
        // Optional attributes are used only when they have one entry per vertex; a different count
        // is treated as if the attribute were absent.
        if (normals != null && normals.Count == n)
        {
            mesh.normals = new Vector3[n];
            for (int i = 0; i < n; i++) mesh.normals[i] = Mirror(normals[i]);
        }
        var uv = part.GetVertexAccessor("TEXCOORD_0")?.AsVector2Array();
        if (uv != null && uv.Count == n)
        {
            // glTF counts v from the top of the picture, the engine from the bottom.
            mesh.uv = new Vector2[n];
            for (int i = 0; i < n; i++) mesh.uv[i] = new Vector2(uv[i].X, 1f - uv[i].Y);
        }
        var colors = part.GetVertexAccessor("COLOR_0")?.AsColorArray();
        if (colors != null && colors.Count == n)
        {
            mesh.colors = new Color[n];
            for (int i = 0; i < n; i++) mesh.colors[i] = new Color(colors[i].X, colors[i].Y, colors[i].Z, colors[i].W);
        }

        var triangles = new List<int>();
        foreach (var (a, b, c) in part.GetTriangleIndices())
        {
            // The cast to uint turns a negative index into a huge number, so one comparison
            // rejects both ends: with 4 vertices, -1 and 4 both drop the triangle.
            if ((uint)a >= (uint)n || (uint)b >= (uint)n || (uint)c >= (uint)n) continue;
            // The mirror turns the winding round: b and c trade places to keep the front outside.
            triangles.Add(a); triangles.Add(c); triangles.Add(b);
        }
        if (triangles.Count == 0)
        {
            Debug.LogError($"{display}: {where}: has no triangles; skipped");
            return null;
        }
        mesh.triangles = triangles.ToArray();
        if (boneCount > 0) mesh.boneWeights = ReadWeights(part, n, boneCount, where, display);
        // This must follow the triangle assignment, because missing normals are worked out from
        // the mirrored vertices and the swapped winding.
        if (mesh.normals.Length == 0) mesh.normals = Mesh.ComputeNormals(mesh.vertices, mesh.triangles);
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>
    /// Returns one entry per vertex, or an empty array when joints or weights are missing or don't
    /// match the vertex count; AddMesh reads the empty array as "not skinned".
    /// </summary>
    static BoneWeight[] ReadWeights(MeshPrimitive part, int n, int boneCount, string where, string display)
    {
        var joints = part.GetVertexAccessor("JOINTS_0")?.AsVector4Array();
        var weights = part.GetVertexAccessor("WEIGHTS_0")?.AsVector4Array();
        if (joints == null || weights == null || joints.Count != n || weights.Count != n) return Array.Empty<BoneWeight>();
        var result = new BoneWeight[n];
        int bad = 0;
        for (int i = 0; i < n; i++)
        {
            var j = joints[i];
            var w = weights[i];
            // Initializers run in written order, so the Joint calls must stay above the weight
            // lines: Joint may zero a component of w, and the weights are read from w afterwards.
            result[i] = new BoneWeight
            {
                boneIndex0 = Joint(j.X, ref w.X), boneIndex1 = Joint(j.Y, ref w.Y),
                boneIndex2 = Joint(j.Z, ref w.Z), boneIndex3 = Joint(j.W, ref w.W),
                weight0 = w.X, weight1 = w.Y, weight2 = w.Z, weight3 = w.W,
            };
        }
        if (bad > 0) Debug.LogError($"{display}: {where}: {bad} bone weights name a joint past the skin's {boneCount}; they are left out");
        return result;

        int Joint(float index, ref float weight)
        {
            int k = (int)index;
            if (k >= 0 && k < boneCount && float.IsFinite(weight) && weight >= 0f) return k;
            // With 3 bones, index 5 at weight 0.25 is counted and becomes bone 0 at weight 0,
            // while the vertex's other weights stay as they are. Unused slots with weight 0 may
            // hold any index without being counted.
            if (weight != 0f) bad++;
            weight = 0f;
            return 0;
        }
    }
}
