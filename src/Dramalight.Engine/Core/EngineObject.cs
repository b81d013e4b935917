namespace Dramalight.Engine;

/// <summary>
/// Base of everything that lives in the object model. A destroyed object stays a C# reference;
/// use <see cref="EngineObjectExtensions.IsAlive"/> to tell a live object from a destroyed one.
/// </summary>
public abstract class EngineObject
{
    static int _nextId;
    internal readonly int instanceId = Interlocked.Increment(ref _nextId);
    bool _destroyed;

    internal bool destroyed
    {
        get => _destroyed;
        set
        {
            _destroyed = value;
            Runtime.HierarchyChanged();
        }
    }
    internal bool destroyQueued;

    public virtual string name { get; set; } = "";

    public bool IsDestroyed => destroyed;

    public int GetInstanceID() => instanceId;

    /// <summary>Destroys the object at the end of the frame (or after <paramref name="delay"/> seconds of game time).</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (!obj.IsAlive()) return;
        if (delay > 0f) { Runtime.DestroyLater(obj, delay); return; }
        Runtime.QueueDestroy(obj);
    }

    /// <summary>Destroys now; for tooling and tests, never inside a life-cycle loop of the same object.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (!obj.IsAlive()) return;
        Runtime.DestroyNow(obj);
    }

    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj switch { GameObject g => g, Component c => c.gameObject, _ => null };
        if (go == null || !go.IsAlive()) return;
        var root = go.transform.root.gameObject;
        SceneManager.MoveToPersistent(root);
    }

    public static T Instantiate<T>(T original) where T : EngineObject => ObjectCloner.Instantiate(original, null, false);
    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays = false) where T : EngineObject =>
        ObjectCloner.Instantiate(original, parent, worldPositionStays);
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : EngineObject
    {
        var copy = ObjectCloner.Instantiate(original, parent, false);
        var t = copy switch { GameObject g => g.transform, Component c => c.transform, _ => null };
        if (t != null) { t.position = position; t.rotation = rotation; }
        return copy;
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        Runtime.FindComponents<T>(includeInactive).FirstOrDefault();

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        Runtime.FindComponents<T>(includeInactive).ToArray();

    public override string ToString() => $"{name} ({GetType().Name})";
}

public static class EngineObjectExtensions
{
    /// <summary>True for a non-null object that has not been destroyed.</summary>
    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this EngineObject? obj) =>
        obj is not null && !obj.destroyed;
}
