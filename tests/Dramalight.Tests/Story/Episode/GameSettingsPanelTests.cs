/*
 * Drives the pause panel as a player would and reads the outcome from shared state: the time
 * scale, the pause holders, the stored preferences, the design events and the requested loading
 * scene. A test starts its own stage, puts the player or game data in place, opens the panel and
 * only then clicks. That order matters because the counter, the sound setting and the visible
 * buttons follow from data already set. The menu sits behind the Pause button, so tests that use a
 * menu item click Pause first. Fades are waited out with stepped seconds, which keep passing while
 * the time scale is 0.
 */
using static Dramalight.Tests.Story.Episode.EpisodeStage;

namespace Dramalight.Tests.Story.Episode;

/// <summary>The pause button with the episode counter and the pause menu behind it.</summary>
public sealed class GameSettingsPanelTests
{
    const string PausePath = "UI Manager/Layer 1 Main/GameSettingsPanel/Pause";
    /// <summary>
    /// Ends with a slash so that a button's name can be appended: MenuPath + "Sound" addresses
    /// ".../Menu/Card/Sound". Renaming or moving a node in this hierarchy breaks the clicks.
    /// </summary>
    const string MenuPath = "UI Manager/Layer 1 Main/GameSettingsPanel/Menu/Card/";

    [Fact]
    public void The_counter_shows_the_current_episode_and_the_dramas_highest_number()
    {
        using var stage = Start(nameof(The_counter_shows_the_current_episode_and_the_dramas_highest_number), "Episode_04B");
        var panel = stage.Open<GameSettingsPanel>(PanelName.GameSettingsPanel);
        // The counter counts the episodes this version has: all of Larkspire's now.
        int made = Dramalight.Tests.Content.LarkspireContent.RoadLength;
        // Ties the expected length to the highest episodeNumber in the graph first, so the two
        // asserts below compare the panel with a number that is known to match the content. The
        // current side comes from the number and not the name: "Episode_04B" shows as 4.
        Assert.Equal(Item.dramaNameTree!.SceneNodes().Max(n => n.sceneData.episodeNumber), made);
        Assert.Equal($"4/{made}", panel.episodeNumberText!.text);
        Assert.Equal(made, panel.GatMaxLevel(Drama));
    }

    [Fact]
    public void A_drama_whose_graph_has_no_scene_nodes_counts_to_zero()
    {
        using var stage = Start(nameof(A_drama_whose_graph_has_no_scene_nodes_counts_to_zero));
        // The name "Hollow" has to be the same in the config entry, the player and the scene data,
        // as it is what links the current episode to this empty graph.
        var empty = DataManager._allConfig.dramaObjectArray.AddQuestion();
        empty.dramaName = "Hollow";
        empty.dramaNameTree = ScriptableObject.CreateInstance<SceneDataGraph>();
        Player.dramaName = "Hollow";
        Player.CreateSceneData(new SceneData { episode = "Prologue", episodeNumber = 2 }, "Hollow", null);
        var panel = stage.Open<GameSettingsPanel>(PanelName.GameSettingsPanel);
        // The current number is shown as it is and not capped by the total: episode 2 in a graph
        // without nodes gives "2/0", and taking the maximum of no nodes must not throw.
        Assert.Equal("2/0", panel.episodeNumberText!.text);
    }

    [Fact]
    public void The_sound_switch_turns_sound_and_vibration_together_and_saves_the_game_record_alone()
    {
        using var stage = Start(nameof(The_sound_switch_turns_sound_and_vibration_together_and_saves_the_game_record_alone));
        // Vibration is turned off while sound stays on, so the true value found after opening can
        // only come from the panel copying the sound setting over it.
        DataManager._gameData.isVibrate = false;
        var panel = stage.Open<GameSettingsPanel>(PanelName.GameSettingsPanel);
        Assert.True(DataManager._gameData.isVibrate, "showing re-applies the sound setting to vibration");
        stage.H.Click(PausePath);
        stage.H.Click(MenuPath + "Sound");

        Assert.False(DataManager._gameData.isAudible);
        Assert.False(DataManager._gameData.isVibrate);
        Assert.True(AudioListener.pause);
        Assert.False(Haptics.Enabled);
        Assert.False(panel.soundOn!.activeSelf);
        Assert.True(panel.soundOff!.activeSelf);
        // Matches the two fields as neighbouring text in the stored JSON, so the order in which
        // GameData writes them is part of what this checks.
        Assert.Contains("\"isVibrate\":false,\"isAudible\":false", PlayerPrefs.GetString(nameof(GameData), ""));
        Assert.Equal("", StoredPlayer);
    }

    /// <summary>
    /// Restart follows the first flag and Exit the second, independently. In the second row restart
    /// is allowed but the story is locked, so Restart is shown and Exit is hidden; the third row is
    /// the reverse.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, false, false)]
    public void Pausing_stops_time_and_shows_restart_and_exit_only_when_they_may_be_used(bool restart, bool storyUnlocked, bool restartShown, bool exitShown)
    {
        using var stage = Start(nameof(Pausing_stops_time_and_shows_restart_and_exit_only_when_they_may_be_used));
        DataManager._dontSaveData.isGameRestart = restart;
        Player.isUnlockStory = storyUnlocked;
        var panel = stage.Open<GameSettingsPanel>(PanelName.GameSettingsPanel);
        Assert.False(panel.IsMenuOpen);

        stage.H.Click(PausePath);
        Assert.True(panel.IsMenuOpen);
        // Checked before the test steps any more time: the game has to stand still from the click
        // on, not from the end of the fade.
        Assert.Equal(0f, Time.timeScale);
        Assert.True(GameSettingsTool.IsHeldBy(PauseCaller.Setting));
        Assert.Equal(restartShown, panel.restartButton!.gameObject.activeSelf);
        Assert.Equal(exitShown, panel.exitButton!.gameObject.activeSelf);
        // The time scale is 0 here, so the menu reaches full alpha only if its fade runs on
        // unscaled time. A fade on scaled time would stay where it began.
        stage.H.Seconds(0.35f);
        Assert.Equal(1f, panel.settingsGroup!.alpha, 3);
    }

    [Fact]
    public void Continue_fades_the_menu_out_on_real_time_and_only_then_lets_time_run()
    {
        using var stage = Start(nameof(Continue_fades_the_menu_out_on_real_time_and_only_then_lets_time_run));
        var panel = stage.Open<GameSettingsPanel>(PanelName.GameSettingsPanel);
        stage.H.Click(PausePath);
        // Lets the opening fade finish, so that the click on Continue meets a fully shown menu.
        stage.H.Seconds(0.4f);
        stage.H.Click(MenuPath + "Continue");
        // Continue only starts the fade-out. The menu still counts as open and time stays stopped
        // until the fade ends, which the 0.35 s below cover.
        Assert.True(panel.IsMenuOpen);
        Assert.Equal(0f, Time.timeScale);
        stage.H.Seconds(0.35f);
        Assert.False(panel.IsMenuOpen);
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>
    /// The event id is drama, "Restart" and episode joined by colons, with the group added after an
    /// underscore when there is one: null gives "Episode_04A", "Rooftop" gives
    /// "Episode_04A_Rooftop".
    /// </summary>
    [Theory]
    [InlineData(null, "Larkspire:Restart:Episode_04A")]
    [InlineData("Rooftop", "Larkspire:Restart:Episode_04A_Rooftop")]
    public void Restart_stops_the_conversation_resumes_and_reloads_the_scene_node_with_its_event(string? group, string eventId)
    {
        using var stage = Start(nameof(Restart_stops_the_conversation_resumes_and_reloads_the_scene_node_with_its_event));
        StandIn("Episode_04A", group);
        var panel = stage.Open<GameSettingsPanel>(PanelName.GameSettingsPanel);
        stage.H.Click(PausePath);
        // Called directly and not through a click, so the result does not depend on whether the
        // restart button is shown.
        panel.RestartButton();

        Assert.False(panel.IsMenuOpen);
        Assert.Equal(1f, Time.timeScale);
        // The panel may still be loading at this moment, so either state proves that it was asked
        // for.
        Assert.True(UIManager.PanelIsOpen(PanelName.LoadingPanel) || UIManager.IsLoading(PanelName.LoadingPanel));
        Assert.Contains(eventId, DesignEvents());
        Assert.Equal(LoadingScene.Story, DataManager._dontSaveData.loadingScene);
    }

    [Fact]
    public void Exit_resumes_closes_the_overlay_and_asks_the_loading_panel_for_the_main_menu()
    {
        using var stage = Start(nameof(Exit_resumes_closes_the_overlay_and_asks_the_loading_panel_for_the_main_menu));
        // Exit is shown only with the story unlocked, so this has to be set before the menu opens
        // or there is no button to click.
        Player.isUnlockStory = true;
        stage.Open<GameSettingsPanel>(PanelName.GameSettingsPanel);
        stage.H.Click(PausePath);
        stage.H.Click(MenuPath + "Exit");

        Assert.Equal(LoadingScene.MainMenu, DataManager._dontSaveData.loadingScene);
        Assert.False(UIManager.PanelIsOpen(PanelName.GameSettingsPanel));
        // The pause must be released on the way out; a hold left behind would carry a stopped
        // clock into the main menu.
        Assert.Equal(1f, Time.timeScale);
        Assert.True(UIManager.PanelIsOpen(PanelName.LoadingPanel) || UIManager.IsLoading(PanelName.LoadingPanel));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Coming_back_from_the_background_pauses_with_the_menu_unless_a_covering_panel_is_open(bool endPanelOpen, bool menuOpens)
    {
        using var stage = Start(nameof(Coming_back_from_the_background_pauses_with_the_menu_unless_a_covering_panel_is_open));
        var panel = stage.Open<GameSettingsPanel>(PanelName.GameSettingsPanel);
        if (endPanelOpen) stage.Open<GameCompletedPanel>(PanelName.GameCompletedPanel);
        // Starts from a running game, so a pause found at the end comes from the return to the
        // foreground and not from opening the panels.
        GameSettingsTool.Play();

        Runtime.SetApplicationPause(true);
        // Going into the background does not open the menu by itself; the return, signalled with
        // false, is what does.
        Assert.False(panel.IsMenuOpen);
        Runtime.SetApplicationPause(false);

        // The menu, the pause hold and the panel's own flag have to agree. With the end panel open
        // all three stay false, otherwise the game would be held by a menu the player cannot see.
        Assert.Equal(menuOpens, panel.IsMenuOpen);
        Assert.Equal(menuOpens, GameSettingsTool.IsHeldBy(PauseCaller.Setting));
        Assert.Equal(menuOpens, panel.IsOpenSettingsPanel);
    }
}
