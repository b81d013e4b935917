namespace Dramalight.Engine;

/// <summary>
/// One layout of a subtree of active objects: widths first (sizes gathered from the leaves up, then
/// set from the root down), then heights the same way, so wrapped text knows its width before its height.
/// Which groups and fitters a root holds is kept until the hierarchy changes, so a frame walks no tree for it.
/// </summary>
internal sealed class LayoutPass
{
    readonly Dictionary<RectTransform, List<Component>> _byRoot = new();
    readonly List<List<Component>> _spare = new();
    int _version = -1;

    public void Run(RectTransform root)
    {
        if (_version != Runtime.HierarchyVersion)
        {
            foreach (var list in _byRoot.Values) { list.Clear(); _spare.Add(list); }
            _byRoot.Clear();
            _version = Runtime.HierarchyVersion;
        }
        if (!_byRoot.TryGetValue(root, out var controllers))
        {
            controllers = _spare.Count > 0 ? _spare[^1] : new List<Component>();
            if (_spare.Count > 0) _spare.RemoveAt(_spare.Count - 1);
            Collect(root, controllers);
            _byRoot[root] = controllers;
        }
        int n = controllers.Count;
        for (int axis = 0; axis < 2 && n > 0; axis++)
        {
            for (int i = n - 1; i >= 0; i--)
                if (controllers[i] is LayoutGroup g) g.CalculateLayoutInput(axis);
            for (int i = 0; i < n; i++)
            {
                if (controllers[i] is ContentSizeFitter f) f.SetLayout(axis);
                else if (controllers[i] is LayoutGroup g) g.SetLayout(axis);
            }
        }
    }

    static void Collect(Transform t, List<Component> controllers)
    {
        var go = t.gameObject;
        if (!go.activeSelf || go.destroyed || t is not RectTransform) return;
        var comps = go.Components;
        // A fitter sizes its object before that object's group places the children inside it.
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is ContentSizeFitter f && !f.destroyed && f.enabled) controllers.Add(f);
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is LayoutGroup g && !g.destroyed && g.enabled) controllers.Add(g);
        var children = t.ChildList;
        for (int i = 0; i < children.Count; i++) Collect(children[i], controllers);
    }
}
