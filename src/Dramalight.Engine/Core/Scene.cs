/*
 * Keeps one scene's roots in order and raises the hierarchy version when its methods change them,
 * while callers set each object's own scene field.
 */
namespace Dramalight.Engine;

/// <summary>A named set of root objects.</summary>
public sealed class Scene
{
    readonly List<GameObject> _roots = new();

    internal Scene(string name) { this.name = name; }

    public string name { get; }
    public bool isLoaded { get; internal set; } = true;
    public int rootCount => _roots.Count;

    public GameObject[] GetRootGameObjects() => _roots.Where(r => !r.destroyed).ToArray();
    internal List<GameObject> Roots => _roots;

    internal void AddRoot(GameObject go)
    {
        if (_roots.Contains(go)) return;
        _roots.Add(go);
        Runtime.HierarchyChanged();
    }

    internal void RemoveRoot(GameObject go)
    {
        if (_roots.Remove(go)) Runtime.HierarchyChanged();
    }
    internal int RootIndex(GameObject go) => _roots.IndexOf(go);

    /// <summary>
    /// The index counts after removal: with roots A, B, C, moving A to 2 gives B, C, A. Larger
    /// values also land last.
    /// </summary>
    internal void SetRootIndex(GameObject go, int index)
    {
        if (!_roots.Remove(go)) return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
        Runtime.HierarchyChanged();
    }

    public override string ToString() => name;
}
