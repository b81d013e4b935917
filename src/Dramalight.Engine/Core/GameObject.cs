/*
 * Holds an object's name, flags and transform, and works out whether it is active in its scene.
 * The constructor creates the transform first and, unless the object is a template, enters it in a
 * scene as a root. SetActive compares the effective state before and after the change, and tells
 * Runtime only when that state flips.
 */
namespace Dramalight.Engine;

/// <summary>An object in a scene: a name, an active flag, a transform and components.</summary>
public sealed partial class GameObject : EngineObject
{
    /// <summary>
    /// Entry 0 is the transform: the constructor adds it first and UpgradeToRectTransform replaces
    /// it at that index.
    /// </summary>
    readonly List<Component> _components = new();
    bool _activeSelf = true;
    string _name;

    internal Scene? scene;
    /// <summary>True for a loaded template that is not in any scene: it gets no life-cycle calls.</summary>
    internal bool isTemplate;

    public override string name { get => _name; set => _name = value ?? ""; }
    public Transform transform { get; private set; }
    public int layer { get; set; }
    public string tag { get; set; } = "Untagged";

    public GameObject() : this("New Game Object") { }

    /// <summary>
    /// A RectTransform in the list decides which transform is built, so the loop leaves both
    /// transform types out.
    /// </summary>
    public GameObject(string name, params Type[] components) : this(name, components.Contains(typeof(RectTransform)), null)
    {
        foreach (var type in components)
            if (type != typeof(RectTransform) && type != typeof(Transform)) AddComponent(type);
    }

    internal GameObject(string name, bool rect, Scene? targetScene, bool template = false)
    {
        _name = name ?? "";
        isTemplate = template;
        transform = rect ? new RectTransform() : new Transform();
        transform.Attach(this);
        _components.Add(transform);
        if (!template)
        {
            // With no scene given, the object joins the active one.
            scene = targetScene ?? SceneManager.GetActiveSceneInternal();
            scene.AddRoot(this);
        }
    }

    public bool activeSelf => _activeSelf;

    public bool activeInHierarchy
    {
        get
        {
            // Every flag from here up to the root must be on, and templates and objects without a
            // scene count as inactive.
            if (destroyed || isTemplate || scene == null) return false;
            for (var t = transform; t != null; t = t.parent)
                if (!t.gameObject._activeSelf) return false;
            return true;
        }
    }

    public Scene? Scene => scene;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || destroyed) return;
        // Read before the flag changes. Under an inactive parent, switching a child on gives false
        // before and false after, so no life-cycle change is reported; it comes when the parent is
        // switched on.
        bool was = activeInHierarchy;
        _activeSelf = value;
        Runtime.HierarchyChanged();
        bool now = activeInHierarchy;
        if (was != now) Runtime.HierarchyActiveChanged(this, now);
    }

    internal IReadOnlyList<Component> Components => _components;

    /// <summary>Swaps the plain transform for a rect transform (template loader, before any child exists).</summary>
    internal RectTransform UpgradeToRectTransform()
    {
        if (transform is RectTransform existing) return existing;
        var old = transform;
        var rect = new RectTransform();
        rect.Attach(this);
        rect.CopyFrom(old);
        _components[0] = rect;
        Runtime.HierarchyChanged();
        transform = rect;
        // Marked only after the new transform is in place, so references still held to the old one
        // stop counting as alive.
        old.destroyed = true;
        return rect;
    }

    public static GameObject? Find(string nameOrPath) => Runtime.FindGameObject(nameOrPath);

    public bool CompareTag(string value) => tag == value;

    /// <summary>Sets the flag without life-cycle calls (templates being built).</summary>
    internal void SetActiveSilently(bool value)
    {
        _activeSelf = value;
        Runtime.HierarchyChanged();
    }
}
