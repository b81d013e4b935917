/*
 * Destroys objects, searches the loaded scenes and ends or resets the run. A destroy asked for
 * during a frame waits in DestroyQueue, or first in DelayedDestroy until its time comes, and
 * ProcessDestroys empties the queue as the last step of StepInner. DestroyNow does the work at
 * once; scene loads, Quit and Reset call it directly. Searches go through the persistent scene,
 * then the active one, each parent before its children.
 */
namespace Dramalight.Engine;

public static partial class Runtime
{
    internal static void QueueDestroy(EngineObject obj)
    {
        if (obj.destroyQueued) return;
        obj.destroyQueued = true;
        DestroyQueue.Add(obj);
    }

    /// <summary>
    /// Time.time follows timeScale, so a delay stands still while the scale is 0. A delay of 2
    /// asked for at time 10 falls due in the first frame whose time reaches 12.
    /// </summary>
    internal static void DestroyLater(EngineObject obj, float delay) => DelayedDestroy.Add((obj, Time.time + delay));

    static void ProcessDestroys()
    {
        if (DelayedDestroy.Count > 0)
        {
            // Runs backwards so that RemoveAt shifts only entries already visited.
            for (int i = DelayedDestroy.Count - 1; i >= 0; i--)
                if (DelayedDestroy[i].At <= Time.time) { QueueDestroy(DelayedDestroy[i].Obj); DelayedDestroy.RemoveAt(i); }
        }
        while (DestroyQueue.Count > 0)
        {
            // OnDestroy handlers may queue more objects, so each round works on a copy and the
            // loop goes on until nothing is added; those objects still go in this frame.
            var batch = DestroyQueue.ToArray();
            DestroyQueue.Clear();
            foreach (var o in batch) DestroyNow(o);
        }
    }

    internal static void DestroyNow(EngineObject obj)
    {
        if (obj.destroyed) return;
        // Transform is tested before Component because it is one. Refusing it clears
        // destroyQueued, so a later request is queued and reported again.
        switch (obj)
        {
            case GameObject go: DestroyGameObject(go); break;
            case Transform t: Debug.LogError($"Destroying the transform of '{t.gameObject.name}' is not allowed; destroy the game object"); obj.destroyQueued = false; break;
            case Component c: DestroyComponent(c); break;
            default: obj.destroyed = true; break;
        }
    }

    /// <summary>
    /// OnDisable comes before OnDestroy, and the destroyed flag is set only after both. A behaviour
    /// that never woke gets neither call.
    /// </summary>
    static void DestroyComponent(Component c)
    {
        if (c is MonoBehaviour mb)
        {
            DeactivateBehaviour(mb);
            Coroutines.StopAll(mb);
            if (mb.awoken) mb.CallOnDestroy();
            StartQueue.Remove(mb);
        }
        c.destroyed = true;
        if (c.IsAttached) c.gameObject.DetachComponent(c);
    }

    static void DestroyGameObject(GameObject go)
    {
        // Deactivating the whole tree first means each OnDisable in it runs before the first
        // OnDestroy.
        if (go.activeInHierarchy) DeactivateTree(go);
        MarkAndNotify(go);
        var t = go.transform;
        // Only the top object is unlinked; its descendants stay linked to their destroyed parents.
        if (t.parent != null) t.parent.ChildList.Remove(t);
        else go.scene?.RemoveRoot(go);
    }

    /// <summary>
    /// Marks the object before its components hear OnDestroy, so searches made by the handlers
    /// already pass it over. Children follow their parent. Both lists are copied because handlers
    /// may change them.
    /// </summary>
    static void MarkAndNotify(GameObject go)
    {
        go.destroyed = true;
        Coroutines.StopOwnedBy(go);
        foreach (var c in go.Components.ToArray())
        {
            if (c is MonoBehaviour mb)
            {
                // Usually gone already through DeactivateTree; this catches a behaviour that a
                // callback enabled again.
                Updating.Remove(mb);
                StartQueue.Remove(mb);
                // An earlier handler in this loop may have destroyed this component, which then
                // had its OnDestroy already.
                if (mb.awoken && !mb.destroyed) mb.CallOnDestroy();
            }
            c.destroyed = true;
        }
        foreach (var child in go.transform.ChildList.ToArray()) MarkAndNotify(child.gameObject);
    }

    // Lists of finished walks, handed out again; a walk started inside another takes a list of its own.
    static readonly Stack<List<GameObject>> SpareWalks = new();

    /// <summary>
    /// The objects of the loaded scenes in hierarchy order, gathered before the first is handed out
    /// (so a caller may change the hierarchy as it goes); one destroyed meanwhile is skipped.
    /// </summary>
    static IEnumerable<GameObject> AllObjects(bool includeInactive)
    {
        var found = SpareWalks.Count > 0 ? SpareWalks.Pop() : new List<GameObject>();
        try
        {
            foreach (var scene in SceneManager.LoadedScenes)
                foreach (var root in scene.Roots) Gather(root, includeInactive, found);
            for (int i = 0; i < found.Count; i++)
                if (!found[i].destroyed) yield return found[i];
        }
        finally
        {
            // Also runs when the caller stops early, as FirstOrDefault does. Clearing first keeps
            // a spare list from holding on to objects.
            found.Clear();
            SpareWalks.Push(found);
        }
    }

    static void Gather(GameObject go, bool includeInactive, List<GameObject> into)
    {
        // The walk starts at roots, so stopping at an inactive object leaves just those active in
        // the hierarchy: with Panel off, an active OK button under it is left out too.
        if (go.destroyed || (!includeInactive && !go.activeSelf)) return;
        into.Add(go);
        foreach (var child in go.transform.ChildList) Gather(child.gameObject, includeInactive, into);
    }

    /// <summary>
    /// Without includeInactive, disabled behaviours are left out as well as inactive objects;
    /// components that are not a Behaviour have no enabled flag and pass.
    /// </summary>
    internal static IEnumerable<T> FindComponents<T>(bool includeInactive) where T : class
    {
        foreach (var go in AllObjects(includeInactive))
        {
            var components = go.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T t && !components[i].destroyed && (includeInactive || components[i] is not Behaviour b || b.enabled))
                    yield return t;
        }
    }

    /// <summary>An active object by name, or by a path from a root ("Canvas/Panel/OK").</summary>
    internal static GameObject? FindGameObject(string nameOrPath)
    {
        if (string.IsNullOrEmpty(nameOrPath)) return null;
        if (nameOrPath.Contains('/'))
        {
            // A leading slash limits the search to roots: "/Canvas" matches only a root, while
            // "Canvas" matches at any depth. "/Canvas/Panel" splits into root "Canvas" and the
            // rest "Panel".
            var trimmed = nameOrPath.TrimStart('/');
            int slash = trimmed.IndexOf('/');
            string rootName = slash < 0 ? trimmed : trimmed[..slash];
            foreach (var scene in SceneManager.LoadedScenes)
                foreach (var root in scene.Roots)
                {
                    if (root.name != rootName || root.destroyed) continue;
                    var found = slash < 0 ? root.transform : root.transform.Find(trimmed[(slash + 1)..]);
                    // A missing or inactive match does not end the search; another root of the
                    // same name may still have it.
                    if (found != null && found.gameObject.activeInHierarchy) return found.gameObject;
                }
            return null;
        }
        return AllObjects(false).FirstOrDefault(g => g.name == nameOrPath);
    }

    public static void SetApplicationPause(bool paused)
    {
        // Updating holds only behaviours that are enabled and active, so others are not told. The
        // copy allows handlers to change the list.
        foreach (var b in Updating.ToArray()) if (!b.destroyed) b.CallApplicationPause(paused);
    }

    public static void SetApplicationFocus(bool focused)
    {
        foreach (var b in Updating.ToArray()) if (!b.destroyed) b.CallApplicationFocus(focused);
    }

    /// <summary>Tells every live behaviour the application is quitting, then destroys everything.</summary>
    public static void Quit()
    {
        if (IsQuitting) return;
        // Set before any handler runs, so a nested Quit returns at once; it stays set until Reset.
        IsQuitting = true;
        foreach (var b in Updating.ToArray()) if (!b.destroyed) b.CallApplicationQuit();
        foreach (var scene in SceneManager.LoadedScenes.ToArray())
            foreach (var root in scene.Roots.ToArray()) DestroyNow(root);
    }

    /// <summary>
    /// Counts behaviours now enabled and active, not all that exist.
    /// </summary>
    internal static int LiveBehaviourCount => Updating.Count;

    /// <summary>Back to an empty world with fresh time; for tests and the start of a host.</summary>
    public static void Reset()
    {
        // Must come before SceneManager.Reset, which drops both scenes' roots and would leave
        // these objects without OnDestroy. Catching per root lets the rest go on after a failure.
        foreach (var scene in SceneManager.LoadedScenes.ToArray())
            foreach (var root in scene.Roots.ToArray())
            {
                try { DestroyNow(root); } catch (Exception ex) { Debug.LogException(ex); }
            }
        // Cleared after the destroys, since their handlers may have queued more work.
        Updating.Clear();
        StartQueue.Clear();
        DestroyQueue.Clear();
        DelayedDestroy.Clear();
        _fixedAccumulator = 0;
        IsQuitting = false;
        foreach (var s in Systems.ToArray()) Safe(s.Reset);
        // Systems must be registered again after a reset; GetSystem throws until then.
        Systems.Clear();
        Coroutines.Reset();
        Awaitable.Reset();
        MainThread.Reset();
        SceneManager.Reset();
        Time.Reset();
        Clock.Reset();
        Input.Reset();
        Screen.Reset();
        Primitives.Reset();
        Application.ResetRun();
        FramePipeline.Reset();
        TextMetrics.Reset();
        Application.ResetLinks();
        Application.ResetFolders();
        DeviceSettings.Reset();
        QualitySettings.Reset();
        Haptics.Reset();
        PlayerPrefs.Reset();
        ContentState.Reset();
        DialogueManager.Reset();
        LocalServices.Reset();
        TimelineConversations.Reset();
        Resetting?.Invoke();
        Debug.Reset();
    }
}
