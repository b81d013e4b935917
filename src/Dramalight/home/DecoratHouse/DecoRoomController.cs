namespace Dramalight;

/// <summary>
/// The scene controller of the decoratable house: holds the house, its conversation database and the
/// rooms' cut-scenes, opens the decoration panel and decides, each time a list is left, whether a
/// room cut-scene plays before the next list shows.
/// </summary>
public partial class DecoRoomController : MonoBehaviour
{
    public const float BlendDelay = 0.1f;
    public const float DefaultBlendSeconds = 0.5f;

    public DialogueDatabase? dialogueDatabase;
    public DecoratHousePrefab? decoratHouse;
    public TimelinePlayer? firstEntry;
    /// <summary>The cut-scene of the finished house.</summary>
    public TimelinePlayer? decoEnd;
    public List<DecoRoomTimeline> scenePrefabs = new();
    [NonSerialized] public SceneController? sceneController;
    [NonSerialized] public RoomType roomType;
    [NonSerialized] public Action? callback;
    [NonSerialized] public Action? showReward;

    /// <summary>Told when the player has left the house (after <see cref="Quit"/>); the wiring takes the player back.</summary>
    [NonSerialized] public Action? quitted;

    public void Init()
    {
        var timelines = GetComponent<AllTimelineController>() ?? gameObject.AddComponent<AllTimelineController>();
        timelines.Init();
        // Cut-scenes paused by the settings panel must resume.
        timelines.limitPlayingTimeline = false;
        sceneController = SceneController.I ?? FindObjectOfType<SceneController>();
        var brain = sceneController != null ? sceneController.cameraBlend : null;
        if (brain == null)
        {
            Debug.LogError($"DecoRoomController '{name}': the scene has no camera blend; the cut-scenes' cameras stay unbound");
            return;
        }
        foreach (var player in GetComponentsInChildren<TimelinePlayer>(includeInactive: true))
        {
            if (player.asset == null) continue;
            foreach (var output in player.GetOutputs(typeof(CameraBrain)))
                if (player.GetBinding(output.track) == null) player.SetBinding(output.track, brain);
        }
    }

    public void Play()
    {
        SetDialogueDatabase.Set(dialogueDatabase);
        if (DataManager._playerData.isDecoratStart) UIManager.Open(PanelName.DecoRoomPanel);
        else FirstEntry();
        DOTween.Sequence().SetTarget(this).AppendInterval(BlendDelay).AppendCallback(() =>
        {
            if (sceneController != null && sceneController.cameraBlend != null)
                sceneController.cameraBlend.defaultBlend = new CameraBlend(CameraBlendStyle.Linear, DefaultBlendSeconds);
        });
    }

    public void FirstEntry() => UIManager.Open(PanelName.DecoRoomPanel);

    /// <summary>Bound to the end signal of every room cut-scene and of <see cref="decoEnd"/>.</summary>
    public void TimelinePlayEnd(int value)
    {
        _ = value;
        callback?.Invoke();
        showReward?.Invoke();
    }

    public DecoRoomTimeline? GetDecoRoomTimeline(RoomType roomType) => scenePrefabs.Find(t => t.roomType == roomType);

    public DecoratHouseRoom? GetDecoratHouseRoom(RoomType roomType) => decoratHouse != null ? decoratHouse.GetDecoratHouseRoom(roomType) : null;

    public void Quit()
    {
        if (decoratHouse != null) decoratHouse.LookCamera();
        UIManager.Close(PanelName.DecoRoomPanel);
        quitted?.Invoke();
    }

    protected override void OnDestroy() => DOTween.Kill(this);
}
