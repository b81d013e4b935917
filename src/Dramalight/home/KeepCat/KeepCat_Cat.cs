/*
 * Runs the cat room in two steps: Init finds the scene controller that camera blends depend on, so
 * it has to come before Play. Play resets the cameras, binds the delegate fields, applies the
 * saved items, then uses two saved flags to choose between a cut-scene and the cat panel. After
 * that, control arrives from outside through the delegates, the PlaybackEnded methods and
 * CatEnter, while a caller's end callback waits in a field until its action is over. Camera
 * switches work by priority over the shared cameraArray, and the blend time is set just before
 * each switch.
 */
using Dramalight.Engine.BehaviourGraphs;

namespace Dramalight.KeepCat;

/// <summary>
/// The cat room, on the root of the "KeepCat" template. It installs the room's conversations, plays
/// the adoption cut-scenes, shows the saved items on the cat and in the room, switches the room's
/// cameras, lays out and plays the foods, and hands the cat to the stroke and to its entrance. The cat
/// panel reaches it through the delegate fields it fills itself; the cat's behaviour graph through
/// <see cref="keepCatGraphData"/>, the variables "isPlay" and "isFeed" and the callbacks it calls back.
/// Items: KeepCat_Cat.Items.cs; foods: KeepCat_Cat.Feeding.cs.
/// </summary>
public partial class KeepCat_Cat : MonoBehaviour
{
    public const string PlayVariable = "isPlay";
    public const string FeedVariable = "isFeed";
    public const string StrokeItem = "icon_hand";
    public const float QuitCloseDelay = 2.5f;
    const int LivePriority = 500;
    const int RestPriority = 10;

    public DialogueDatabase? dialogueDatabase;
    public Blackboard? fsmBlackboard;
    public KeepCatGraphData? keepCatGraphData;
    [NonSerialized] public SceneController? sceneController;
    [NonSerialized] public List<VirtualCamera> cameraArray = new();
    public TimelinePlayer? adoptTimeline;
    public TimelinePlayer? onceMoreTimeline;
    public TimelinePlayer? yesTimeline;
    public TimelinePlayer? noTimeline;
    public List<GameObject> catFeedingObject = new();
    [NonSerialized] public Action<string, Action?>? CatFeedingCallback;
    [NonSerialized] public Action? feedingEndCallback;
    [NonSerialized] public Action<float>? setFeedTimelineLength;
    [NonSerialized] public bool isFeedPlay;
    [NonSerialized] public float feedTimeLengrt;
    [NonSerialized] public Action<string, Action?>? CatInteractCallback;
    /// <summary>
    /// The current caller's one-shot callback, set by CatInteract. It differs from
    /// catInteractEndCallback, the signal that ends the interaction and then runs this one.
    /// </summary>
    [NonSerialized] public Action? interactEndCallback;
    public VirtualCamera? catStrokeCamera;
    [NonSerialized] public Action? catInteractEndCallback;
    public VirtualCamera? originCamera;
    public List<GameObject> chokerObject = new();
    public List<GameObject> glassesObject = new();
    public List<GameObject> hatObject = new();
    public VirtualCamera? catClothesCamera;
    [NonSerialized] public bool isInitChange;
    [NonSerialized] public Action? OriginCameraCallback;
    [NonSerialized] public Action<KeepCatType>? KeepCatTypeCameraCallback;
    [NonSerialized] public Action<string?>? CatChokerCallback;
    [NonSerialized] public Action<string?>? CatGlassesCallback;
    [NonSerialized] public Action<string?>? CatHatCallback;
    public List<GameObject> catBowlObject = new();
    public List<GameObject> catNestObject = new();
    public List<GameObject> catShelfObject = new();
    public VirtualCamera? catBowlCamera;
    public VirtualCamera? catNestCamera;
    [NonSerialized] public Action<string?>? CatBowlCallback;
    [NonSerialized] public Action<string?>? CatNestCallback;
    [NonSerialized] public Action<string?, bool>? CatShelfCallback;
    public Transform? catPosition;
    public Transform? enterPosition;
    [NonSerialized] public Action? catEnterCallback;

    /// <summary>
    /// Looked up on each use, so writes such as isAdoptCat go straight into the current player
    /// data.
    /// </summary>
    static KeepCatData CatData => DataManager._playerData.keepCatData;

    /// <summary>
    /// Null until Init has found a scene controller; SetBlend then skips the blend time, though
    /// camera priorities still change.
    /// </summary>
    CameraBrain? Brain => sceneController != null ? sceneController.cameraBlend : null;

    /// <summary>Installs the room's conversations and binds the cut-scenes' camera tracks to the scene's camera.</summary>
    public void Init()
    {
        // Comes before the camera check, so the conversations are installed even when Init returns
        // early for lack of a camera blend.
        SetDialogueDatabase.Set(dialogueDatabase);
        sceneController = SceneController.I ?? FindObjectOfType<SceneController>();
        var brain = Brain;
        if (brain == null)
        {
            Debug.LogError($"KeepCat_Cat '{name}': the scene has no camera blend; the room's cameras stay still");
            return;
        }
        foreach (var player in GetComponentsInChildren<TimelinePlayer>())
        {
            if (player.asset == null) continue;
            // Only unbound tracks get the scene's camera; a binding already set is kept.
            foreach (var output in player.GetOutputs(typeof(CameraBrain)))
                if (player.GetBinding(output.track) == null) player.SetBinding(output.track, brain);
        }
    }

    /// <summary>
    /// The order matters. InitCamera rebuilds the list and lowers all priorities, so it must
    /// precede anything that picks a camera. InitChange can set a one-second blend through
    /// CatShelf, and EpisodePlay, running last, puts it back to zero for the opening view.
    /// </summary>
    public void Play()
    {
        InitCamera();
        InitChange();
        InitTimeline();
        EpisodePlay();
    }

    /// <summary>The cat panel's way out: the panel closes itself, and this closes it again later if it is still the same opening.</summary>
    public void Quit()
    {
        // The count is captured now and compared when the timer fires: captured as 3 and still 3,
        // the panel is closed; if it reads 4 by then, nothing happens.
        int opening = KeepCatPanel.Openings;
        Invoke(() =>
        {
            // Opened again meanwhile: that opening is not this quit's to close.
            if (KeepCatPanel.Openings == opening) UIManager.Close(PanelName.KeepCatPanel);
        }, QuitCloseDelay);
    }

    public void SetCamera() => SetCamera(catClothesCamera, 1f);

    /// <summary>
    /// Makes one camera live by giving it 500 and the other listed ones 10. A null camera changes
    /// the blend time only and leaves the current view, which CatShelf relies on when a shelf has
    /// no camera of its own.
    /// </summary>
    public void SetCamera(VirtualCamera? camera, float time)
    {
        SetBlend(time);
        if (camera == null) return;
        bool listed = false;
        foreach (var c in cameraArray)
        {
            if (c == null) continue;
            c.priority = c == camera ? LivePriority : RestPriority;
            listed |= c == camera;
        }
        if (listed) return;
        // A camera missing from the list is added, so the next switch can lower it; otherwise it
        // would stay at 500 and tie with its successor.
        cameraArray.Add(camera);
        camera.priority = LivePriority;
    }

    public void PlaybackEndedAdopt() { }

    public void PlaybackEndedOnceMore() { }

    public void PlaybackEndedYes()
    {
        SetCamera(originCamera, 1f);
        // From now on InitTimeline opens the panel directly instead of playing the once-more
        // cut-scene.
        CatData.isOnceMore = true;
        StopAdoption();
        UIManager.Open(PanelName.KeepCatPanel);
    }

    /// <summary>
    /// Leaves isOnceMore unset, so the next Play offers the once-more cut-scene again.
    /// </summary>
    public void PlaybackEndedNo() => StopAdoption();

    /// <summary>Called once bowl, nest and shelf are chosen: the graph lets the cat walk in and then calls <paramref name="callback"/>.</summary>
    public void CatEnter(Action? callback)
    {
        // Stored before the variable is raised, so the callback is in place by the time the graph
        // reacts. A second call replaces an earlier callback.
        catEnterCallback = callback;
        SetCamera(catClothesCamera, 1f);
        SetGraphVariable(PlayVariable);
    }

    void InitCamera()
    {
        // A zero blend makes the changes of priority that follow cut instead of glide.
        SetBlend(0f);
        cameraArray = GetComponentsInChildren<VirtualCamera>().ToList();
        foreach (var camera in cameraArray) camera.priority = RestPriority;
    }

    void InitChange()
    {
        // The delegates are bound once per instance. Without this guard a second Play would add
        // each handler again, and one bowl change would run CatBowl twice.
        if (!isInitChange)
        {
            OriginCameraCallback += OriginCamera;
            catInteractEndCallback += CatInteractEndCallback;
            KeepCatTypeCameraCallback += KeepCatTypeCamera;
            CatBowlCallback += CatBowl;
            CatNestCallback += CatNest;
            CatShelfCallback += CatShelf;
            CatChokerCallback += CatChoker;
            CatGlassesCallback += CatGlasses;
            CatHatCallback += CatHat;
            CatFeedingCallback += CatFeeding;
            CatInteractCallback += CatInteract;
            setFeedTimelineLength += SetFeedTimelineLength;
            isInitChange = true;
        }
        // Applied on every Play, outside the guard, so the room matches the current data each
        // time. The shelf gets false so that it shows the clothes camera, not its own.
        var data = CatData;
        CatBowl(data.bowl);
        CatNest(data.catNest);
        CatShelf(data.shelf, false);
        CatChoker(data.chocker);
        CatGlasses(data.glasses);
        CatHat(data.hat);
    }

    /// <summary>
    /// Two flags give three cases. Neither set: the adoption scene plays. Adopted but not yet
    /// answered yes: the once-more scene plays. Both set: the panel opens. The adopted flag is set
    /// before playback starts, so leaving midway leads to the once-more scene next time.
    /// </summary>
    void InitTimeline()
    {
        var data = CatData;
        if (!data.isAdoptCat)
        {
            data.isAdoptCat = true;
            PlayCutScene(adoptTimeline);
        }
        else if (!data.isOnceMore) PlayCutScene(onceMoreTimeline);
        else UIManager.Open(PanelName.KeepCatPanel);
    }

    void EpisodePlay()
    {
        SetBlend(0f);
        if (catClothesCamera != null) catClothesCamera.priority = LivePriority;
        // The half-second blend is restored after 0.1 seconds, so the opening cut happens at zero
        // blend and later switches glide.
        Invoke(() => SetBlend(0.5f), 0.1f);
    }

    void PlayCutScene(TimelinePlayer? player)
    {
        if (player == null) { Debug.LogError($"KeepCat_Cat '{name}': an adoption cut-scene is not set; the room waits for its answer"); return; }
        player.gameObject.SetActive(true);
        player.Play();
    }

    void StopAdoption()
    {
        // Stops all four because nothing records which one is running; unset ones are skipped.
        foreach (var player in new[] { adoptTimeline, onceMoreTimeline, yesTimeline, noTimeline })
            if (player != null) player.Stop();
    }

    void SetBlend(float time)
    {
        var brain = Brain;
        if (brain != null) brain.defaultBlend = new CameraBlend(CameraBlendStyle.EaseInOut, time);
    }

    void SetGraphVariable(string variable)
    {
        if (fsmBlackboard == null) { Debug.LogError($"KeepCat_Cat '{name}': no behaviour-graph blackboard; '{variable}' can't be raised"); return; }
        fsmBlackboard.SetVariableValue(variable, true);
    }

    void SetCatState(CatState state)
    {
        if (keepCatGraphData != null) keepCatGraphData.catState = state;
        else Debug.LogError($"KeepCat_Cat '{name}': no graph data; the cat's state can't become {state}");
    }

    void OriginCamera()
    {
        if (catClothesCamera != null) SetCamera(catClothesCamera, 1f);
    }

    void CatInteractEndCallback()
    {
        // The field is cleared before the call, so the callback can start a new interaction
        // without losing its callback, and a repeated end signal runs nothing twice. The camera
        // moves last and so overrides one the callback chose.
        var callback = interactEndCallback;
        interactEndCallback = null;
        callback?.Invoke();
        SetCamera(catClothesCamera, 1f);
    }

    void KeepCatTypeCamera(KeepCatType type)
    {
        switch (type)
        {
            case KeepCatType.Bowl: SetCamera(catBowlCamera, 0f); break;
            case KeepCatType.CatNest: SetCamera(catNestCamera, 1f); break;
            // No camera here, because CatShelf picks the one inside the shelf being shown.
            case KeepCatType.Shelf: break;
            default: SetCamera(catClothesCamera, 1f); break;
        }
    }

    void SetFeedTimelineLength(float length)
    {
        // The length is stored before the flag is raised, so code that sees isFeedPlay true finds
        // the new length.
        feedTimeLengrt = length;
        isFeedPlay = true;
    }

    /// <summary>Starts stroking for the hand item; any other interaction ends at once.</summary>
    void CatInteract(string value, Action? callback)
    {
        // Stored before the item is checked, because the immediate end below takes the callback
        // from this field.
        interactEndCallback = callback;
        if (value != StrokeItem)
        {
            CatInteractEndCallback();
            return;
        }
        SetCamera(catStrokeCamera, 1f);
        SetCatState(CatState.Stroke);
    }
}
