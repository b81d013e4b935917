using System.Globalization;

namespace Dramalight;

/// <summary>
/// The driver of one episode, on the root of its template. Created by the loading screen, it reads
/// the player's place in the drama and tells the loading screen it is ready; when the loading screen
/// hands over it plays the right timeline group, installs the episode's conversations, opens the
/// episode's panels and unlocks side features by episode number. Its public operations are bound to
/// the timeline signals and dialogue events of the episode's content: the end of the episode, a
/// dress-up break (EpisodeController.ClothChanging.cs), music fades (EpisodeController.Audio.cs),
/// haptics and the choice of dialogue interface.
/// </summary>
public partial class EpisodeController : MonoBehaviour
{
    public const string ProgressionItem = "EpiodeContent";
    public const string CompleteEvent = "Episode_Complete";
    /// <summary>Episodes after this one offer the one-time gift of gems.</summary>
    const int GiftAfterEpisode = 3;
    /// <summary>The episode at whose start the store-rating prompt is asked for.</summary>
    const int ReviewEpisode = 5;
    const float ReviewDelay = 1f;

    public DialogueDatabase? dialogueDatabase;
    /// <summary>The episode's rewards, paid by the end panel.</summary>
    public int star;
    public int cash = 150;
    /// <summary>The alternative timeline groups of this episode; exactly one of them plays.</summary>
    public List<TimelinePlayer> episodeGroups = new();

    [NonSerialized] public DramaSchedule? dramaData;
    [NonSerialized] public DramaObjectItem? dramaItem;
    public string dramaName_GA = "";
    public string level_GA = "";
    public string epName = "";
    public string? epTimeline;
    public int epNumber;
    [NonSerialized] public VirtualCamera[] cameras = Array.Empty<VirtualCamera>();
    [NonSerialized] public SceneController? sceneController;
    [NonSerialized] public AllTimelineController? allTimelineController;
    [NonSerialized] public TimelinePlayer[] pds = Array.Empty<TimelinePlayer>();

    [NonSerialized] Action<IUiMessageData?>? _clothChangingClose;
    [NonSerialized] bool _ended;

    public DramaSchedule? GetDramaSchedule => dramaData;

    /// <summary>Whether the end operation has run (the end panel is up or has been).</summary>
    public bool IsEnded => _ended;

    protected override void Awake()
    {
        LoadingCallback.EpisodePlay = EpisodePlay;

        var player = DataManager._playerData;
        dramaData = player.GetDramaSchedul();
        if (dramaData == null) Debug.LogError($"EpisodeController: no progress record for drama \"{player.dramaName}\"");
        dramaItem = DataManager._allConfig.dramaObjectArray.FindDramaObjectItem(dramaData?.dramaName ?? player.dramaName);
        if (dramaItem == null) Debug.LogError($"EpisodeController: drama \"{player.dramaName}\" is not in the catalogue; no feature unlocks by episode");
        dramaName_GA = dramaData?.dramaName ?? player.dramaName;
        level_GA = (dramaData?.dramaLevel ?? 1).ToString("000", CultureInfo.InvariantCulture);
        epName = dramaData?.sceneData?.episode ?? "";
        epTimeline = dramaData?.timelineName;
        epNumber = dramaData?.sceneData?.episodeNumber ?? 0;

        cameras = GetComponentsInChildren<VirtualCamera>();
        sceneController = SceneController.I ?? FindObjectOfType<SceneController>();
        allTimelineController = GetComponent<AllTimelineController>() ?? gameObject.AddComponent<AllTimelineController>();
        allTimelineController.Init();
        allTimelineController.limitPlayingTimeline = false;

        AnalyticsService.NewProgressionEvent(ProgressionStatus.Start, dramaName_GA, level_GA, ProgressionItem);
        ProgressionDesignEvent(ProgressionStatus.Start, dramaName_GA, epName, ProgressionItem);

        _clothChangingClose = ClothChangingClose;
        UIMessage.Add(UIMessageName.ClothChangingClose, _clothChangingClose);
        LoadingCallback.LoadingEpisodeEnd?.Invoke();
    }

    protected override void Start()
    {
        UIManager.Close(PanelName.PlotPromptPanel);
        if (Audio is { } source)
        {
            source.loop = true;
            audioVolume = source.volume;
        }
        pds = GetComponentsInChildren<TimelinePlayer>(includeInactive: true);
        var brain = sceneController != null ? sceneController.cameraBlend : null;
        if (brain == null)
        {
            if (pds.Length > 0) Debug.LogError($"EpisodeController '{name}': the scene has no camera blend; the timelines' camera tracks stay unbound");
            return;
        }
        foreach (var player in pds)
        {
            if (player.asset == null) continue;
            foreach (var output in player.GetOutputs(typeof(CameraBrain)))
                if (player.GetBinding(output.track) == null) player.SetBinding(output.track, brain);
        }
    }

    /// <summary>The loading screen has finished: the episode starts.</summary>
    void EpisodePlay()
    {
        UIManager.Close(PanelName.LoadingPanel);
        UIManager.Open(PanelName.CurrencyPanel);
        UIManager.Open(PanelName.GameSettingsPanel);
        TimelineGroups.Play(episodeGroups, dramaData?.timelineName, name);
        SetDialogueDatabase.Set(dialogueDatabase);

        var player = DataManager._playerData;
        if (dramaItem != null)
        {
            // One unlock per play, and nothing saved here: the end panel saves.
            if (epNumber >= dramaItem.DecoLevel && !player.isUnlockDeco) player.isUnlockDeco = true;
            else if (epNumber >= dramaItem.CatLevel && !player.isUnlockCat) player.isUnlockCat = true;
        }
        if (epNumber > GiftAfterEpisode && !player.isGiftGem) UIManager.Open(PanelName.GiftGemPanel);
        if (epNumber == ReviewEpisode)
            DOTween.Sequence().SetTarget(this).AppendInterval(ReviewDelay).AppendCallback(AppStoreReview.AppStoreReviewManager.PullingReview);
    }

    /// <summary>Ends the episode; <paramref name="branch"/> names the timeline group to play in the next scene node (story branch A).</summary>
    public void LoadingNextEpisode(string branch) => EndEpisode(branch, PlotBranch.A);

    /// <summary>Ends the episode on story branch <paramref name="branch"/> (0 for A to 3 for D).</summary>
    public void LoadingNextEpisodeScene(int branch)
    {
        if (!Enum.IsDefined(typeof(PlotBranch), branch))
        {
            Debug.LogError($"EpisodeController '{name}': {branch} is no story branch (0 to 3); the episode ends on branch A");
            branch = (int)PlotBranch.A;
        }
        EndEpisode(null, (PlotBranch)branch);
    }

    void EndEpisode(string? timelineName, PlotBranch plotBranch)
    {
        // A doubled signal must not move the position on twice or open the end panel again.
        if (_ended)
        {
            Debug.LogError($"EpisodeController '{name}': the episode has already ended; the second end ({plotBranch}) is ignored");
            return;
        }
        _ended = true;
        AnalyticsService.NewProgressionEvent(ProgressionStatus.Complete, dramaName_GA, level_GA, ProgressionItem);
        ProgressionDesignEvent(ProgressionStatus.Complete, dramaName_GA, epName, ProgressionItem);
        EventLoggingService.LogEvent(CompleteEvent, new EventParameter("EpisodeGroup", dramaName_GA), new EventParameter("EpisodePrefab", epName));
        DataManager._dontSaveData.isEndSceneNode = SceneLoading.NextSceneNode(timelineName, plotBranch);
        UIManager.Open(PanelName.GameCompletedPanel);
    }

    /// <summary>The player lacks gems for an answer: the shop opens; the price is not used.</summary>
    public void ShowShop(int count)
    {
        _ = count;
        IAP.OpenIAPPanel(IAP.IAPCartType.shop, PanelName.ShopPanel);
    }

    /// <summary>"ProgressionDesign:Larkspire:Episode_03:EpiodeContent:Complete".</summary>
    public static void ProgressionDesignEvent(ProgressionStatus status, string dramaName, string ep, string item) =>
        AnalyticsService.NewDesignEvent("ProgressionDesign:" + dramaName + ":" + ep + ":" + item + ":" + status);

    public void ShowDialogueUI() => SceneController.UseDialogueUI(sceneController != null ? sceneController.dialogueUI : null);

    public void ShowChatAppUI() => SceneController.UseDialogueUI(sceneController != null ? sceneController.chatAppUI : null);

    public void ShowChatHyalineUI() => SceneController.UseDialogueUI(sceneController != null ? sceneController.chatHyalineUI : null);

    public void Vibrate_Selection() => Haptics.Play(HapticType.Selection);
    public void Vibrate_Success() => Haptics.Play(HapticType.Success);
    public void Vibrate_Warning() => Haptics.Play(HapticType.Warning);
    public void Vibrate_Failure() => Haptics.Play(HapticType.Failure);
    public void Vibrate_LightImpact() => Haptics.Play(HapticType.LightImpact);
    public void Vibrate_MediumImpact() => Haptics.Play(HapticType.MediumImpact);
    public void Vibrate_HeavyImpact() => Haptics.Play(HapticType.HeavyImpact);
    public void Vibrate_RigidImpact() => Haptics.Play(HapticType.RigidImpact);
    public void Vibrate_SoftImpact() => Haptics.Play(HapticType.SoftImpact);

    protected override void OnDestroy()
    {
        if (_clothChangingClose != null) UIMessage.Remove(UIMessageName.ClothChangingClose, _clothChangingClose);
        DOTween.Kill(this);
        GC.Collect();
    }
}
