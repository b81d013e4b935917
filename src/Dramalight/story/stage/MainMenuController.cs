using System.Collections;
using System.Globalization;
using Dramalight.ChangeClothes;

namespace Dramalight;

/// <summary>
/// The dress-up stage: the heroine on a set with four cameras. Loaded by address as the main menu
/// (instead of an episode) or instantiated by an episode for a dress-up break. It opens the dress-up
/// panel, switches the cameras the category tabs ask for, lets the player turn the heroine by dragging
/// (MainMenuController.Drag.cs) and plays her reactions to a new look (MainMenuController.Reactions.cs).
/// In main-menu use without a story requirement it is also the home of the hub and the makeovers.
/// </summary>
public partial class MainMenuController : MonoBehaviour, IEpisodeDressUpStage, IChangeClothesStage
{
    public const string ProgressionItem = "ClothChanging";
    public const float OpeningDelay = 0.2f;
    public const float PanelsDelay = 0.5f;
    public const int LivePriority = 100;
    public const int RestPriority = 10;
    const float CaptionFade = 0.2f;

    [NonSerialized] public SceneController? sceneController;
    public VirtualCamera? LookCamera;
    public VirtualCamera? MainCamera;
    public VirtualCamera? MakeupCamera;
    public VirtualCamera? ShoeCamera;
    public bool isInit;
    [NonSerialized] public Action? initCallback;
    [NonSerialized] public ClothChangingRequirement? requirementData;
    public string dramaName_GA = "";
    public string level_GA = "";
    public string epName = "";
    /// <summary>The heroine's rest rotation, which a drag returns to.</summary>
    public Quaternion originalRotation = Quaternion.Identity;
    /// <summary>Degrees of turn per pixel of horizontal drag.</summary>
    public float rotationSpeed = 0.4f;
    public bool isDragging;
    public bool shouldRotateBack;
    public float resetSpeed = 5f;
    public Transform? roleTransform;
    public Animator? lioraAnimator;
    public StageEffect? makeupFX;
    public StageEffect? makeupEndFX;
    public StageEffect? shoeFX;
    public StageEffect? outfitFX;
    public StageEffect? hairFX;
    public bool isPlayAnimator;
    /// <summary>The makeover cut-scenes of the stage; set up with it.</summary>
    public BePrettyController? bePretty;

    [NonSerialized] Action<RefreshCameraType>? _refreshCamera;
    [NonSerialized] Action? _exit;
    [NonSerialized] bool _exited;

    public ClothChangingRequirement? GetRequirementData => requirementData;

    /// <summary>The player has left the dress-up panel; the stage is on its way out.</summary>
    public bool IsLeaving => _exited;

    /// <summary>The stage is the main menu and no story requirement holds: the hub and the makeovers are offered.</summary>
    public bool IsHub => isInit && initCallback == null && requirementData == null;

    /// <summary>The stage's four cameras in the order of <see cref="RefreshCameraType"/>.</summary>
    public VirtualCamera?[] Cameras => new[] { LookCamera, MainCamera, MakeupCamera, ShoeCamera };

    protected override void Awake()
    {
        isPlayAnimator = false;
        _refreshCamera = RefreshCameraEvent;
        _exit = ExitEvent;
        ChangeClothesEvent.RefreshCameraEvent += _refreshCamera;
        ChangeClothesEvent.ExitEvent += _exit;
        SetPriority(LookCamera, RestPriority);
        SetPriority(MainCamera, LivePriority);
        SetPriority(MakeupCamera, RestPriority);
        SetPriority(ShoeCamera, RestPriority);
    }

    protected override void Start() => StartCoroutine(Opening());

    protected override void OnDestroy()
    {
        ChangeClothesEvent.RefreshCameraEvent -= _refreshCamera;
        ChangeClothesEvent.ExitEvent -= _exit;
    }

    // Main-menu use; a dress-up break calls EpisodeInit within the wait and this ends.
    IEnumerator Opening()
    {
        yield return new WaitForSeconds(OpeningDelay);
        if (isInit) yield break;
        LoadingCallback.EpisodePlay = EpisodePlay;
        var notSave = DataManager._dontSaveData;
        // Leaving the stage loads the story again.
        notSave.loadingScene = LoadingScene.Story;
        if (notSave.isRequirement)
        {
            requirementData = SceneLoading.GetEpisodeDepend()?.sceneData.requirement;
            if (requirementData == null) Debug.LogError("MainMenuController: a requirement was announced but the scene node holds none; the stage opens without one");
        }
        Init(null);
        notSave.isGameRestart = false;
        LoadingCallback.LoadingEpisodeEnd?.Invoke();
    }

    public void Init(Action? callback)
    {
        if (isInit) return;
        initCallback = callback;
        isInit = true;
        var player = DataManager._playerData;
        var schedule = player.GetDramaSchedul();
        dramaName_GA = schedule?.dramaName ?? player.dramaName;
        level_GA = (schedule?.dramaLevel ?? 1).ToString("000", CultureInfo.InvariantCulture);
        epName = schedule?.sceneData?.episode ?? "";
        sceneController = SceneController.I ?? FindObjectOfType<SceneController>();
        var timelines = GetComponent<AllTimelineController>() ?? gameObject.AddComponent<AllTimelineController>();
        timelines.Init();
        timelines.limitPlayingTimeline = false;
        player.isUnlockStory = true;
        if (requirementData != null) Progression(ProgressionStatus.Start);
        if (bePretty != null) bePretty.Init(this);
    }

    /// <summary>A dress-up break: the episode has instantiated the stage and waits for <paramref name="callback"/>.</summary>
    public void EpisodeInit(Action callback, ClothChangingRequirement? requirementData)
    {
        this.requirementData = requirementData;
        Init(callback);
        StartCoroutine(BreakOpening());
    }

    IEnumerator BreakOpening()
    {
        yield return new WaitForSeconds(PanelsDelay);
        EpisodePlay();
        yield return new WaitForSeconds(PanelsDelay);
        PlotPromptPanel.HidePlotPrompt?.Invoke(CaptionFade);
    }

    /// <summary>The loading screen has handed over (or the break has begun): the stage's panels come up.</summary>
    public void EpisodePlay()
    {
        DataManager._playerData.isUnlockCloset = true;
        StartCoroutine(PlayRoutine());
    }

    IEnumerator PlayRoutine()
    {
        // As the hub the stage greets with the makeovers; a story's dress-up goes straight to the closet.
        bool hub = IsHub;
        if (!hub) UIManager.Open(PanelName.ChangeClothesPanel);
        UIManager.Open(PanelName.CurrencyPanel);
        UIManager.Open(PanelName.GameSettingsPanel);
        if (hub)
        {
            if (bePretty != null) bePretty.Begin();
            else UIManager.Open(PanelName.MainMenuPanel);
        }
        yield return new WaitForSeconds(PanelsDelay);
        UIManager.Close(PanelName.LoadingPanel);
        yield return new WaitForSeconds(PanelsDelay);
        isPlayAnimator = true;
    }

    /// <summary>The hub's closet: the dress-up panel on the stage, from the main view.</summary>
    public void OpenCloset()
    {
        RefreshCameraEvent(RefreshCameraType.MainCamera);
        UIManager.Open(PanelName.ChangeClothesPanel);
    }

    /// <summary>The player has left the dress-up panel.</summary>
    public void ExitEvent()
    {
        // The panel raises this from Submit and Close alike; one leave is enough.
        if (_exited) return;
        _exited = true;
        if (initCallback != null)
        {
            Destroy(gameObject);
            initCallback();
        }
        else
        {
            UIManager.Open(PanelName.LoadingPanel);
            UIManager.Close(PanelName.EpisodesPanel);
            UIManager.Close(PanelName.GameSettingsPanel);
            UIManager.Close(PanelName.CurrencyPanel);
            DataManager._dontSaveData.isGameRestart = true;
        }
        if (requirementData != null) Progression(ProgressionStatus.Complete);
        UIManager.Close(PanelName.ChangeClothesPanel);
        ChangeClothesEvent.RestoreEvent?.Invoke();
    }

    public void RefreshCameraEvent(RefreshCameraType type)
    {
        foreach (var camera in Cameras) SetPriority(camera, RestPriority);
        if ((int)type is >= 0 and <= 3) SetPriority(Cameras[(int)type], LivePriority);
    }

    void Progression(ProgressionStatus status)
    {
        AnalyticsService.NewProgressionEvent(status, dramaName_GA, level_GA, ProgressionItem);
        EpisodeController.ProgressionDesignEvent(status, dramaName_GA, epName, ProgressionItem);
    }

    static void SetPriority(VirtualCamera? camera, int priority)
    {
        if (camera != null) camera.priority = priority;
    }
}
