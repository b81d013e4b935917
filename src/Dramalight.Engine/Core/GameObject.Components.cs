/*
 * Adds, removes and looks up the components of one game object, all through the shared _components
 * list. Both ways of adding end in AttachComponent, which links and lists the component before any
 * life-cycle call. Lookups scan in list order, skip destroyed entries and, when they walk the
 * tree, go down through the transform's children or up through its parents.
 */
namespace Dramalight.Engine;

public sealed partial class GameObject
{
    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"'{type.Name}' is not a component type that can be added", nameof(type));
        // An object has exactly one transform, made by its constructor, so asking for one returns
        // the existing one or swaps it for a rect transform.
        if (type == typeof(Transform) || type == typeof(RectTransform))
            return type == typeof(RectTransform) ? UpgradeToRectTransform() : transform;
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        AttachComponent(component, runLifecycle: true);
        return component;
    }

    /// <summary>Adds an already built component (template loader, cloner); life cycle runs if asked and active.</summary>
    internal void AttachComponent(Component component, bool runLifecycle)
    {
        component.Attach(this);
        _components.Add(component);
        Runtime.HierarchyChanged();
        // Activation comes last, so code it runs can already reach gameObject and find this
        // component. Under an inactive object or in a template nothing runs here.
        if (runLifecycle && component is MonoBehaviour mb && activeInHierarchy)
            Runtime.ActivateBehaviour(mb);
    }

    internal void DetachComponent(Component component)
    {
        _components.Remove(component);
        Runtime.HierarchyChanged();
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (type.IsInstanceOfType(c) && !c.destroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class
    {
        component = GetComponent<T>();
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.destroyed) list.Add(t);
        return list.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // A template is never active in the hierarchy, so it is let through; otherwise searches in
        // loaded templates would find nothing.
        if (!includeInactive && !activeInHierarchy && !isTemplate) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.ChildList)
        {
            var go = child.gameObject;
            // The child's own flag is enough to skip its whole branch. The search is depth first:
            // a match deep under the first child wins over one directly on the second.
            if (!includeInactive && !go.activeSelf) continue;
            var found = go.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        // An object that is switched off hides its whole branch, including active children.
        // Results come parent first, then each child's branch in order.
        if (!includeInactive && !_activeSelf) return;
        foreach (var c in _components)
            if (c is T t && !c.destroyed) list.Add(t);
        foreach (var child in transform.ChildList)
            child.gameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        // Starts at this object, so its own component wins over a parent's. Inactive levels are
        // passed over but the climb goes on.
        for (var t = transform; t != null; t = t.parent)
        {
            if (!includeInactive && !t.gameObject.activeInHierarchy && !isTemplate) continue;
            var found = t.gameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }
}
