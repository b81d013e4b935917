namespace Dramalight.Engine;

/// <summary>
/// Draws a mesh whose vertices follow a list of bones. A mesh without bone weights is drawn rigidly
/// at the renderer's own transform.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    public Mesh? sharedMesh;
    public Transform? rootBone;
    Transform[] _bones = Array.Empty<Transform>();
    /// <summary>The posed mesh of the last frame; rebuilt by the scene renderer, never copied with the object.</summary>
    [NonSerialized] internal MeshSkinning.Cache? skinCache;

    /// <summary>A copy of the bone list; assign an array to change it.</summary>
    public Transform[] bones
    {
        get => (Transform[])_bones.Clone();
        set => _bones = value == null ? Array.Empty<Transform>() : (Transform[])value.Clone();
    }

    internal Transform[] BoneList => _bones;

    /// <summary>
    /// Replaces every bone by the transform of the same name under <paramref name="skeletonRoot"/>
    /// (itself included, depth first). Names compare ordinally; when two transforms share a name the
    /// later one wins; a bone without a namesake stays. Returns how many bones found a namesake.
    /// </summary>
    public int RebindBones(Transform skeletonRoot)
    {
        var skeleton = new List<Transform>();
        Collect(skeletonRoot, skeleton);
        var list = bones;
        int bound = 0;
        for (int i = 0; i < list.Length; i++)
        {
            if (list[i] is not { } bone) continue;
            string boneName = bone.gameObject.name;
            bool found = false;
            foreach (var t in skeleton)
                if (string.Equals(t.gameObject.name, boneName, StringComparison.Ordinal)) { list[i] = t; found = true; }
            if (found) bound++;
        }
        bones = list;
        return bound;
    }

    static void Collect(Transform t, List<Transform> into)
    {
        into.Add(t);
        foreach (var child in t.Children) Collect(child, into);
    }
}
