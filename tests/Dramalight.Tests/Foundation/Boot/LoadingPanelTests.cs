/*
 * Checks how the loading panel changes content once the game is running: clearing the old episode,
 * reloading the scene, choosing and preloading the next content, saving, and waiting a minimum
 * time. No real boot runs here; Playing builds the records and position a boot would leave, and
 * Open then starts the load. The tests advance the harness clock and compare
 * TestContentController's records with the player's saved positions. Several of them deal with
 * changing the drama, either directly or through a link that stays pending in DramaSwitch until
 * the next load. Playing must come before Open, and graph edits before Playing.
 */
using System.Text.Json.Nodes;
using Dramalight.TestKit;
using Dramalight.Tests.Foundation.Panels;

namespace Dramalight.Tests.Foundation.Boot;

/// <summary>Later changes of content through the loading panel, on the fixture content, after a boot.</summary>
public sealed class LoadingPanelTests : IDisposable
{
    readonly Harness _h;
    readonly BootContent _content;

    /// <summary>
    /// Opens the store itself because no boot does it in these tests; Playing and the save checks
    /// depend on it.
    /// </summary>
    public LoadingPanelTests()
    {
        _h = Harness.Start(nameof(LoadingPanelTests));
        _content = new BootContent(_h);
        PlayerPrefs.Open(Path.Combine(_h.DataDir, GameApp.StoreFileName));
        ContentScenes.Install();
    }

    public void Dispose()
    {
        // Reverse order of creation: the fixture was built on the harness and goes first.
        _content.Dispose();
        _h.Dispose();
    }

    /// <summary>
    /// Read anew on each use, because PreloadSingletonGroup can replace the record, as in the test
    /// that plays a second run.
    /// </summary>
    static PlayerData Player => DataManager._playerData;

    /// <summary>Records and position as after a boot into <paramref name="episode"/> of <paramref name="drama"/>.</summary>
    void Playing(string drama, string episode, params (string Drama, string Episode)[] otherProgress)
    {
        // Comes first because it loads the player's records that the following lines change.
        GamePreload.PreloadSingletonGroup();
        foreach (var (d, e) in otherProgress) Player.CreateSceneData(new SceneData { episode = e }, d, null);
        Player.dramaName = drama;
        Player.CreateSceneData(new SceneData { episode = episode }, drama, null);
        // Derives the current node from the drama name and its record, so both have to be set
        // before this.
        SceneLoading.SetCurrentlySceneNode();
        // The boot chose its content.
        DramaSwitch.BeforeLoad();
        UIManager.Init();
    }

    LoadingPanel Open()
    {
        _h.OpenAndWait(PanelName.LoadingPanel);
        return (LoadingPanel)UIManager.GetPanel(PanelName.LoadingPanel)!;
    }

    /// <summary>
    /// Waits for any content, so it is of use only while nothing has been played in the test.
    /// </summary>
    void UntilPlayed() =>
        Assert.True(_h.WaitFor(() => TestContentController.Played.Count > 0), $"the content never started; errors: {string.Join(" | ", _h.Errors)}");

    [Fact]
    public void A_later_load_discards_reloads_waits_saves_and_brings_the_content_in_no_sooner_than_1_5_s()
    {
        Playing("Larkspire", "Episode_02");
        var old = new GameObject("Old Episode");
        // Survives a scene change, so its disappearance below shows that the panel discarded it
        // and not that the reload swept it away.
        EngineObject.DontDestroyOnLoad(old);
        LoadAssetManager.I.timelinePrefabs = old;
        // Leaves a trace if the old episode's start were called again; the exact list of played
        // content below would then not match.
        LoadingCallback.EpisodePlay = () => TestContentController.Played.Add("old content");

        var panel = Open();
        // One load is under way; the count must be back at 0 when preparation is done, so that the
        // next load can begin.
        Assert.Equal(1, panel.loadingCount);
        _h.Frames(2);
        Assert.False(old.IsAlive());
        Assert.Equal(LoadingPanel.EpisodeScene, SceneManager.GetActiveScene().name);
        float sceneLoadedAt = Time.time;
        Assert.False(panel.isCountDown);

        Assert.True(_h.WaitFor(() => panel.isCountDown));
        float preparedAt = Time.time;
        // The tolerance of 0.05 s is three frames at 60 a second, room for the frames on which the
        // change is noticed.
        Assert.Equal(LoadingPanel.SettleSeconds, preparedAt - sceneLoadedAt, 0.05f);
        Assert.Equal(0, panel.loadingCount);
        Assert.True(DataManager._dontSaveData.isTutorialStop);
        Assert.Contains("\"Episode_02\"", PlayerPrefs.GetString(nameof(PlayerData)));

        // The fixture's templates arrive within a few frames; the content still waits for 1.5 s.
        Assert.True(_h.WaitFor(() => panel.isPreLoad));
        // Guards the meaning of the next check: with the templates there within 0.2 s, the rest of
        // the 1.5 s can only be the minimum wait.
        Assert.True(Time.time - preparedAt < 0.2f, "the preload was not quick enough to show the wait");
        Assert.True(_h.WaitFor(() => TestContentController.Created.Count > 0));
        // Measured from the end of preparation, not from opening the panel, and exact to about two
        // frames.
        Assert.Equal(LoadingPanel.MinimumSeconds, Time.time - preparedAt, 0.035f);
        Assert.Equal(new[] { BootContent.ContentName("Larkspire", "Episode_02") }, TestContentController.Created);

        // The content's signal starts it on the next frame, through its own start.
        Assert.Empty(TestContentController.Played);
        _h.Frames(1);
        Assert.Equal(new[] { BootContent.ContentName("Larkspire", "Episode_02") }, TestContentController.Played);
        Assert.Empty(_h.UnexpectedErrors());
    }

    [Fact]
    public void A_link_resolved_during_an_episode_switches_the_drama_at_the_next_load_and_not_under_the_episode()
    {
        Playing("Larkspire", "Episode_03", ("Duskwend", "Episode_02"));

        new GameObject("Link").AddComponent<Sdk_AttributionLinkHandler>().OnLinkResolved("https://dramalight.example/open?x=1");
        // The link must not touch the current drama while its episode runs: progress made at the
        // end of Larkspire would otherwise be written to Duskwend. The choice is only noted as
        // pending.
        Assert.Equal("Larkspire", Player.dramaName);
        Assert.Equal("Duskwend", DramaSwitch.Pending);

        // The running episode ends and moves its own drama on.
        SceneLoading.NextSceneNode(null, PlotBranch.A);
        Assert.Equal("Episode_04A", Player.GetDramaSchedul("Larkspire")!.sceneData!.episode);
        Assert.Equal("Episode_02", Player.GetDramaSchedul("Duskwend")!.sceneData!.episode);

        // Opening the panel is what applies the pending switch, before the content is chosen.
        Open();
        UntilPlayed();
        Assert.Equal(new[] { BootContent.ContentName("Duskwend", "Episode_02") }, TestContentController.Played);
        Assert.Equal("Duskwend", Player.dramaName);
        Assert.Null(DramaSwitch.Pending);
        Assert.Same(DataManager._allConfig.dramaObjectArray.GetDramaNameTree("Duskwend"), SceneLoading.GetCurrentlyScene!.graph);
        // The position reached in Larkspire outlasts the switch, so the player can return to it.
        Assert.Equal("Episode_04A", Player.GetDramaSchedul("Larkspire")!.sceneData!.episode);
        Assert.Contains("\"dramaName\":\"Duskwend\"", PlayerPrefs.GetString(nameof(PlayerData)));
    }

    [Fact]
    public void A_link_resolved_during_an_episode_outlives_a_quit_before_the_next_load()
    {
        Playing("Larkspire", "Episode_03", ("Duskwend", "Episode_02"));
        // Puts a complete record into the store first, so that the second run below has a
        // Larkspire position to load.
        DataManager.SaveData();
        new GameObject("Link").AddComponent<Sdk_AttributionLinkHandler>().OnLinkResolved("https://dramalight.example/open");
        // The pending drama is stored as soon as the link resolves, under its own key and apart
        // from the player's record, so it does not depend on a later save.
        Assert.Equal("Duskwend", PlayerPrefs.GetString(DramaSwitch.PendingKey));
        // A save under the running episode keeps the switch waiting.
        DataManager.SaveData();
        Assert.Contains("\"dramaName\":\"Larkspire\"", PlayerPrefs.GetString(nameof(PlayerData)));
        Assert.Equal("Duskwend", PlayerPrefs.GetString(DramaSwitch.PendingKey));

        // The player quits; the next run boots from the store.
        DramaSwitch.Reset();
        // Stands for the start of the next run: the records come from the store again, still with
        // Larkspire as the current drama.
        GamePreload.PreloadSingletonGroup();
        Assert.Equal("Larkspire", Player.dramaName);
        DramaSwitch.BeforeLoad();
        Assert.Equal("Duskwend", Player.dramaName);
        Assert.Equal("Episode_02", SceneLoading.GetCurrentlyScene!.sceneData.episode);
        // The key stays after the switch was applied, because the stored record still says
        // Larkspire. Dropping it now would lose the switch if the game quit before the next save.
        Assert.Equal("Duskwend", PlayerPrefs.GetString(DramaSwitch.PendingKey));

        // The first save after it took over writes it into the record; the store lets the key go.
        DataManager.SaveData();
        Assert.Contains("\"dramaName\":\"Duskwend\"", PlayerPrefs.GetString(nameof(PlayerData)));
        Assert.False(PlayerPrefs.HasKey(DramaSwitch.PendingKey));
        Assert.Empty(_h.UnexpectedErrors());
    }

    /// <summary>
    /// With progress Duskwend resumes at Episode_02; without a record it starts at its first scene,
    /// Episode_01. Larkspire stands at Episode_03, so using the old drama's position would show up
    /// in either row.
    /// </summary>
    [Theory]
    [InlineData(true, "Episode_02")]
    [InlineData(false, "Episode_01")]
    public void A_drama_switched_directly_starts_from_its_own_saved_position_not_from_the_old_dramas_key(bool hasProgress, string expected)
    {
        var other = hasProgress ? new[] { ("Duskwend", "Episode_02") } : Array.Empty<(string, string)>();
        Playing("Larkspire", "Episode_03", other);

        // As the drama lists do: the current drama is set, then the loading panel opens.
        Player.dramaName = "Duskwend";
        Open();
        UntilPlayed();

        Assert.Equal(new[] { BootContent.ContentName("Duskwend", expected) }, TestContentController.Played);
        // Without earlier progress this record was created by the load itself.
        Assert.Equal(expected, Player.GetDramaSchedul("Duskwend")!.sceneData!.episode);
        Assert.Equal("Episode_03", Player.GetDramaSchedul("Larkspire")!.sceneData!.episode);
    }

    [Fact]
    public void A_late_answer_to_an_earlier_preload_never_counts_toward_or_fills_a_later_one()
    {
        // The second content needs a template that is not there, so it can never be complete.
        _content.EditGraph("Larkspire", graph =>
        {
            var node = graph["nodes"]!.AsArray().Single(n => n!["id"]!.GetValue<string>() == "Episode_02")!;
            // Adds a template to the second content that the catalogue does not have, so its
            // preload stays incomplete for good.
            node["fields"]!["sceneData"]!["dependPrefabs"] = new JsonArray("Larkspire/ScenePrefabs/Missing.prefab");
        });
        Playing("Larkspire", "Episode_01");
        var panel = Open();
        // From here the first preload has been asked for but its answers are still on the way.
        Assert.True(_h.WaitFor(() => panel.isCountDown));

        // Before the first preload has answered, the position moves on and the content is chosen again.
        SceneLoading.NextSceneNode(null, PlotBranch.A);
        // Starts a second preload while the first is unanswered. From now on, answers to the first
        // must be ignored.
        panel.ToLoading();
        // Twice the minimum time: enough for late answers to arrive and for the content to be
        // created if the count were wrong.
        _h.Seconds(3f);

        Assert.False(panel.isPreLoad);
        Assert.False(LoadAssetManager.I.IsPreloaded);
        // One template of the second content arrived and the missing one did not. A late answer
        // from the first preload would raise this count and could make the incomplete content look
        // complete.
        Assert.Equal(1, LoadAssetManager.I.LoadedCount);
        Assert.Empty(TestContentController.Created);
        Assert.Contains(_h.Errors, e => e.Contains("Missing.prefab", StringComparison.Ordinal));
    }

    [Fact]
    public void A_node_that_begins_with_a_dress_up_requirement_loads_the_stage_and_keeps_the_requirement_for_it()
    {
        _content.EditGraph("Larkspire", graph =>
        {
            var node = graph["nodes"]!.AsArray().Single(n => n!["id"]!.GetValue<string>() == "Episode_02")!;
            node["fields"]!["sceneData"]!["isStartClothChanging"] = true;
            // The requirement has to be there as well as the flag for the stage to be loaded in
            // place of the episode.
            node["fields"]!["sceneData"]!["requirement"] = new JsonObject { ["displayText"] = "Dress for the gala", ["isOutfit"] = true };
        });
        Playing("Larkspire", "Episode_02");
        // Confirms the starting value, so that MainMenu below is known to be set by this load.
        Assert.Equal(LoadingScene.Story, DataManager._dontSaveData.loadingScene);

        Open();
        UntilPlayed();

        Assert.Equal(new[] { BootContent.ContentName("Larkspire", "MainMenuController") }, TestContentController.Played);
        var notSave = DataManager._dontSaveData;
        Assert.True(notSave.isRequirement);
        Assert.Equal(LoadingScene.MainMenu, notSave.loadingScene);
        // The stage reads the requirement after the load, so it has to be kept in the unsaved data
        // until then.
        Assert.Equal("Dress for the gala", notSave.requirement!.displayText);
    }
}
