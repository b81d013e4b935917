namespace Dramalight;

public partial class EpisodeController
{
    public const string StageTemplate = "MainMenuController";
    public const string LoadingCaption = "Loading...";
    const float CaptionFade = 0.2f;
    const float CaptionIdle = 0.1f;

    /// <summary>The timeline to continue with after a dress-up break.</summary>
    [NonSerialized] public TimelinePlayer? nextTimeline;
    [NonSerialized] bool _inDressUp;

    /// <summary>Whether a dress-up break is running (from its start to the end of the caption cycle that closes it).</summary>
    public bool IsInDressUp => _inDressUp;

    /// <summary>Stops the episode for the dress-up stage; <paramref name="nextTimeline"/> plays when the player comes back.</summary>
    public void OpenClothChanging(TimelinePlayer? nextTimeline)
    {
        if (_inDressUp)
        {
            Debug.LogError($"EpisodeController '{name}': a dress-up break is already running; the second is ignored");
            return;
        }
        _inDressUp = true;
        this.nextTimeline = nextTimeline;
        UIManager.Open(PanelName.PlotPromptPanel);
        PlotPromptPanel.ShowPlotPrompt?.Invoke(LoadingCaption, CaptionFade, 0f, Color.black, Color.white, null);
        SetSceneActive(false);
        Audio?.Pause();
        if (sceneController != null && sceneController.cameraBlend != null)
            sceneController.cameraBlend.defaultBlend = new CameraBlend(CameraBlendStyle.Linear, 0f);

        string address = LoadAssetManager.I.TimelinePath(LoadAssetManager.FixedDrama, StageTemplate);
        var handle = Addressables.LoadAssetAsync<GameObject>(address);
        handle.Completed += done => StageLoaded(done, address);
    }

    void StageLoaded(AssetHandle<GameObject> handle, string address)
    {
        // The controller may be gone with its episode by the time the stage arrives.
        if (!this.IsAlive()) return;
        var template = handle.Status == AsyncOperationStatus.Succeeded ? handle.Result : null;
        var stageTemplate = template != null ? template.GetComponent<IEpisodeDressUpStage>() : null;
        if (stageTemplate == null)
        {
            // Without a stage the episode goes on as if the player had dressed, rather than stay dark.
            Debug.LogError($"EpisodeController '{name}': the dress-up stage \"{address}\" could not be loaded; the episode goes on");
            CloseClothChanging();
            return;
        }
        var requirement = nextTimeline != null ? nextTimeline.GetComponent<TimelineClothChangingRequirement>() : null;
        if (nextTimeline != null && requirement == null)
            Debug.LogError($"EpisodeController '{name}': '{nextTimeline.name}' carries no dress-up requirement; the stage opens without one");
        allTimelineController?.PausedTimeline(null);
        var stage = Instantiate(template!);
        stage.GetComponent<IEpisodeDressUpStage>()!.EpisodeInit(CloseClothChanging, requirement?.requirement);
    }

    /// <summary>The player has finished dressing: a black caption cycle covers the way back into the episode.</summary>
    void CloseClothChanging()
    {
        UIManager.Open(PanelName.PlotPromptPanel);
        var cycle = PlotPromptPanel.showToHidePlotPrompt;
        if (cycle == null)
        {
            Debug.LogError($"EpisodeController '{name}': the caption panel is missing; the episode comes back without its cover");
            SceneBack();
            EpisodeBack();
            return;
        }
        cycle("", CaptionFade, CaptionFade, CaptionIdle, Color.black, Color.white, SceneBack, EpisodeBack);
    }

    // Fully covered: the episode's set and cameras come back and the next timeline starts.
    void SceneBack()
    {
        SetSceneActive(true);
        if (nextTimeline != null) nextTimeline.Play();
    }

    // The cover has gone: the paused timelines, the next one and the music play again.
    void EpisodeBack()
    {
        _inDressUp = false;
        allTimelineController?.PlayingTimeline(null);
        if (nextTimeline != null) nextTimeline.Play();
        Audio?.Play();
    }

    /// <summary>The older in-scene dress-up has closed: the episode's timelines and music go on.</summary>
    void ClothChangingClose(IUiMessageData? data)
    {
        if (allTimelineController != null)
        {
            allTimelineController.limitPlayingTimeline = false;
            allTimelineController.PlayingTimeline(null);
        }
        Audio?.Play();
    }

    void SetSceneActive(bool active)
    {
        foreach (var camera in cameras)
            if (camera.IsAlive()) camera.gameObject.SetActive(active);
        foreach (var player in pds)
            if (player.IsAlive()) player.gameObject.SetActive(active);
    }
}
