using System.Reflection;

namespace Dramalight.Engine;

/// <summary>
/// The frame loop and the registry of live behaviours. One frame, all on the main thread:
/// time advances; the main-thread queue drains; pending scene loads complete; systems' PreUpdate
/// (input, UI events); Start of new behaviours; FixedUpdate steps; Start of any woken by them; Update; delays and routines;
/// systems' PostUpdate (tweens); LateUpdate; end-of-frame routines; systems' LateUpdate; the queue
/// drains again; destroyed objects go.
/// </summary>
public static partial class Runtime
{
    static readonly List<MonoBehaviour> Updating = new();
    static readonly List<MonoBehaviour> StartQueue = new();
    static readonly List<EngineObject> DestroyQueue = new();
    static readonly List<(EngineObject Obj, float At)> DelayedDestroy = new();
    static readonly List<IEngineSystem> Systems = new();
    static readonly Dictionary<Type, LifecycleMask> HookCache = new();
    static MonoBehaviour[] _buffer = new MonoBehaviour[64];
    static float _fixedAccumulator;

    /// <summary>Every reset hook: static state outside the engine that tests must clear (the game's hubs).</summary>
    public static event Action? Resetting;

    public static bool IsQuitting { get; private set; }

    /// <summary>
    /// Counts changes to what the hierarchy holds: parents, sibling order, active flags, components added,
    /// enabled or destroyed. Whatever is gathered by walking the tree holds while this stays the same.
    /// </summary>
    internal static int HierarchyVersion { get; private set; }

    internal static void HierarchyChanged() => HierarchyVersion++;

    public static void RegisterSystem(IEngineSystem system)
    {
        if (Systems.Contains(system)) return;
        Systems.Add(system);
        Systems.Sort((a, b) => a.Order.CompareTo(b.Order));
    }

    public static T GetSystem<T>() where T : class, IEngineSystem => Systems.OfType<T>().FirstOrDefault()
        ?? throw new InvalidOperationException($"engine system {typeof(T).Name} is not registered");

    public static T? FindSystem<T>() where T : class, IEngineSystem => Systems.OfType<T>().FirstOrDefault();

    /// <summary>Runs one frame that took <paramref name="realDelta"/> seconds of the host's clock.</summary>
    public static void Step(float realDelta)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThread.Context);
        MainThread.BindToCurrentThread();
        try { StepInner(MathF.Max(0f, realDelta)); }
        finally { SynchronizationContext.SetSynchronizationContext(previous); }
    }

    static void StepInner(float realDelta)
    {
        Time.frameCount++;
        Time.realtimeSinceStartup += realDelta;
        Time.unscaledDeltaTime = realDelta;
        Time.unscaledTime += realDelta;
        Time.deltaTime = MathF.Min(realDelta, Time.maximumDeltaTime) * Time.timeScale;
        Time.time += Time.deltaTime;

        MainThread.Drain();
        SceneManager.ProcessPending();
        foreach (var s in Systems.ToArray()) Safe(s.PreUpdate);
        RunStarts();

        if (Time.timeScale > 0f)
        {
            _fixedAccumulator += Time.deltaTime;
            int steps = 0;
            while (_fixedAccumulator >= Time.fixedDeltaTime && steps++ < 8)
            {
                _fixedAccumulator -= Time.fixedDeltaTime;
                Time.fixedTime += Time.fixedDeltaTime;
                ForEachUpdating(LifecycleMask.FixedUpdate);
            }
            if (steps >= 8) _fixedAccumulator = 0f;
        }

        RunStarts();
        ForEachUpdating(LifecycleMask.Update);
        Awaitable.Tick();
        Coroutines.Tick(endOfFrame: false);
        foreach (var s in Systems.ToArray()) Safe(s.PostUpdate);
        ForEachUpdating(LifecycleMask.LateUpdate);
        Coroutines.Tick(endOfFrame: true);
        foreach (var s in Systems.ToArray()) Safe(s.LateUpdate);
        MainThread.Drain();
        ProcessDestroys();
    }

    static void Safe(Action a)
    {
        try { a(); }
        catch (Exception ex) { Debug.LogException(ex); }
    }

    internal static void ReportFailure(MonoBehaviour owner, Exception ex) =>
        Debug.LogError($"{owner.GetType().Name} on '{(owner.IsAttached ? owner.transform.GetPath() : "?")}': {ex}");

    static void RunStarts()
    {
        while (StartQueue.Count > 0)
        {
            var batch = StartQueue.ToArray();
            StartQueue.Clear();
            foreach (var b in batch)
            {
                if (b.started || !b.enabledCalled || b.destroyed) continue;
                b.started = true;
                b.CallStart();
            }
        }
    }

    static void ForEachUpdating(LifecycleMask hook)
    {
        int n = Updating.Count;
        if (n == 0) return;
        if (_buffer.Length < n) _buffer = new MonoBehaviour[Math.Max(n, _buffer.Length * 2)];
        Updating.CopyTo(_buffer);
        for (int i = 0; i < n; i++)
        {
            var b = _buffer[i];
            _buffer[i] = null!;
            if ((b.hooks & hook) == 0 || !b.enabledCalled || !b.started || b.destroyed) continue;
            switch (hook)
            {
                case LifecycleMask.Update: b.CallUpdate(); break;
                case LifecycleMask.LateUpdate: b.CallLateUpdate(); break;
                case LifecycleMask.FixedUpdate: b.CallFixedUpdate(); break;
            }
        }
    }

    static LifecycleMask HooksOf(Type type)
    {
        if (HookCache.TryGetValue(type, out var mask)) return mask;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
        bool Overrides(string method) => type.GetMethod(method, flags, Type.EmptyTypes)?.DeclaringType != typeof(MonoBehaviour);
        mask = LifecycleMask.None;
        if (Overrides("Update")) mask |= LifecycleMask.Update;
        if (Overrides("LateUpdate")) mask |= LifecycleMask.LateUpdate;
        if (Overrides("FixedUpdate")) mask |= LifecycleMask.FixedUpdate;
        HookCache[type] = mask;
        return mask;
    }

    /// <summary>Awake if it never woke, then OnEnable if it is enabled and active.</summary>
    internal static void ActivateBehaviour(MonoBehaviour b)
    {
        if (b.destroyed || !b.gameObject.activeInHierarchy) return;
        if (!b.awoken)
        {
            b.awoken = true;
            b.hooks = HooksOf(b.GetType());
            b.CallAwake();
        }
        if (b.enabled && !b.enabledCalled && !b.destroyed && b.gameObject.activeInHierarchy)
        {
            b.enabledCalled = true;
            Updating.Add(b);
            if (!b.started) StartQueue.Add(b);
            b.CallOnEnable();
        }
    }

    static void DeactivateBehaviour(MonoBehaviour b)
    {
        if (!b.enabledCalled) return;
        b.enabledCalled = false;
        Updating.Remove(b);
        b.CallOnDisable();
    }

    internal static void RefreshEnabled(Behaviour behaviour)
    {
        if (behaviour is not MonoBehaviour b || b.destroyed) return;
        if (b.enabled) ActivateBehaviour(b); else DeactivateBehaviour(b);
    }

    internal static void HierarchyActiveChanged(GameObject go, bool active)
    {
        if (active) ActivateTree(go);
        else DeactivateTree(go);
    }

    static void ActivateTree(GameObject go)
    {
        if (!go.activeInHierarchy) return;
        foreach (var c in go.Components.ToArray())
            if (c is MonoBehaviour mb) ActivateBehaviour(mb);
        foreach (var child in go.transform.ChildList.ToArray())
            ActivateTree(child.gameObject);
    }

    static void DeactivateTree(GameObject go)
    {
        foreach (var c in go.Components.ToArray())
            if (c is MonoBehaviour mb) DeactivateBehaviour(mb);
        Coroutines.StopOwnedBy(go);
        foreach (var child in go.transform.ChildList.ToArray())
            DeactivateTree(child.gameObject);
    }

    /// <summary>Puts a freshly built template copy into the scene (or under a parent) and runs its life cycle.</summary>
    internal static void PlaceInstance(GameObject root, Transform? parent)
    {
        ClearTemplateFlag(root);
        if (parent != null) root.transform.SetParent(parent, false);
        else
        {
            root.scene = null;
            var scene = SceneManager.GetActiveSceneInternal();
            SetSceneRecursive(root, scene);
            scene.AddRoot(root);
        }
        if (root.activeInHierarchy) ActivateTree(root);
    }

    /// <summary>Puts the built roots of a scene into the active scene, then runs their life cycle, so every root exists before the first Awake.</summary>
    internal static void PlaceRoots(IReadOnlyList<GameObject> roots)
    {
        var scene = SceneManager.GetActiveSceneInternal();
        foreach (var root in roots)
        {
            ClearTemplateFlag(root);
            SetSceneRecursive(root, scene);
            scene.AddRoot(root);
        }
        foreach (var root in roots)
            if (root.activeInHierarchy) ActivateTree(root);
    }

    static void ClearTemplateFlag(GameObject go)
    {
        go.isTemplate = false;
        foreach (var child in go.transform.ChildList) ClearTemplateFlag(child.gameObject);
    }

    static void SetSceneRecursive(GameObject go, Scene scene)
    {
        go.scene = scene;
        foreach (var child in go.transform.ChildList) SetSceneRecursive(child.gameObject, scene);
    }
}
