using SharpGLTF.Schema2;
using GltfNode = SharpGLTF.Schema2.Node;

namespace Dramalight.Engine;

/// <summary>
/// Turns a glTF binary (.glb) into a template: one object per node with its transform, a skinned
/// renderer per mesh part bound to the node objects of its skin, the file's materials, and its
/// animations as the states of an animator on the root. glTF is right-handed and the engine
/// left-handed, so every position, rotation and matrix is mirrored across X on the way in.
/// A bad part is logged with the file and its path inside it, and skipped.
/// </summary>
internal static partial class GltfLoader
{
    public static GameObject? Load(byte[] bytes, string display, string name, out string error)
    {
        ModelRoot model;
        try { model = ModelRoot.ParseGLB(new ArraySegment<byte>(bytes), new ReadSettings { Validation = SharpGLTF.Validation.ValidationMode.TryFix }); }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            error = $"{display}: not a glTF binary the game reads: {ex.Message}";
            return null;
        }
        error = "";
        var scene = model.DefaultScene ?? model.LogicalScenes.FirstOrDefault();
        var root = new GameObject(name, false, null, template: true);
        if (scene == null) { Debug.LogError($"{display}: has no scene; the model is empty"); return root; }

        var load = new Build(model, display);
        foreach (var node in scene.VisualChildren) AddNode(node, root.transform, load);
        foreach (var (node, transform) in load.Objects)
            if (node.Mesh != null) AddMesh(node, transform, load);
        AddAnimator(root, load);
        return root;
    }

    sealed class Build(ModelRoot model, string display)
    {
        public readonly ModelRoot Model = model;
        public readonly string Display = display;
        public readonly Dictionary<GltfNode, Transform> Objects = new();
        public readonly Dictionary<int, Material> Materials = new();
        public readonly Dictionary<int, Texture2D?> Textures = new();
    }

    static void AddNode(GltfNode node, Transform parent, Build load)
    {
        var go = new GameObject(string.IsNullOrEmpty(node.Name) ? $"Node {node.LogicalIndex}" : node.Name, false, null, template: true);
        go.transform.SetParentForBuild(parent);
        var local = node.LocalTransform;
        go.transform.localPosition = Mirror(local.Translation);
        go.transform.localRotation = Mirror(local.Rotation);
        go.transform.localScale = local.Scale;
        load.Objects[node] = go.transform;
        foreach (var child in node.VisualChildren) AddNode(child, go.transform, load);
    }

    /// <summary>A position or direction across the X mirror.</summary>
    internal static Vector3 Mirror(Vector3 v) => new(-v.X, v.Y, v.Z);

    /// <summary>A rotation across the X mirror: it turns the other way about Y and Z.</summary>
    internal static Quaternion Mirror(Quaternion q) => Quaternion.Normalize(new Quaternion(q.X, -q.Y, -q.Z, q.W));

    /// <summary>A matrix across the X mirror (mirror, apply, mirror back).</summary>
    internal static Matrix4x4 Mirror(Matrix4x4 m)
    {
        var s = Matrix4x4.CreateScale(-1f, 1f, 1f);
        return s * m * s;
    }

    static string NodePath(GltfNode node) => $"nodes[{node.LogicalIndex}] '{node.Name}'";
}
