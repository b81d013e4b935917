namespace Dramalight.Engine;

/// <summary>
/// Scenes by name, loaded asynchronously in single mode: the load completes at the start of a later
/// frame, when every object that does not persist is destroyed and the new scene is built.
/// </summary>
public static class SceneManager
{
    static Scene _active = new("Untitled");
    static readonly Scene Persistent = new("DontDestroyOnLoad");
    static readonly List<(string Name, SceneLoadOperation Op)> Pending = new();

    /// <summary>Builds a scene's objects by name; set by the asset layer. False when there is no such scene.</summary>
    public static Func<string, bool>? SceneBuilder { get; set; }

    public static event Action<Scene>? sceneLoaded;

    public static Scene GetActiveScene() => _active;
    internal static Scene GetActiveSceneInternal() => _active;
    internal static Scene PersistentScene => Persistent;

    internal static IEnumerable<Scene> LoadedScenes
    {
        get { yield return Persistent; yield return _active; }
    }

    public static SceneLoadOperation LoadSceneAsync(string sceneName)
    {
        var op = new SceneLoadOperation(sceneName);
        Pending.Add((sceneName, op));
        return op;
    }

    internal static void MoveToPersistent(GameObject root)
    {
        if (root.scene == Persistent || root.isTemplate) return;
        root.scene?.RemoveRoot(root);
        SetScene(root, Persistent);
        Persistent.AddRoot(root);
    }

    /// <summary>Moves a root object and its children into a loaded scene (out of the persistent one, say); a child object is refused.</summary>
    public static void MoveGameObjectToScene(GameObject root, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(scene);
        if (root.transform.parent != null)
        {
            Debug.LogError($"'{root.name}' is not a root object; only a root can move to another scene");
            return;
        }
        if (root.scene == scene || root.isTemplate || !scene.isLoaded) return;
        root.scene?.RemoveRoot(root);
        SetScene(root, scene);
        scene.AddRoot(root);
    }

    static void SetScene(GameObject go, Scene scene)
    {
        go.scene = scene;
        foreach (var child in go.transform.ChildList) SetScene(child.gameObject, scene);
    }

    /// <summary>Runs queued loads; called by the runtime at the start of a frame.</summary>
    internal static void ProcessPending()
    {
        if (Pending.Count == 0) return;
        var batch = Pending.ToArray();
        Pending.Clear();
        foreach (var (sceneName, op) in batch) LoadNow(sceneName, op);
    }

    static void LoadNow(string sceneName, SceneLoadOperation op)
    {
        var old = _active;
        foreach (var root in old.Roots.ToArray()) Runtime.DestroyNow(root);
        old.isLoaded = false;
        _active = new Scene(sceneName);
        bool built = false;
        if (SceneBuilder == null) Debug.LogError($"Scene '{sceneName}' couldn't be loaded: no scene source is installed");
        else
        {
            // The builder names the reason itself (not listed, broken file).
            try { built = SceneBuilder(sceneName); }
            catch (Exception ex) { Debug.LogException(ex); }
            if (!built) Debug.LogError($"Scene '{sceneName}' couldn't be loaded");
        }
        op.Complete(built);
        sceneLoaded?.Invoke(_active);
    }

    internal static void Reset()
    {
        Pending.Clear();
        _active = new Scene("Untitled");
        Persistent.Roots.Clear();
        SceneBuilder = null;
        sceneLoaded = null;
    }
}

/// <summary>A load in progress; yield it in a routine or await <see cref="Task"/>.</summary>
public sealed class SceneLoadOperation : AsyncOperation
{
    internal SceneLoadOperation(string sceneName) { this.sceneName = sceneName; }
    public string sceneName { get; }
    public bool succeeded { get; private set; }
    internal void Complete(bool ok) { succeeded = ok; Finish(); }
}

/// <summary>Something that finishes later: a scene load, an asset load.</summary>
public class AsyncOperation : CustomYieldInstruction
{
    readonly TaskCompletionSource _tcs = new();
    public bool isDone { get; private set; }
    public float progress { get; protected set; }
    public event Action<AsyncOperation>? completed;
    public Task Task => _tcs.Task;
    public override bool keepWaiting => !isDone;

    protected void Finish()
    {
        if (isDone) return;
        isDone = true;
        progress = 1f;
        _tcs.TrySetResult();
        completed?.Invoke(this);
    }

    public System.Runtime.CompilerServices.TaskAwaiter GetAwaiter() => _tcs.Task.GetAwaiter();
}
