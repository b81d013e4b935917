using System.Collections;

namespace Dramalight;

/// <summary>
/// Lives in the first scene and for the whole run. Brings the game from launch to its first content:
/// the panel framework and the boot screen, the shared panels, the advertising service and then every
/// other service wrapper, the preload of the current episode (or the dress-up stage), the scene
/// "Episode" and the content in it. Each step reports a target to the boot bar.
/// </summary>
public class GameManager : MonoBehaviour
{
    public const string EpisodeScene = "Episode";
    public const int BootPanelLayer = 4;
    public const float ServiceDelaySeconds = 0.5f;

    static readonly PanelName[] PreloadedPanels =
        { PanelName.RewardsPanel, PanelName.PlotPromptPanel, PanelName.DailyRewardsPanel, PanelName.ShopPanel };

    /// <summary>Opens the debug panel once the boot is done.</summary>
    public bool isDebug;
    /// <summary>An authoring choice of drama; the game does not read it.</summary>
    public bool isOpenDramaName;
    public string dramaName = "";
    public GA_RemoteConfigs? ga_RemoteConfigs;
    /// <summary>The service wrappers started after the advertising service, in order.</summary>
    public List<SdkBase> sdks = new();

    public InitLoadingPanel? loadingPanel;
    public int sdkInitCount;
    public bool isPreloadAssetAsync;
    public SceneLoadOperation? asyncOperation;

    /// <summary>Without these the story cannot go on from the end of an episode: their loss is shown, with a retry.</summary>
    static readonly PanelName[] StoryPanels = { PanelName.GameCompletedPanel, PanelName.LoadingPanel };

    static GameManager? _instance;

    bool servicesStarted;
    bool adsCounted;
    // One flag per wrapper of the list: reported or given up on, so each counts exactly once.
    bool[] counted = Array.Empty<bool>();

    /// <summary>Seconds of real time a service gets to report ready before the boot goes on without it.</summary>
    static float ReadyTimeout => ServiceSettings.Current.ReadyTimeoutSeconds;

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        _instance = this;
        UIManager.Init();
        UIManager.openFailed -= StoryPanelFailed;
        UIManager.openFailed += StoryPanelFailed;
        GameCompletedPanel.PayUnpaidRewards();
        RewardPopupPanel.PayUnpaidRewards();
        loadingPanel = FindObjectOfType<InitLoadingPanel>(includeInactive: true) ?? CreateLoadingPanel();
        loadingPanel?.Init();
        Progress(5, 1, true);
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        if (ga_RemoteConfigs != null) ga_RemoteConfigs.Init();
        else Debug.LogError("GameManager: no remote-configuration reader is set; the remote switches keep their defaults");
        if (UIManager.IsInit) OnFrameworkReady();
        else UIManager.initCallback += OnFrameworkReady;
        Debug.Log("游戏管理器初始化加载完成...");
    }

    static InitLoadingPanel? CreateLoadingPanel()
    {
        var template = Resources.Load<GameObject>(InitLoadingPanel.TemplatePath);
        if (template == null)
        {
            Debug.LogError($"GameManager: the boot panel \"{InitLoadingPanel.TemplatePath}\" is missing; the boot runs without it");
            return null;
        }
        var canvas = UIManager.GetCanvas(BootPanelLayer);
        var go = EngineObject.Instantiate(template, canvas?.transform, worldPositionStays: false);
        go.name = template.name;
        var panel = go.GetComponent<InitLoadingPanel>();
        if (panel == null) Debug.LogError($"GameManager: \"{InitLoadingPanel.TemplatePath}\" has no InitLoadingPanel");
        return panel;
    }

    void OnFrameworkReady()
    {
        UIManager.Open(PanelName.FavorabilityPanel);
        UIManager.Open(PanelName.GameGuidePanel);
        Progress(10, 5, true);
        StartCoroutine(StartServicesLater());
        Debug.Log("GameManager初始化...");
        GameSettingsTool.AudioEnabled = DataManager._gameData.isAudible;
        GameSettingsTool.VibrateEnabled = DataManager._gameData.isVibrate;
        Localization.LocalizationManager.Init();
        foreach (var panel in PreloadedPanels) UIManager.PreloadPanel(panel);
    }

    IEnumerator StartServicesLater()
    {
        yield return new WaitForSeconds(ServiceDelaySeconds);
        StartServices();
    }

    void StartServices()
    {
        if (servicesStarted) return;
        servicesStarted = true;
        StartCoroutine(GiveUpAfterTimeout(() =>
        {
            if (adsCounted) return;
            Debug.LogError($"GameManager: the advertising service did not report ready within {ReadyTimeout} s; starting the other services without it");
            AdsReady();
        }));
        Sdk_Ads.AD.Init(() => MainThread.Post(AdsReady));
    }

    void AdsReady()
    {
        if (adsCounted) return;
        adsCounted = true;
        StartWrappers();
    }

    void StartWrappers()
    {
        int n = sdks.Count;
        counted = new bool[n];
        if (n == 0)
        {
            PreloadAssetAsync();
            return;
        }
        StartCoroutine(GiveUpAfterTimeout(CountSilentWrappers));
        for (int i = 0; i < n; i++)
        {
            int slot = i;
            var sdk = sdks[i];
            if (!sdk.IsAlive())
            {
                Debug.LogError($"GameManager: service wrapper {i} of the list is missing; counted without it");
                Count(slot);
                continue;
            }
            try { sdk.Init(name => MainThread.Post(() => Ready(slot, name))); }
            catch (Exception ex)
            {
                Debug.LogError($"GameManager: {Describe(slot)} failed to start and is counted without it: {ex.Message}");
                Count(slot);
            }
        }
    }

    string Describe(int slot) => sdks[slot].IsAlive() ? $"wrapper \"{sdks[slot].name}\" ({sdks[slot].GetType().Name})" : $"wrapper {slot}";

    IEnumerator GiveUpAfterTimeout(Action giveUp)
    {
        yield return new WaitForSecondsRealtime(ReadyTimeout);
        giveUp();
    }

    void CountSilentWrappers()
    {
        for (int i = 0; i < counted.Length; i++)
        {
            if (counted[i]) continue;
            var sdk = sdks[i];
            Debug.LogError($"GameManager: {Describe(i)} did not report ready within {ReadyTimeout} s; the boot goes on without it");
            Count(i);
        }
    }

    /// <summary>The ready report of one service wrapper; any thread may call it.</summary>
    public void SdkCallback(string sdk) => MainThread.Post(() => Ready(Array.IndexOf(counted, false), sdk));

    void Ready(int slot, string name)
    {
        if (slot < 0 || slot >= counted.Length || counted[slot])
        {
            Debug.LogWarning($"GameManager: \"{name}\" reported ready again; it was counted already");
            return;
        }
        Debug.Log("初始换完成：" + name);
        Count(slot);
    }

    void Count(int slot)
    {
        counted[slot] = true;
        sdkInitCount += 1;
        Progress(10f + 20f * sdkInitCount / counted.Length, 5, true);
        if (sdkInitCount == counted.Length) PreloadAssetAsync();
    }

    void PreloadAssetAsync()
    {
        if (isPreloadAssetAsync) return;
        isPreloadAssetAsync = true;
        DramaSwitch.BeforeLoad();
        var ed = SceneLoading.GetEpisodeDepend();
        var player = DataManager._playerData;
        if (ed == null)
        {
            Debug.LogError($"GameManager: drama \"{player.dramaName}\" has no scene to load; the boot waits for a retry");
            ContentProblem.NoScene(ShowBootProblem, RetryBoot);
            return;
        }
        ClothChangingData(ed);
        if (DataManager._dontSaveData.isRequirement)
        {
            LoadAssetManager.I.PreloadMainMenu(player.dramaName, () =>
            {
                Progress(45, 5, true);
                StartCoroutine(LoadEpisodeScene());
            });
            return;
        }
        LoadAssetManager.I.PreloadAssetAsync(player.dramaName, ed.sceneData, () =>
        {
            // Lower than the per-template 45: it only slows the bar, which never moves back.
            Progress(38, 5, true);
            StartCoroutine(LoadEpisodeScene());
        }, _ =>
        {
            Progress(45, 5, true);
            player.isFirstStartUp = false;
        });
    }

    IEnumerator LoadEpisodeScene()
    {
        asyncOperation = SceneManager.LoadSceneAsync(EpisodeScene);
        Progress(60, 5, true);
        yield return asyncOperation;
        Progress(70, 5, true);
        Progress(80, 5, false);
        LoadAssetManager.I.Instantiate(() =>
        {
            Progress(100, 20, true);
            ShowDebug();
        });
    }

    /// <summary>
    /// Tries the boot's content again after a problem shown on the boot screen: what was made is
    /// discarded and the preload starts again from the position as it now stands.
    /// </summary>
    public static void RetryBoot()
    {
        if (!_instance.IsAlive())
        {
            Debug.LogError("GameManager: there is no boot to try again");
            return;
        }
        var manager = _instance!;
        LoadingCallback.EpisodePlay = null;
        LoadAssetManager.I.Collect();
        if (manager.loadingPanel.IsAlive()) manager.loadingPanel!.isLoadingEpisodeEnd = false;
        manager.isPreloadAssetAsync = false;
        manager.PreloadAssetAsync();
    }

    void ShowBootProblem(string messageTerm, string? detail, string buttonTerm, Action wayOn)
    {
        if (loadingPanel.IsAlive()) loadingPanel!.ShowProblem(messageTerm, detail, buttonTerm, wayOn);
        else InitLoadingPanel.ShowProblemScreen(messageTerm, detail, buttonTerm, wayOn);
    }

    /// <summary>
    /// Loads the scene the game opens with. When it does not load (its file, or the content's list of
    /// addresses and scenes, is broken) the boot screen says what is missing and tries again on request.
    /// </summary>
    public static void LoadFirstScene(string sceneName)
    {
        var load = SceneManager.LoadSceneAsync(sceneName);
        load.completed += _ =>
        {
            if (load.succeeded) return;
            var catalogue = AddressCatalogue.Current;
            string what = catalogue.HasScene(sceneName) ? $"content/Scenes/{sceneName}.json" : "content/addresses.json";
            // A stand-alone copy of the interface: the real one is set up by the scene's game manager.
            var ui = Resources.Load<GameObject>(UIManager.TemplatePath) is { } template ? EngineObject.Instantiate(template) : null;
            var canvases = ui != null ? ui.GetComponentsInChildren<Canvas>(includeInactive: true) : Array.Empty<Canvas>();
            InitLoadingPanel.ShowProblemScreen(InitLoadingPanel.MissingTerm, what, InitLoadingPanel.RetryTerm, () =>
            {
                if (ui != null) Destroy(ui);
                AddressCatalogue.Refresh();
                LoadFirstScene(sceneName);
            }, canvases.Length > 0 ? canvases[^1].transform : null);
        };
    }

    static void StoryPanelFailed(PanelName panel)
    {
        if (Array.IndexOf(StoryPanels, panel) < 0) return;
        string what = AddressCatalogue.Current.DescribeAddress(panel.ToString()) ?? panel.ToString();
        InitLoadingPanel.ShowProblemScreen(InitLoadingPanel.MissingTerm, what, InitLoadingPanel.RetryTerm, () => UIManager.Open(panel));
    }

    /// <summary>Takes the dress-up requirement of the node about to load into the run-time record.</summary>
    public static void ClothChangingData(SceneDataNode ed)
    {
        var notSave = DataManager._dontSaveData;
        notSave.isRequirement = ed.sceneData.isStartClothChanging;
        if (!notSave.isRequirement) return;
        if (ed.sceneData.requirement != null) notSave.requirement = ed.sceneData.requirement;
        else notSave.isRequirement = false;
    }

    /// <summary>The name of every drama of the catalogue asset, in order: the authoring list behind <see cref="dramaName"/>.</summary>
    public static List<string> SelectDramaName()
    {
        var dramas = AllConfigData.Load<DramaObjectArrayData>(AllConfigData.DramaObjectDataPath);
        var names = new List<string>(dramas.deamaObjectArray.Count);
        foreach (var item in dramas.deamaObjectArray)
            if (item != null) names.Add(item.dramaName);
        return names;
    }

    public void ShowDebug()
    {
        if (isDebug) UIManager.Open(PanelName.DebugPanel);
    }

    static void Progress(float toValue, float speed, bool isMinSpeed) => LoadingCallback.loadingProgress?.Invoke(toValue, speed, isMinSpeed);
}
