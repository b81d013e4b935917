using System.Globalization;

namespace Dramalight;

/// <summary>
/// The dress-up scene an episode drops in: one camera and backdrop per group of categories, an idle
/// loop, a cut-scene per category and the heroine on a turntable. It shows its six-tab item panel when
/// played; the panel's tabs reach it through the two statics. A finished purchase plays the category's
/// cut-scene and then lets the tab lead on.
/// </summary>
public partial class ClothChangingScene : MonoBehaviour
{
    /// <summary>The categories of the in-scene dress-up, in tab order.</summary>
    public enum SelectPanelItem
    {
        Outfit = 0,
        Haircut = 1,
        HaircutColor = 2,
        Makeup = 3,
        Lipstick = 4,
        ContactLenses = 5,
    }

    public const int LiveCameraPriority = 500;
    public const int IdleCameraPriority = 1;
    public const float CameraBlendTime = 0.4f;
    public const string ProgressionItem = "ClothChanging";

    public VirtualCamera? outfitCamera;
    public VirtualCamera? haircutCamera;
    public VirtualCamera? makeupCamera;
    public GameObject? outfitBG;
    public GameObject? haircutBG;
    public TimelinePlayer? idleTimeline;
    public TimelinePlayer? outfitTimeline;
    public TimelinePlayer? haircutTimeline;
    public TimelinePlayer? haircutColorTimeline;
    public TimelinePlayer? makeupTimeline;
    public TimelinePlayer? lipstickTimeline;
    public TimelinePlayer? contactLensesTimeline;
    public Transform? roleTransform;
    public SceneController? sceneController;
    public MonoBehaviour? mainMenu;
    public ClothChangingController? changingController;
    public string dramaName_GA = "";
    public string level_GA = "";
    public string epName = "";
    public bool isRequirement;
    public Action<bool>? playEndCallback;
    /// <summary>The six-tab item panel this scene shows when it plays.</summary>
    public ClothChangingPanel? clothChangingPanel;

    public static Action<SelectPanelItem>? setCamera;
    public static Action<SelectPanelItem, Action<bool>>? playTimeline;

    public Quaternion originalRotation = Quaternion.Identity;
    public float rotationSpeed = 0.4f;
    public bool isDragging;
    public bool shouldRotateBack;
    public float resetSpeed = 5f;

    Action<IUiMessageData?>? _close, _refreshOutfit;
    // The cut-scene whose end hands over to playEndCallback, so only its own end does.
    TimelinePlayer? _purchaseTimeline;

    public void Init()
    {
        playTimeline = PlayTimeline;
        setCamera = SetCamera;
        if (roleTransform != null) originalRotation = roleTransform.rotation;

        var schedule = DataManager._playerData.GetDramaSchedul();
        dramaName_GA = schedule?.dramaName ?? DataManager._playerData.dramaName;
        level_GA = (schedule?.dramaLevel ?? 1).ToString("000", CultureInfo.InvariantCulture);
        epName = schedule?.sceneData?.episode ?? "";

        if (_close == null)
        {
            _close = ClothChangingClose;
            _refreshOutfit = RefreshOutfitEvent;
            UIMessage.Add(UIMessageName.ClothChangingClose, _close);
            UIMessage.Add(UIMessageName.RefreshOutfit, _refreshOutfit);
        }

        var timelines = GetComponent<AllTimelineController>() ?? gameObject.AddComponent<AllTimelineController>();
        timelines.Init();
        timelines.limitPlayingTimeline = false;

        sceneController = SceneController.I ?? FindObjectOfType<SceneController>();
        isRequirement = false;
        BindCameraTracks();
    }

    public void Play()
    {
        if (clothChangingPanel != null)
        {
            if (!clothChangingPanel.IsInitialised) clothChangingPanel.Init();
            clothChangingPanel.Show();
        }
        else Debug.LogError($"ClothChangingScene '{name}': no item panel to show");
        if (Brain is { } brain) brain.defaultBlend = new CameraBlend(CameraBlendStyle.EaseInOut, CameraBlendTime);
        if (idleTimeline != null) idleTimeline.Play();
    }

    /// <summary>End signal of an entry cut-scene.</summary>
    public void EnterTimelinePlayEnd() => Play();

    /// <summary>End signal of a category cut-scene: back to idle, and the purchase leads on.</summary>
    public void PlayEnd()
    {
        if (idleTimeline != null) idleTimeline.Play();
        var callback = playEndCallback;
        playEndCallback = null;
        _purchaseTimeline = null;
        callback?.Invoke(true);
    }

    public void SetCamera(SelectPanelItem panel)
    {
        SetPriority(outfitCamera, panel == SelectPanelItem.Outfit);
        SetPriority(haircutCamera, panel == SelectPanelItem.Haircut);
        SetPriority(makeupCamera, panel == SelectPanelItem.Makeup);
        if (outfitBG != null) outfitBG.SetActive(panel == SelectPanelItem.Outfit);
        if (haircutBG != null) haircutBG.SetActive(panel != SelectPanelItem.Outfit);
    }

    /// <summary>
    /// A purchase is done: the category's cut-scene plays and its end calls <paramref name="callback"/>
    /// with true. Without a cut-scene the callback runs at once, so the tab always leads on.
    /// </summary>
    public void PlayTimeline(SelectPanelItem panel, Action<bool> callback)
    {
        // A purchase still waiting for its cut-scene leads on before the next one takes over.
        if (playEndCallback != null) PlayEnd();
        var timeline = CategoryTimeline(panel);
        if (timeline == null || timeline.asset == null || !this.IsAlive())
        {
            callback(true);
            return;
        }
        if (idleTimeline != null) idleTimeline.Stop();
        timeline.Stop();
        playEndCallback = callback;
        _purchaseTimeline = timeline;
        timeline.Play();
    }

    public void PlayDialogue() { }
    public void IdleTimelinePlayEnd() { }
    public void RhangingControllerRestore() { }
    public void RefreshOutfitEvent(IUiMessageData? data) { }

    public void ClothChangingClose(IUiMessageData? data)
    {
        if (clothChangingPanel != null && clothChangingPanel.gameObject.activeSelf) clothChangingPanel.Hide();
    }

    protected override void OnDestroy()
    {
        if (_close != null) UIMessage.Remove(UIMessageName.ClothChangingClose, _close);
        if (_refreshOutfit != null) UIMessage.Remove(UIMessageName.RefreshOutfit, _refreshOutfit);
        // A tab must never hand a purchase to a scene that is gone: it would wait for a cut-scene forever.
        if (playTimeline == PlayTimeline) playTimeline = null;
        if (setCamera == SetCamera) setCamera = null;
    }

    CameraBrain? Brain => sceneController.IsAlive() ? sceneController!.cameraBlend : null;

    TimelinePlayer? CategoryTimeline(SelectPanelItem panel) => panel switch
    {
        SelectPanelItem.Outfit => outfitTimeline,
        SelectPanelItem.Haircut => haircutTimeline,
        SelectPanelItem.HaircutColor => haircutColorTimeline,
        SelectPanelItem.Makeup => makeupTimeline,
        SelectPanelItem.Lipstick => lipstickTimeline,
        _ => contactLensesTimeline,
    };

    static void SetPriority(VirtualCamera? camera, bool live)
    {
        if (camera != null) camera.priority = live ? LiveCameraPriority : IdleCameraPriority;
    }

    void BindCameraTracks()
    {
        var brain = Brain;
        foreach (var player in GetComponentsInChildren<TimelinePlayer>(includeInactive: true))
        {
            if (player.asset == null) continue;
            // A cut-scene that stops without its end signal still hands the purchase on.
            player.stopped += CategoryStopped;
            if (brain == null) continue;
            foreach (var output in player.GetOutputs(typeof(CameraBrain)))
                if (player.GetBinding(output.track) == null) player.SetBinding(output.track, brain);
        }
    }

    void CategoryStopped(TimelinePlayer player)
    {
        if (player == _purchaseTimeline && playEndCallback != null) PlayEnd();
    }
}
