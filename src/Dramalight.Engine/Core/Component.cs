/*
 * Gives every component its link to an owning game object, and behaviours a switch on top of it.
 * GameObject sets the link through Attach when it takes a component in, and the lookup methods
 * simply forward to that object. Changing the switch marks the hierarchy as changed, then asks
 * Runtime to bring the behaviour's life cycle in line.
 */
namespace Dramalight.Engine;

/// <summary>A part of a game object. Only behaviours receive life-cycle calls.</summary>
public abstract class Component : EngineObject
{
    GameObject? _gameObject;

    /// <summary>
    /// Throws until Attach has run, so a component's constructor and field initialisers cannot use
    /// it, nor transform or the lookups below.
    /// </summary>
    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a game object");
    public Transform transform => gameObject.transform;
    internal bool IsAttached => _gameObject != null;

    public override string name { get => _gameObject?.name ?? ""; set { if (_gameObject != null) _gameObject.name = value; } }

    internal void Attach(GameObject go) => _gameObject = go;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public Component? GetComponent(Type type) => gameObject.GetComponent(type);
    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class => gameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInParent<T>(includeInactive);
}

/// <summary>A component that can be switched on and off.</summary>
public abstract class Behaviour : Component
{
    bool _enabled = true;

    public bool enabled
    {
        get => _enabled;
        set
        {
            // Setting the same value again returns here, so it causes no second refresh.
            if (_enabled == value) return;
            _enabled = value;
            Runtime.HierarchyChanged();
            if (IsAttached) Runtime.RefreshEnabled(this);
        }
    }

    /// <summary>
    /// Only stores the flag and marks the hierarchy changed, without RefreshEnabled, so a component
    /// being built gets no life-cycle call from it.
    /// </summary>
    internal void SetEnabledSilently(bool value)
    {
        _enabled = value;
        Runtime.HierarchyChanged();
    }

    public bool isActiveAndEnabled => _enabled && IsAttached && gameObject.activeInHierarchy && !destroyed;
}
