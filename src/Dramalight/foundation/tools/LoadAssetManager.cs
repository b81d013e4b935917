namespace Dramalight;

/// <summary>
/// Prepares one piece of content (an episode, the dress-up stage, the house, the cat room) in two
/// phases: a preload that loads its templates by address and reports when all have arrived, then an
/// instantiation into the freshly loaded scene. Also discards the current content and loads single
/// templates on request. Lives on the persistent object "Load Assets".
/// </summary>
public class LoadAssetManager : MonoBehaviour
{
    public const string ObjectName = "Load Assets";
    public const string FixedDrama = "Larkspire";
    public const string CityTownPrefab = "Larkspire/ScenePrefabs/City_Town2.prefab";
    public const string SkyBoxPrefab = "Larkspire/ScenePrefabs/Sky Box.prefab";
    /// <summary>What the loading screens say when a template of theirs cannot be loaded.</summary>
    public const string UnavailableTerm = "Loading/Unavailable";

    static LoadAssetManager? _i;

    GameObject? timelinePreload;
    readonly Dictionary<string, GameObject?> prafabsPreload = new(StringComparer.Ordinal);
    bool isPreload;
    int maxCount;
    int count;

    public GameObject? timelinePrefabs;

    /// <summary>
    /// A template of the preload under way could not be loaded (its address, e.g. an episode not
    /// authored yet): the preload will never finish, and the screen waiting for it says so.
    /// </summary>
    public event Action<string>? loadFailed;
    public Dictionary<string, GameObject> prafabs = new(StringComparer.Ordinal);

    // Handles of the preload under way and of the content in the scene, given back when discarded.
    List<AssetHandle<GameObject>> pendingHandles = new();
    List<AssetHandle<GameObject>> liveHandles = new();
    readonly List<AssetHandle<GameObject>> singleHandles = new();
    // Bumped by every preload so a discarded one's late loads are not counted for the next.
    int preloadGeneration;

    /// <summary>Whether the manager lives (asking <see cref="I"/> would make one).</summary>
    public static bool Exists => _i.IsAlive();

    public static LoadAssetManager I
    {
        get
        {
            if (_i.IsAlive()) return _i;
            var go = new GameObject(ObjectName);
            _i = go.AddComponent<LoadAssetManager>();
            DontDestroyOnLoad(go);
            return _i;
        }
    }

    protected override void Awake()
    {
        if (!_i.IsAlive()) _i = this;
    }

    protected override void OnDestroy()
    {
        if (_i == this) _i = null;
        ReleaseAll(pendingHandles);
        ReleaseAll(liveHandles);
        ReleaseAll(singleHandles);
    }

    /// <summary>Whether every load of the prepared content has finished and it is not instantiated yet.</summary>
    public bool IsPreloaded => isPreload;
    public int LoadedCount => count;
    public int ExpectedCount => maxCount;

    public void PreloadAssetAsync(string episodeName, SceneData sceneData, Action? loadAction, Action<int>? laodProgress)
    {
        var depends = sceneData.dependPrefabs ?? new List<string>();
        int generation = BeginPreload(depends.Count + 1);
        var old = TakePending();
        LoadTimeline(generation, TimelinePath(episodeName, sceneData.episode), loadAction, laodProgress);
        foreach (var key in depends) LoadScenePrefab(generation, episodeName, key, loadAction, laodProgress);
        ReleaseAll(old);
    }

    public void PreloadMainMenu(string episodeName, Action? loadAction) => PreloadTimelineOnly("MainMenuController", loadAction);

    public void PreloadClothChanging(string episodeName, Action? loadAction) => PreloadTimelineOnly("ClothChangingScene", loadAction);

    public void PreloadCatDeco(string episodeName, Action? loadAction) => PreloadTimelineOnly("KeepCat", loadAction);

    public void PreloadHomeDeco(string episodeName, Action? loadAction)
    {
        bool withTown = !DataManager._playerData.isDecoratStart;
        int generation = BeginPreload(withTown ? 3 : 2);
        var old = TakePending();
        LoadTimeline(generation, TimelinePath(FixedDrama, "DecoRoomController"), loadAction, null);
        if (withTown) LoadScenePrefab(generation, episodeName, CityTownPrefab, loadAction, null);
        LoadScenePrefab(generation, episodeName, SkyBoxPrefab, loadAction, null);
        ReleaseAll(old);
    }

    void PreloadTimelineOnly(string prefabName, Action? loadAction)
    {
        int generation = BeginPreload(1);
        var old = TakePending();
        LoadTimeline(generation, TimelinePath(FixedDrama, prefabName), loadAction, null);
        ReleaseAll(old);
    }

    int BeginPreload(int expected)
    {
        prafabsPreload.Clear();
        timelinePreload = null;
        isPreload = false;
        count = 0;
        maxCount = expected;
        return ++preloadGeneration;
    }

    List<AssetHandle<GameObject>> TakePending()
    {
        var old = pendingHandles;
        pendingHandles = new List<AssetHandle<GameObject>>();
        return old;
    }

    void LoadTimeline(int generation, string address, Action? loadAction, Action<int>? progress) =>
        StartLoad(generation, address, template => timelinePreload = template, loadAction, progress);

    void LoadScenePrefab(int generation, string episodeName, string key, Action? loadAction, Action<int>? progress)
    {
        if (!prafabsPreload.TryAdd(key, null))
        {
            // Listed twice: one copy is enough, and the wait must still end.
            Debug.LogError($"LoadAssetManager: \"{key}\" is listed twice in the content's templates; loaded once");
            Count(loadAction, progress);
            return;
        }
        StartLoad(generation, PrafabsPath(episodeName, key), template => prafabsPreload[key] = template, loadAction, progress);
    }

    void StartLoad(int generation, string address, Action<GameObject> store, Action? loadAction, Action<int>? progress)
    {
        var handle = Addressables.LoadAssetAsync<GameObject>(address);
        pendingHandles.Add(handle);
        handle.Completed += done =>
        {
            if (generation != preloadGeneration || !this.IsAlive()) return;
            // A failed load is never counted, so the preload never finishes; the waiting screen is told.
            if (done.Status != AsyncOperationStatus.Succeeded || done.Result == null)
            {
                Debug.LogError($"LoadAssetManager: \"{address}\" could not be loaded; the content waiting for it is not brought in");
                loadFailed?.Invoke(address);
                return;
            }
            store(done.Result);
            Count(loadAction, progress);
        };
    }

    void Count(Action? loadAction, Action<int>? progress)
    {
        count += 1;
        progress?.Invoke(20 / maxCount * count);
        if (count < maxCount) return;
        isPreload = true;
        loadAction?.Invoke();
    }

    /// <summary>Turns the prepared content into scene objects; does nothing before the preload has finished.</summary>
    public void Instantiate(Action? loadAction)
    {
        if (!isPreload) return;
        isPreload = false;
        InstantiatePrepared();
        if (timelinePrefabs.IsAlive()) Destroy(timelinePrefabs);
        timelinePrefabs = null;
        if (timelinePreload.IsAlive()) timelinePrefabs = EngineObject.Instantiate(timelinePreload);
        else Debug.LogError("剧情场景为空！");
        ReleaseAll(liveHandles);
        liveHandles = TakePending();
        loadAction?.Invoke();
    }

    // Keeps the objects the new content shares with the old one and makes the rest.
    void InstantiatePrepared()
    {
        foreach (var key in prafabs.Keys.ToArray())
        {
            if (prafabsPreload.ContainsKey(key) && prafabs[key].IsAlive()) continue;
            if (prafabs[key].IsAlive()) Destroy(prafabs[key]);
            prafabs.Remove(key);
        }
        foreach (var (key, template) in prafabsPreload)
        {
            if (prafabs.ContainsKey(key)) continue;
            if (template.IsAlive()) prafabs[key] = EngineObject.Instantiate(template);
            else Debug.LogError(key + "为空！");
        }
    }

    /// <summary>Discards the current content before a new scene is loaded.</summary>
    public void Collect()
    {
        foreach (var obj in prafabs.Values)
            if (obj.IsAlive()) Destroy(obj);
        prafabs.Clear();
        if (timelinePrefabs.IsAlive()) Destroy(timelinePrefabs);
        timelinePrefabs = null;
        ReleaseAll(liveHandles);
        ReleaseAll(singleHandles);
        GC.Collect();
    }

    /// <summary>Loads one template and hands it over, not instantiated; a failed load is reported by the loader.</summary>
    public void LoadAssetAsync(string path, Action<GameObject> callback)
    {
        var handle = Addressables.LoadAssetAsync<GameObject>(path);
        singleHandles.Add(handle);
        handle.Completed += done =>
        {
            if (done.Status == AsyncOperationStatus.Succeeded && done.Result != null) callback(done.Result);
        };
    }

    public string TimelinePath(string episodeName, string prefabName) => LoadPrefabUtil.GetEpisodesTimelintPath(episodeName, prefabName);

    public string PrafabsPath(string episodeName, string relativePath) => LoadPrefabUtil.GetEpisodesScenePath(episodeName, relativePath);

    public void Unload()
    {
        if (timelinePrefabs.IsAlive()) Destroy(timelinePrefabs);
        timelinePrefabs = null;
    }

    public void Unload(string key)
    {
        if (!prafabs.Remove(key, out var obj)) return;
        if (obj.IsAlive()) Destroy(obj);
    }

    public void Instantiate(string episodeName, GameObject template)
    {
        if (prafabs.ContainsKey(episodeName)) return;
        prafabs[episodeName] = EngineObject.Instantiate(template);
    }

    /// <summary>Makes the given templates the prepared set, instantiates them and takes <paramref name="episode"/> as the timeline object.</summary>
    public void Instantiate(string episodeName, IEnumerable<GameObject> templates, GameObject episode, Action? loadAction)
    {
        _ = episodeName;
        prafabsPreload.Clear();
        foreach (var template in templates)
        {
            if (!template.IsAlive()) continue;
            if (!prafabsPreload.TryAdd(template.name, template))
                Debug.LogError($"LoadAssetManager: two templates are named \"{template.name}\"; the first is used");
        }
        InstantiatePrepared();
        if (timelinePrefabs.IsAlive() && timelinePrefabs != episode) Destroy(timelinePrefabs);
        timelinePrefabs = episode;
        loadAction?.Invoke();
        GC.Collect();
    }

    static void ReleaseAll(List<AssetHandle<GameObject>> handles)
    {
        foreach (var handle in handles) Addressables.Release(handle);
        handles.Clear();
    }

    internal static void Reset() => _i = null;
}
