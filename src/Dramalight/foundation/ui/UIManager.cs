namespace Dramalight;

/// <summary>
/// Opens and closes every panel by name. Panels live on layer canvases (drawn back to front) under
/// the "UI Manager" object; a panel is absent, pooled (loaded but hidden) or open, and at most one
/// instance of each name exists.
/// </summary>
public static class UIManager
{
    public const string RootName = "UI Manager";
    public const string TemplatePath = "UI/UI Manager";
    /// <summary>The authoring folder of panel templates, read only while the authoring switch is on.</summary>
    public const string localPath = "Assets/Project Folder/Kesmir_MAC/Prefabs/Panels/";

    static Camera? _camera;
    static GameObject? _root;
    static readonly List<Transform> groupLayerArray = new();
    static bool isInit;
    static readonly Dictionary<PanelName, UIBase> UIPools = new();
    static readonly Dictionary<PanelName, int> AllOpenPanel = new();
    static readonly List<Dictionary<PanelName, UIBase>> uiCanvasPools = new();
    // Templates of the panels that exist, given back when their panel is unloaded.
    static readonly Dictionary<PanelName, AssetHandle<GameObject>> templates = new();
    // Panels whose template is on its way: true when it should open on arrival, false to pool it.
    static readonly Dictionary<PanelName, bool> loading = new();

    /// <summary>A panel asked to open could not be loaded.</summary>
    public static event Action<PanelName>? openFailed;

    /// <summary>Invoked once when the manager has been set up.</summary>
    public static Action? initCallback;

    public static Camera? Camera => _camera.IsAlive() ? _camera : null;
    public static bool IsInit => isInit;
    public static int LayerCount => groupLayerArray.Count;
    /// <summary>Panels whose template is still on its way.</summary>
    public static int LoadingCount => loading.Count;

    /// <summary>Sets up on the scene's "UI Manager", or on a copy of the resource template when there is none.</summary>
    public static void Init()
    {
        var obj = GameObject.Find(RootName);
        if (obj == null)
        {
            var template = Resources.Load<GameObject>(TemplatePath);
            if (template == null)
            {
                Debug.LogError($"UIManager: the interface template \"{TemplatePath}\" is missing; no panel can open");
                return;
            }
            obj = EngineObject.Instantiate(template);
            obj.name = RootName;
        }
        InitManager(obj);
    }

    public static void InitManager(GameObject obj)
    {
        if (isInit && _root.IsAlive())
        {
            // A second set-up would count the panels' own canvases as layers.
            Debug.LogError("UIManager: already set up; the second set-up is ignored");
            return;
        }
        groupLayerArray.Clear();
        uiCanvasPools.Clear();
        var canvases = obj.GetComponentsInChildren<Canvas>(includeInactive: true);
        int n = canvases.Length;
        for (int i = 0; i < n; i++)
        {
            canvases[i].planeDistance = (n - i) * 50 + 50;
            canvases[i].transform.SetSiblingIndex(i);
            groupLayerArray.Add(canvases[i].transform);
            uiCanvasPools.Add(new Dictionary<PanelName, UIBase>());
        }
        _camera = obj.GetComponentInChildren<Camera>(includeInactive: true);
        _root = obj;
        EngineObject.DontDestroyOnLoad(obj);
        isInit = true;
        Debug.Log("UI初始化完成...");
        initCallback?.Invoke();
    }

    public static void Open(PanelName panelName)
    {
        if (AllOpenPanel.ContainsKey(panelName))
        {
            if (OpenInstance(panelName).IsAlive())
            {
                Debug.Log(panelName + "已经打开!");
                return;
            }
            // Its object was destroyed behind our back: forget it so the panel can come back.
            Debug.LogError(panelName + "不存在");
            Forget(panelName);
        }
        if (UIPools.Remove(panelName, out var pooled))
        {
            if (pooled.IsAlive()) { ShowPanel(panelName, pooled); return; }
            Forget(panelName);
        }
        Load(panelName, openOnArrival: true);
    }

    public static void Close(PanelName panelName)
    {
        if (!AllOpenPanel.TryGetValue(panelName, out int layer))
        {
            // Closed before its template arrived: it goes to the pool instead of opening.
            if (loading.ContainsKey(panelName)) loading[panelName] = false;
            return;
        }
        if (layer < 0 || layer >= uiCanvasPools.Count)
        {
            Debug.LogError(panelName + "没有适合的UI层级");
            layer = 0;
        }
        UIBase? instance = null;
        if (layer < uiCanvasPools.Count && uiCanvasPools[layer].Remove(panelName, out var found)) instance = found;
        if (instance.IsAlive())
        {
            AllOpenPanel.Remove(panelName);
            UIPools[panelName] = instance;
            instance.Hide();
            return;
        }
        Debug.LogError(panelName + "不存在");
        Forget(panelName);
    }

    /// <summary>Loads and sets up a panel without showing it; it waits in the pool.</summary>
    public static void PreloadPanel(PanelName panelName)
    {
        if (AllOpenPanel.ContainsKey(panelName) || loading.ContainsKey(panelName)) return;
        if (UIPools.TryGetValue(panelName, out var pooled))
        {
            if (pooled.IsAlive()) return;
            Forget(panelName);
        }
        Load(panelName, openOnArrival: false);
    }

    public static bool PanelIsOpen(PanelName panelName) => uiCanvasPools.Any(layer => layer.ContainsKey(panelName));

    /// <summary>Whether the panel's template is on its way (it opens, or waits in the pool, on arrival).</summary>
    public static bool IsLoading(PanelName panelName) => loading.ContainsKey(panelName);

    public static Canvas? GetCanvas(UIBase uiBase) => GetCanvas(uiBase.SortingLayer);

    public static Canvas? GetCanvas(int SortingLayer)
    {
        if (SortingLayer < 0 || SortingLayer >= groupLayerArray.Count)
        {
            Debug.LogError($"UIManager: there is no layer canvas {SortingLayer}");
            return null;
        }
        return groupLayerArray[SortingLayer].GetComponent<Canvas>();
    }

    /// <summary>Destroys a pooled panel and gives back its template; an open or absent panel is left alone.</summary>
    public static void UnloadUI(PanelName panelName)
    {
        if (!UIPools.Remove(panelName, out var pooled)) return;
        if (pooled.IsAlive()) EngineObject.Destroy(pooled.gameObject);
        Forget(panelName);
    }

    /// <summary>The instance of a panel, open or pooled; null when there is none.</summary>
    internal static UIBase? GetPanel(PanelName panelName)
    {
        var open = OpenInstance(panelName);
        if (open.IsAlive()) return open;
        return UIPools.TryGetValue(panelName, out var pooled) && pooled.IsAlive() ? pooled : null;
    }

    static UIBase? OpenInstance(PanelName panelName) =>
        AllOpenPanel.TryGetValue(panelName, out int layer) && layer >= 0 && layer < uiCanvasPools.Count &&
        uiCanvasPools[layer].TryGetValue(panelName, out var instance) ? instance : null;

    static void Load(PanelName panelName, bool openOnArrival)
    {
        if (loading.ContainsKey(panelName))
        {
            // One load per panel: a second open only makes sure it shows when it arrives.
            if (openOnArrival) loading[panelName] = true;
            return;
        }
        loading[panelName] = openOnArrival;
        if (GamePreload.settingsConfig is { isLocalLoad: true })
        {
            // The authoring switch loads from the authoring folders; outside the authoring tool they hold nothing.
            var local = AssetDatabaseTool.Load<GameObject>(localPath + panelName + ".prefab");
            if (loading.Remove(panelName, out bool openLocal)) Arrived(panelName, local, null, openLocal);
            return;
        }
        var handle = Addressables.LoadAssetAsync<GameObject>(panelName.ToString());
        handle.Completed += done => Arrived(panelName, done);
    }

    static void Arrived(PanelName panelName, AssetHandle<GameObject> handle)
    {
        if (!loading.Remove(panelName, out bool open))
        {
            // The manager was reset while the template was on its way.
            Addressables.Release(handle);
            return;
        }
        Arrived(panelName, handle.Status == AsyncOperationStatus.Succeeded ? handle.Result : null, handle, open);
    }

    static void Arrived(PanelName panelName, GameObject? template, AssetHandle<GameObject>? handle, bool open)
    {
        if (template == null)
        {
            Debug.LogError("没有找到" + panelName);
            Release(handle);
            if (open) openFailed?.Invoke(panelName);
            return;
        }
        var prefabBase = template.GetComponent<UIBase>();
        if (prefabBase == null)
        {
            Debug.LogError($"UIManager: the template of {panelName} has no panel component");
            Release(handle);
            if (open) openFailed?.Invoke(panelName);
            return;
        }
        int layer = prefabBase.SortingLayer;
        if (layer < 0 || layer >= groupLayerArray.Count || !groupLayerArray[layer].IsAlive())
        {
            // A copy parked on another layer could never be closed and would be loaded again next time.
            Debug.LogError($"未找到合适的Canvas，SortingLayer：{layer}，UI Name：{panelName}");
            Release(handle);
            return;
        }
        var go = EngineObject.Instantiate(template, groupLayerArray[layer], worldPositionStays: false);
        go.name = panelName.ToString();
        if (handle != null) templates[panelName] = handle;
        var uiBase = go.GetComponent<UIBase>()!;
        PlaceAmongSiblings(uiBase, groupLayerArray[layer]);
        uiBase.Init();
        if (open) ShowPanel(panelName, uiBase);
        else
        {
            UIPools[panelName] = uiBase;
            go.SetActive(false);
        }
    }

    static void Release(AssetHandle<GameObject>? handle)
    {
        if (handle != null) Addressables.Release(handle);
    }

    // A new panel goes before the first sibling of equal or higher order, so it is drawn beneath it.
    static void PlaceAmongSiblings(UIBase panel, Transform layer)
    {
        for (int i = 0; i < layer.childCount; i++)
        {
            var sibling = layer.GetChild(i).GetComponent<UIBase>();
            if (sibling == null) continue;
            if (sibling.OrderInLayer >= panel.OrderInLayer)
            {
                panel.transform.SetSiblingIndex(i);
                return;
            }
        }
    }

    static void ShowPanel(PanelName panelName, UIBase instance)
    {
        if (!instance.IsAlive()) return;
        int layer = instance.SortingLayer;
        if (layer < 0 || layer >= uiCanvasPools.Count)
        {
            Debug.LogError($"未找到合适的Canvas，SortingLayer：{layer}，UI Name：{panelName}");
            return;
        }
        uiCanvasPools[layer].TryAdd(panelName, instance);
        AllOpenPanel[panelName] = layer;
        instance.Show();
    }

    // Drops every trace of a panel whose object is gone, so the next open loads it afresh.
    static void Forget(PanelName panelName)
    {
        AllOpenPanel.Remove(panelName);
        UIPools.Remove(panelName);
        foreach (var layer in uiCanvasPools) layer.Remove(panelName);
        if (templates.Remove(panelName, out var handle)) Addressables.Release(handle);
    }

    internal static void Reset()
    {
        _camera = null;
        _root = null;
        groupLayerArray.Clear();
        isInit = false;
        UIPools.Clear();
        AllOpenPanel.Clear();
        uiCanvasPools.Clear();
        templates.Clear();
        loading.Clear();
        initCallback = null;
        openFailed = null;
    }
}
