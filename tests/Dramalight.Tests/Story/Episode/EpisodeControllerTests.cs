/*
 * Drives EpisodeController through episodes assembled in code. A test first opens the stage with
 * Start, which must stay alive until the end of the test, then fills an EpisodeBuild and wakes it;
 * waking installs LoadingCallback.EpisodePlay, and tests of running play invoke that delegate.
 * Results are read from shared static state such as Schedule, Player, UIManager and the recorded
 * events, so cases rely on the stage and not on each other. Time moves only when a test advances
 * frames or seconds or waits for a condition.
 */
using Dramalight.AppStoreReview;
using static Dramalight.Tests.Story.Episode.EpisodeStage;

namespace Dramalight.Tests.Story.Episode;

/// <summary>The episode's driver: what it reads and signals when created, what starting play does, the end operation and its helpers.</summary>
public sealed class EpisodeControllerTests
{
    /// <summary>An episode root built in code, inactive while it is assembled so it wakes as a loaded template would.</summary>
    sealed class EpisodeBuild
    {
        readonly GameObject _root;
        /// <summary>
        /// Kept in creation order, which becomes the controller's group order and so decides which
        /// one counts as the first switched on.
        /// </summary>
        public readonly List<TimelinePlayer> Groups = new();

        public EpisodeBuild(string name = "Episode_04A")
        {
            _root = new GameObject(name);
            _root.SetActive(false);
        }

        /// <summary>
        /// The tracks text is a run of JSON track objects separated by commas, empty for none. The
        /// active flag is the group's own switch; even a group left on stays inactive in the scene
        /// until the root wakes.
        /// </summary>
        public TimelinePlayer Group(string name, string tracks = "", bool active = true)
        {
            var player = StoryScene.Player(name, tracks, 2, _root.transform);
            player.gameObject.SetActive(active);
            Groups.Add(player);
            return player;
        }

        public GameObject Child(string name)
        {
            var go = new GameObject(name);
            go.transform.SetParent(_root.transform, false);
            return go;
        }

        /// <summary>
        /// The source sits on the root, beside the controller. It does not play on awake, so a fade
        /// test decides itself when the music starts.
        /// </summary>
        public AudioSource Music(float volume = 0.8f)
        {
            var source = _root.AddComponent<AudioSource>();
            source.volume = volume;
            source.playOnAwake = false;
            source.clip = Resources.Load<AudioClip>("Sounds/ui_click");
            return source;
        }

        /// <summary>
        /// The order matters: on an inactive root, adding the controller does not run its Awake, so
        /// the groups and the author's fields are in place before SetActive triggers it. Groups
        /// built after this call are not handed to the controller, since the list is copied here.
        /// </summary>
        public EpisodeController Wake(Action<EpisodeController>? author = null)
        {
            var controller = _root.AddComponent<EpisodeController>();
            controller.episodeGroups.AddRange(Groups);
            author?.Invoke(controller);
            _root.SetActive(true);
            return controller;
        }
    }

    [Fact]
    public void Creation_reads_the_place_in_the_drama_signals_the_loading_screen_and_reports_the_start()
    {
        using var stage = Start(nameof(Creation_reads_the_place_in_the_drama_signals_the_loading_screen_and_reports_the_start));
        Schedule.dramaLevel = 7;
        int signals = 0;
        // Must be set before the episode wakes, because the signal is sent during creation and
        // would otherwise be missed.
        LoadingCallback.LoadingEpisodeEnd = () => signals++;
        var controller = new EpisodeBuild().Wake();

        Assert.Equal(1, signals);
        Assert.NotNull(LoadingCallback.EpisodePlay);
        Assert.Same(Schedule, controller.GetDramaSchedule);
        // Level 7 is reported padded to three digits as 007, and the number 4 comes from the name
        // Episode_04A, without its zero and branch letter.
        Assert.Equal(("Larkspire", "007", "Episode_04A", 4), (controller.dramaName_GA, controller.level_GA, controller.epName, controller.epNumber));
        Assert.NotNull(controller.GetComponent<AllTimelineController>());
        Assert.Contains("ProgressionDesign:Larkspire:Episode_04A:EpiodeContent:Start", DesignEvents());
        // Single throws on a second progression event, so this also checks that the start is
        // reported once.
        var progression = AnalyticsService.Events.Single(e => e.Kind == AnalyticsService.ProgressionKind);
        Assert.Equal("Start", progression.Text("status"));
    }

    [Fact]
    public void Starting_play_opens_the_bar_and_the_pause_button_plays_the_one_group_and_installs_the_conversations()
    {
        using var stage = Start(nameof(Starting_play_opens_the_bar_and_the_pause_button_plays_the_one_group_and_installs_the_conversations));
        var build = new EpisodeBuild();
        var group = build.Group("Main");
        var database = new DialogueDatabase { name = "Larkspire 04A" };
        // Stands for conversations left by an earlier episode. The exact list compared below shows
        // that it is replaced and not added to.
        DialogueManager.AddDatabase(new DialogueDatabase { name = "Earlier episode" });
        build.Wake(c => c.dialogueDatabase = database);
        stage.H.Frames(1);

        LoadingCallback.EpisodePlay!();

        Assert.Equal(PlayState.Playing, group.state);
        Assert.Equal(new[] { database }, DialogueManager.masterDatabase.databases);
        // The panels open over later frames, so the test waits for both instead of checking at
        // once.
        Assert.True(stage.H.WaitFor(() => UIManager.PanelIsOpen(PanelName.CurrencyPanel) && UIManager.PanelIsOpen(PanelName.GameSettingsPanel)));
    }

    /// <summary>
    /// First is switched off, so with no saved name Second is the first candidate. A saved name
    /// wins over that order and picks Third although Second is also on.
    /// </summary>
    [Theory]
    [InlineData(null, "Second")]
    [InlineData("Third", "Third")]
    public void With_several_groups_the_saved_name_picks_one_and_without_a_name_the_first_switched_on_plays(string? saved, string playing)
    {
        using var stage = Start(nameof(With_several_groups_the_saved_name_picks_one_and_without_a_name_the_first_switched_on_plays));
        StandIn("Episode_04A", saved);
        var build = new EpisodeBuild();
        build.Group("First", active: false);
        build.Group("Second");
        build.Group("Third");
        build.Wake();
        LoadingCallback.EpisodePlay!();
        // Comparing the whole list of playing groups also proves that the others stay still.
        Assert.Equal(new[] { playing }, build.Groups.Where(g => g.state == PlayState.Playing).Select(g => g.name));
    }

    [Fact]
    public void An_episode_without_groups_logs_it_and_plays_nothing()
    {
        using var stage = Start(nameof(An_episode_without_groups_logs_it_and_plays_nothing));
        new EpisodeBuild("Empty Episode").Wake();
        LoadingCallback.EpisodePlay!();
        Assert.Contains(TimelineGroups.NoGroup + "Empty Episode", stage.H.Errors);
    }

    /// <summary>
    /// The three rows give one reason each: episode 3 is too early, 04A with the gift untaken
    /// offers it, and 04A with it taken does not.
    /// </summary>
    [Theory]
    [InlineData("Episode_03", false, false)]
    [InlineData("Episode_04A", false, true)]
    [InlineData("Episode_04A", true, false)]
    public void From_episode_four_the_gift_is_offered_until_it_has_been_taken(string episode, bool taken, bool offered)
    {
        using var stage = Start(nameof(From_episode_four_the_gift_is_offered_until_it_has_been_taken), episode);
        Player.isGiftGem = taken;
        new EpisodeBuild(episode).Wake();
        LoadingCallback.EpisodePlay!();
        // Opening takes time, so a panel still loading counts as offered. This also lets the
        // negative rows be checked at once, without waiting for something that should not come.
        Assert.Equal(offered, UIManager.PanelIsOpen(PanelName.GiftGemPanel) || UIManager.IsLoading(PanelName.GiftGemPanel));
    }

    /// <summary>
    /// Episode 6 is the control: the prompt belongs to episode five itself and not to each episode
    /// from there on.
    /// </summary>
    [Theory]
    [InlineData("Episode_05", true)]
    [InlineData("Episode_06", false)]
    public void The_rating_prompt_is_asked_for_a_second_after_episode_five_starts(string episode, bool asked)
    {
        using var stage = Start(nameof(The_rating_prompt_is_asked_for_a_second_after_episode_five_starts), episode);
        var prompt = EngineObject.Instantiate(Resources.Load<GameObject>("UI/AppStoreReviewPanel")!).GetComponent<AppStoreReviewPanel>()!;
        // One frame lets the prompt register with the manager, which the next line confirms; the
        // episode reaches it from there.
        stage.H.Frames(1);
        Assert.Same(prompt, AppStoreReviewManager.appStoreReviewPanel);
        new EpisodeBuild(episode).Wake();
        LoadingCallback.EpisodePlay!();
        // At 0.9 seconds the prompt must still be closed. The further 0.2 brings the total to 1.1,
        // just past the one-second delay.
        stage.H.Seconds(0.9f);
        Assert.False(prompt.IsOpen);
        stage.H.Seconds(0.2f);
        Assert.Equal(asked, prompt.IsOpen);
    }

    [Fact]
    public void Past_both_unlock_levels_one_play_unlocks_the_house_and_the_next_the_cat()
    {
        using var stage = Start(nameof(Past_both_unlock_levels_one_play_unlocks_the_house_and_the_next_the_cat), "Episode_22");
        new EpisodeBuild("Episode_22").Wake();
        LoadingCallback.EpisodePlay!();
        Assert.Equal((true, false), (Player.isUnlockDeco, Player.isUnlockCat));
        // A second episode played with the same Player. The house is unlocked by now, so this play
        // moves on to the cat; one play never gives both here.
        new EpisodeBuild("Episode_22 again").Wake();
        LoadingCallback.EpisodePlay!();
        Assert.Equal((true, true), (Player.isUnlockDeco, Player.isUnlockCat));
        Assert.Equal("", StoredPlayer);
    }

    /// <summary>
    /// From Episode_03, branch 0 leads to 04A and branch 1 to 04B, and ending by group name goes to
    /// 04A and saves that name. Where the branch has no following node, as after Episode_32 or on
    /// branch 2 of Episode_05, the position wraps to Episode_01 and the drama is marked as
    /// repeating.
    /// </summary>
    [Theory]
    // From, end operation and its argument, the node reached, the group name saved, the drama wrapped.
    [InlineData("Episode_03", "group", "Rooftop", "Episode_04A", "Rooftop", false)]
    [InlineData("Episode_03", "branch", "1", "Episode_04B", null, false)]
    [InlineData("Episode_04B", "branch", "0", "Episode_05", null, false)]
    [InlineData("Episode_32", "branch", "0", "Episode_01", null, true)]
    [InlineData("Episode_05", "branch", "2", "Episode_01", null, true)]
    public void The_end_operation_moves_the_position_along_the_branch_and_opens_the_end_panel(
        string from, string operation, string argument, string reached, string? group, bool wrapped)
    {
        using var stage = Start(nameof(The_end_operation_moves_the_position_along_the_branch_and_opens_the_end_panel), from);
        var controller = new EpisodeBuild(from).Wake();

        // The argument is a group name for one operation and a branch number in text for the
        // other.
        if (operation == "group") controller.LoadingNextEpisode(argument);
        else controller.LoadingNextEpisodeScene(int.Parse(argument));

        Assert.Equal(reached, Schedule.sceneData!.episode);
        Assert.Equal(group, Schedule.timelineName);
        Assert.Equal(wrapped, DataManager._dontSaveData.isEndSceneNode);
        Assert.Equal(wrapped, Schedule.isRepeat);
        // The episode being left is the one recorded as played and reported as complete, not the
        // one reached.
        Assert.Contains(from, Schedule.playDramas);
        Assert.Contains($"ProgressionDesign:Larkspire:{from}:EpiodeContent:Complete", DesignEvents());
        // The predicate form of Single fails on none and on two, so the completion must be logged
        // exactly once.
        var logged = Assert.Single(EventLoggingService.Events, e => e.Kind == "event" && e.Text("name") == EpisodeController.CompleteEvent);
        Assert.Equal(("Larkspire", from), (logged.Text("EpisodeGroup"), logged.Text("EpisodePrefab")));
        Assert.True(stage.H.WaitFor(() => UIManager.PanelIsOpen(PanelName.GameCompletedPanel)));
    }

    [Fact]
    public void A_doubled_end_signal_moves_the_position_once()
    {
        using var stage = Start(nameof(A_doubled_end_signal_moves_the_position_once), "Episode_02");
        var controller = new EpisodeBuild("Episode_02").Wake();
        controller.LoadingNextEpisodeScene(0);
        // Uses the other end operation on purpose, so the guard has to cover both. Had it run, the
        // position would have gone on from Episode_03 and the saved name would be Again instead of
        // null.
        controller.LoadingNextEpisode("Again");
        Assert.Equal("Episode_03", Schedule.sceneData!.episode);
        Assert.Null(Schedule.timelineName);
        Assert.True(controller.IsEnded);
        Assert.Single(DesignEvents(), e => e.EndsWith(":Complete", StringComparison.Ordinal));
        Assert.Contains(stage.H.Errors, e => e.Contains("already ended"));
    }

    [Fact]
    public void An_unknown_branch_number_is_logged_and_the_episode_ends_on_branch_A()
    {
        using var stage = Start(nameof(An_unknown_branch_number_is_logged_and_the_episode_ends_on_branch_A), "Episode_03");
        var controller = new EpisodeBuild("Episode_03").Wake();
        // No branch has the number 7. The error is logged, yet the episode still ends on branch A,
        // which from Episode_03 is 04A, so the player is not left stuck.
        controller.LoadingNextEpisodeScene(7);
        Assert.Equal("Episode_04A", Schedule.sceneData!.episode);
        Assert.Contains(stage.H.Errors, e => e.Contains("7 is no story branch"));
    }

    [Fact]
    public void A_signal_on_the_timeline_ends_the_episode_through_the_controller()
    {
        using var stage = Start(nameof(A_signal_on_the_timeline_ends_the_episode_through_the_controller), "Episode_03");
        var build = new EpisodeBuild("Episode_03");
        // The marker names a controller method and passes it the integer 1, so the signal has the
        // effect of LoadingNextEpisodeScene(1) and leads to 04B.
        build.Group("Main", """{ "type": "SignalTrack", "name": "Signals", "binding": "", "markers": [ { "time": 0.5, "operation": "LoadingNextEpisodeScene", "argument": { "int": 1 } } ] }""");
        var controller = build.Wake();
        LoadingCallback.EpisodePlay!();
        // Runs just past the marker at 0.5 seconds.
        stage.H.Seconds(0.6f);
        Assert.True(controller.IsEnded);
        Assert.Equal("Episode_04B", Schedule.sceneData!.episode);
    }

    [Fact]
    public void Unbound_camera_tracks_are_bound_to_the_scene_controllers_camera_blend_before_the_first_frame()
    {
        using var stage = Start(nameof(Unbound_camera_tracks_are_bound_to_the_scene_controllers_camera_blend_before_the_first_frame));
        var scene = new GameObject("SceneController");
        var brain = new GameObject("Main Camera").AddComponent<CameraBrain>();
        // The scene's camera blend must exist before the episode wakes, since that is where the
        // unbound tracks get theirs.
        scene.AddComponent<SceneController>().cameraBlend = brain;
        var build = new EpisodeBuild();
        var other = build.Child("Other Brain").AddComponent<CameraBrain>();
        // One track has no binding and the other names the child made above, to show that an
        // existing binding is kept. The group is switched off, so binding has to reach inactive
        // groups too.
        var group = build.Group("Main", """
            { "type": "CameraTrack", "name": "Shots" },
            { "type": "CameraTrack", "name": "Kept", "binding": "Other Brain" }
            """, active: false);
        build.Wake();
        stage.H.Frames(1);
        var tracks = group.GetOutputs(typeof(CameraBrain)).ToDictionary(o => o.name, o => o.track);
        Assert.Same(brain, group.GetBinding(tracks["Shots"]));
        Assert.Same(other, group.GetBinding(tracks["Kept"]));
    }

    /// <summary>
    /// Counted from the call, the clip changes on frame 25 and the fade flag clears on frame 49, 24
    /// frames after the change. Each check is made one frame before and again on the frame itself,
    /// so a shift of a single frame fails.
    /// </summary>
    [Fact]
    public void Fading_out_and_in_takes_as_many_frames_as_half_the_fade_time_holds_fixed_steps_each_way()
    {
        using var stage = Start(nameof(Fading_out_and_in_takes_as_many_frames_as_half_the_fade_time_holds_fixed_steps_each_way));
        var build = new EpisodeBuild();
        var music = build.Music(0.8f);
        var controller = build.Wake();
        stage.H.Frames(1);
        var next = Resources.Load<AudioClip>("Sounds/ui_coin")!;
        music.Play();

        controller.AudioFadeOutIn(next);
        stage.H.Frames(24);
        Assert.True(music.volume > 0f);
        Assert.NotSame(next, music.clip);
        stage.H.Frames(1);
        Assert.Same(next, music.clip);
        Assert.True(music.isPlaying);
        Assert.True(controller.isFadeIn);
        stage.H.Frames(23);
        Assert.True(controller.isFadeIn);
        stage.H.Frames(1);
        Assert.False(controller.isFadeIn);
        // The volume returns to exactly the value the source had before the fade, not to 1 and not
        // to a rounded sum of steps.
        Assert.Equal(0.8f, music.volume);
    }

    [Fact]
    public void A_fade_out_stops_the_music_and_holds_while_the_game_is_paused()
    {
        using var stage = Start(nameof(A_fade_out_stops_the_music_and_holds_while_the_game_is_paused));
        var build = new EpisodeBuild();
        var music = build.Music(1f);
        var controller = build.Wake();
        stage.H.Frames(1);
        music.Play();
        controller.AudioFadeOut();
        stage.H.Frames(10);
        // Taken before the pause. If the fade went on during the 30 paused frames, the volume
        // would have dropped below this value.
        float held = music.volume;
        GameSettingsTool.Pause(PauseCaller.Setting);
        stage.H.Frames(30);
        Assert.Equal(held, music.volume);
        GameSettingsTool.Resume(PauseCaller.Setting);
        // With the 10 frames before the pause this makes 51 running frames, enough to finish the
        // fade; the paused ones do not count.
        stage.H.Frames(41);
        Assert.Equal(0f, music.volume);
        // The source must be stopped as well as silent, or it would keep running at zero volume.
        Assert.False(music.isPlaying);
        Assert.False(controller.isFadeOut);
    }

    [Fact]
    public void A_dress_up_break_without_a_stage_brings_the_episode_back_under_its_caption()
    {
        using var stage = Start(nameof(A_dress_up_break_without_a_stage_brings_the_episode_back_under_its_caption));
        // A content without the dress-up stage.
        using var content = new Dramalight.Tests.Content.ContentCopy(stage.H);
        // Takes the stage's template out of this copy of the content. The catalogue refresh that
        // follows makes lookups see the change, so loading the stage fails. The copy is declared
        // after the stage and is therefore disposed before it, while the harness it uses still
        // exists.
        content.Withdraw(LoadAssetManager.I.TimelinePath(LoadAssetManager.FixedDrama, EpisodeController.StageTemplate));
        AddressCatalogue.Refresh();
        UIManager.PreloadPanel(PanelName.PlotPromptPanel);
        // The caption panel has to be loaded before the break begins, so the test waits for it
        // here.
        Assert.True(stage.H.WaitFor(() => UIManager.GetPanel(PanelName.PlotPromptPanel) != null));
        var build = new EpisodeBuild();
        var shot = build.Child("Camera").AddComponent<VirtualCamera>();
        var main = build.Group("Main");
        var after = build.Group("After Dressing", active: false);
        after.gameObject.AddComponent<TimelineClothChangingRequirement>();
        var controller = build.Wake();
        stage.H.Frames(1);
        LoadingCallback.EpisodePlay!();

        controller.OpenClothChanging(after);
        // Checked with no frame in between: the call itself marks the break and hides the camera
        // and the current group, before loading has had time to fail.
        Assert.True(controller.IsInDressUp);
        Assert.False(shot.gameObject.activeSelf);
        Assert.False(main.gameObject.activeSelf);

        // Frames run until the failed load ends the break. The camera then comes back and the
        // group passed in, switched off until now, is turned on and played.
        Assert.True(stage.H.WaitFor(() => !controller.IsInDressUp));
        Assert.Contains(stage.H.Errors, e => e.Contains("could not be loaded; the episode goes on"));
        Assert.True(shot.gameObject.activeSelf);
        Assert.True(after.gameObject.activeSelf);
        Assert.Equal(PlayState.Playing, after.state);
    }

    [Fact]
    public void The_older_dress_up_closing_releases_the_held_timelines()
    {
        using var stage = Start(nameof(The_older_dress_up_closing_releases_the_held_timelines));
        var build = new EpisodeBuild();
        var main = build.Group("Main");
        var controller = build.Wake();
        LoadingCallback.EpisodePlay!();
        // While this limit is set, a resume does not restart the timelines. The pause and resume
        // below bring the group to that held state, which the next check confirms before the
        // closing message is sent.
        controller.allTimelineController!.limitPlayingTimeline = true;
        GameSettingsTool.Pause(PauseCaller.Setting);
        GameSettingsTool.Resume(PauseCaller.Setting);
        Assert.Equal(PlayState.Paused, main.state);

        // Sent without a payload. The message alone must lift the limit and start the held group
        // again.
        UIMessage.Invoke(UIMessageName.ClothChangingClose, null);

        Assert.False(controller.allTimelineController.limitPlayingTimeline);
        Assert.Equal(PlayState.Playing, main.state);
    }

    /// <summary>
    /// The method is found by its name through reflection, so it must stay public and keep that
    /// name; otherwise the lookup gives null and the case throws.
    /// </summary>
    [Theory]
    [InlineData("Vibrate_Selection", HapticType.Selection)]
    [InlineData("Vibrate_Failure", HapticType.Failure)]
    [InlineData("Vibrate_SoftImpact", HapticType.SoftImpact)]
    public void Each_vibrate_operation_plays_its_preset(string operation, HapticType preset)
    {
        using var stage = Start(nameof(Each_vibrate_operation_plays_its_preset));
        var controller = new EpisodeBuild().Wake();
        typeof(EpisodeController).GetMethod(operation)!.Invoke(controller, null);
        Assert.Equal(preset, Assert.Single(Haptics.Played).Preset);
    }

    [Fact]
    public void Too_few_gems_for_an_answer_open_the_shop_through_the_stack()
    {
        using var stage = Start(nameof(Too_few_gems_for_an_answer_open_the_shop_through_the_stack));
        var controller = new EpisodeBuild().Wake();
        controller.ShowShop(20);
        // Single shows that one request adds one entry. The entry must carry both the cart type
        // and the panel name.
        var entry = Assert.Single(IAP.OpenPanels);
        Assert.Equal((IAP.IAPCartType.shop, PanelName.ShopPanel), (entry.iapCartType, entry.panelName));
    }
}
