namespace Dramalight;

/// <summary>
/// The makeover cut-scenes of the stage: an idle loop and one cut-scene per flaw. Choosing a card plays
/// its cut-scene; a signal at its end (<see cref="TimelineEnd"/>) brings the cards back, or the hub
/// when no makeover is left. The heroine's flaw stays on screen until the cut-scene's
/// <see cref="Reveal"/> signal.
/// </summary>
public class BePrettyController : MonoBehaviour
{
    public TimelinePlayer? idleTimeline;
    public TimelinePlayer? teethTimeline;
    public TimelinePlayer? acneTimeline;
    public TimelinePlayer? glassesTimeline;
    [NonSerialized] public SceneController? sceneController;
    [NonSerialized] public MainMenuController? mainMenu;
    /// <summary>The heroine's flaws; found on the stage when not set.</summary>
    public MakeoverLook? look;
    /// <summary>Sparkles at the moment of the change.</summary>
    public StageEffect? revealFX;

    [NonSerialized] TimelinePlayer? _playing;

    /// <summary>The makeover cut-scene under way, or none.</summary>
    public TimelinePlayer? Playing => _playing;

    public void Init(MainMenuController mainMenu)
    {
        var timelines = GetComponent<AllTimelineController>() ?? gameObject.AddComponent<AllTimelineController>();
        timelines.Init();
        timelines.limitPlayingTimeline = false;
        sceneController = SceneController.I ?? FindObjectOfType<SceneController>();
        this.mainMenu = mainMenu;
        FindTimelinePlayer();
    }

    public void FindTimelinePlayer()
    {
        var brain = sceneController != null ? sceneController.cameraBlend : null;
        if (brain == null)
        {
            Debug.LogError("BePrettyController: the scene has no camera blend; the makeovers' camera tracks stay unbound");
            return;
        }
        foreach (var player in GetComponentsInChildren<TimelinePlayer>(includeInactive: true)) SetTimelinePlayer(player, brain);
    }

    public static void SetTimelinePlayer(TimelinePlayer player, CameraBrain brain)
    {
        if (player.asset == null) return;
        foreach (var output in player.GetOutputs(typeof(CameraBrain)))
            if (player.GetBinding(output.track) == null) player.SetBinding(output.track, brain);
    }

    /// <summary>The idle loop and the makeover cards.</summary>
    public void Play()
    {
        PlayIdle();
        UIManager.Open(PanelName.BePrettyCardPanel);
    }

    /// <summary>The stage's greeting as the main menu: the cards while a makeover is left, else the hub.</summary>
    public void Begin()
    {
        if (MainMenuPanel.HasMakeoverLeft(DataManager._playerData.makeupSculpt)) Play();
        else
        {
            PlayIdle();
            UIManager.Open(PanelName.MainMenuPanel);
        }
    }

    public void TeethPlay() => PlayMakeover(teethTimeline, MakeoverKind.Teeth);
    public void AcnePlay() => PlayMakeover(acneTimeline, MakeoverKind.Acne);
    public void GlassesPlay() => PlayMakeover(glassesTimeline, MakeoverKind.Glasses);

    public void Play(MakeoverKind kind)
    {
        switch (kind)
        {
            case MakeoverKind.Teeth: TeethPlay(); break;
            case MakeoverKind.Acne: AcnePlay(); break;
            default: GlassesPlay(); break;
        }
    }

    /// <summary>The moment of the change in a cut-scene: the flaw goes, with sparkles.</summary>
    public void Reveal()
    {
        Look?.Release();
        if (revealFX != null) revealFX.Play();
    }

    /// <summary>The end of a makeover cut-scene.</summary>
    public void TimelineEnd()
    {
        // Whatever the cut-scene did, the heroine now shows exactly the flaws she has left.
        Look?.Release();
        if (_playing != null && _playing.state == PlayState.Playing) _playing.Stop();
        _playing = null;
        PlayIdle();
        if (MainMenuPanel.HasMakeoverLeft(DataManager._playerData.makeupSculpt))
        {
            UIManager.Open(PanelName.BePrettyCardPanel);
            UIMessage.Invoke(UIMessageName.RefreshFacialDecor);
        }
        else UIManager.Open(PanelName.MainMenuPanel);
    }

    void PlayMakeover(TimelinePlayer? timeline, MakeoverKind kind)
    {
        if (timeline == null)
        {
            Debug.LogError($"BePrettyController: no cut-scene for the {kind} makeover; the cards come back");
            TimelineEnd();
            return;
        }
        if (idleTimeline != null) idleTimeline.Stop();
        Look?.Hold(kind);
        _playing = timeline;
        timeline.Play();
    }

    void PlayIdle()
    {
        if (idleTimeline != null && idleTimeline.state != PlayState.Playing) idleTimeline.Play();
    }

    MakeoverLook? Look
    {
        get
        {
            if (look == null && mainMenu != null && mainMenu.roleTransform != null)
                look = mainMenu.roleTransform.GetComponentInChildren<MakeoverLook>();
            return look;
        }
    }
}
