namespace Dramalight.Engine;

/// <summary>
/// One layout of a subtree of active objects: widths first (sizes gathered from the leaves up, then
/// set from the root down), then heights the same way, so wrapped text knows its width before its height.
/// </summary>
internal sealed class LayoutPass
{
    readonly List<Component> _controllers = new();

    public void Run(RectTransform root)
    {
        _controllers.Clear();
        Collect(root);
        int n = _controllers.Count;
        if (n == 0) return;
        try
        {
            for (int axis = 0; axis < 2; axis++)
            {
                for (int i = n - 1; i >= 0; i--)
                    if (_controllers[i] is LayoutGroup g) g.CalculateLayoutInput(axis);
                for (int i = 0; i < n; i++)
                {
                    if (_controllers[i] is ContentSizeFitter f) f.SetLayout(axis);
                    else if (_controllers[i] is LayoutGroup g) g.SetLayout(axis);
                }
            }
        }
        finally { _controllers.Clear(); }
    }

    void Collect(Transform t)
    {
        var go = t.gameObject;
        if (!go.activeSelf || go.destroyed || t is not RectTransform) return;
        var comps = go.Components;
        // A fitter sizes its object before that object's group places the children inside it.
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is ContentSizeFitter f && !f.destroyed && f.enabled) _controllers.Add(f);
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is LayoutGroup g && !g.destroyed && g.enabled) _controllers.Add(g);
        var children = t.ChildList;
        for (int i = 0; i < children.Count; i++) Collect(children[i]);
    }
}
