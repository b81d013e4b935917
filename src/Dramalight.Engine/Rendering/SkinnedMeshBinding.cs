namespace Dramalight.Engine;

/// <summary>
/// Puts a skinned mesh made for one copy of a skeleton onto another: a wearable loaded on its own
/// skeleton is copied beside a figure and then follows the figure's bones of the same names.
/// </summary>
public static class SkinnedMeshBinding
{
    /// <summary>
    /// Copies the object that holds <paramref name="source"/> under <paramref name="parent"/> (keeping its
    /// world placement), names the copy after that object, and binds it with <see cref="Bind"/>. The source
    /// (a loaded template, say) is left as it was.
    /// </summary>
    public static SkinnedMeshRenderer CopyOnto(SkinnedMeshRenderer source, Transform? parent, Transform armature, Transform? rootBone)
    {
        var copy = EngineObject.Instantiate(source.gameObject, parent, worldPositionStays: true);
        copy.name = source.gameObject.name;
        var renderer = copy.GetComponent<SkinnedMeshRenderer>()!;
        renderer.Bind(armature, rootBone);
        return renderer;
    }

    /// <summary>
    /// Sets the root bone and replaces every bone by its namesake under <paramref name="armature"/> (see
    /// <see cref="SkinnedMeshRenderer.RebindBones"/>); from then on the mesh is posed by that skeleton.
    /// Returns how many bones found a namesake.
    /// </summary>
    public static int Bind(this SkinnedMeshRenderer renderer, Transform armature, Transform? rootBone)
    {
        renderer.rootBone = rootBone;
        return renderer.RebindBones(armature);
    }
}
