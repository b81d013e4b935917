/*
 * Drives DebugPanel over a running game and checks what its buttons, lists and scene rows do to
 * the player data, the static switches and the loaded episode. Open boots the game, waits for
 * Episode_01 and opens the panel; the tests then press buttons through Press or change dropdown
 * values in code. A scene jump is followed by RoadDriver, which steps frames until the wanted
 * episode plays. The last test does without Open, because it is about whether the panel opens by
 * itself.
 */
using Dramalight.TestKit;
using Dramalight.Tests.Content;
using Dramalight.Tests.Foundation.Panels;
using Dramalight.Tests.Story.Dialogue;
using Dramalight.Tests.Support;

namespace Dramalight.Tests.Foundation.DebugTools;

/// <summary>
/// The developer panel over the shipped game: grants through the currency bar, unlocks, the switches
/// and the answer clicker, the language list and the jump to any episode of either drama.
/// </summary>
public sealed class DebugPanelTests
{
    const int Patience = 40_000;

    static PlayerData Player => DataManager._playerData;
    /// <summary>
    /// GetPanel gives null until the panel has been created, so read this after Open. The lookup
    /// runs again at each use.
    /// </summary>
    static DebugPanel Panel => (DebugPanel)UIManager.GetPanel(PanelName.DebugPanel)!;

    /// <summary>
    /// A step of the driver runs one frame and then yields the thread, which lets other threads get
    /// a turn. Buttons are clicked by their hierarchy path.
    /// </summary>
    static RoadDriver Driver(Harness h) => new(() => { h.Frames(1); Thread.Yield(); }, button => h.Click(button.transform.GetPath()));

    /// <summary>
    /// The shipped game playing its first episode, its gift taken and the answer tutorial (which holds the
    /// game) not yet come, the debug panel open over it.
    /// </summary>
    static Harness Open(string name, out RoadDriver driver)
    {
        var h = GameHarness.Boot(name);
        driver = Driver(h);
        driver.Until(() => RoadDriver.Playing?.epName == "Episode_01", Patience, "the boot");
        h.OpenAndWait(PanelName.DebugPanel);
        return h;
    }

    static void Press(Harness h, Button? button) => h.Click(button!.transform.GetPath());

    [Fact]
    public void The_grant_goes_through_the_currency_bar_with_its_events_and_the_switches_show_their_state()
    {
        using var h = Open(nameof(The_grant_goes_through_the_currency_bar_with_its_events_and_the_switches_show_their_state), out _);
        var panel = Panel;
        // Marks the end of the event log, so that the checks below see what the grant added and
        // not the events of the boot.
        int from = AnalyticsService.Events.Count;
        var before = (Player.starCount, Player.cashCount, Player.gemCount);

        Press(h, panel.grantButton);
        Assert.Equal((before.starCount + 100, before.cashCount + 1000, before.gemCount + 200), (Player.starCount, Player.cashCount, Player.gemCount));
        var events = AnswerStage.Events(from);
        Assert.Contains("resource Source Star 100", events);
        Assert.Contains("resource Source Cash 1000", events);
        Assert.Contains("resource Source Gem 200", events);
        Assert.Contains("CurrencySource:Gem:debug:debug:200", events);
        // The bar counts up to the new gems.
        var bar = (CurrencyPanel)UIManager.GetPanel(PanelName.CurrencyPanel)!;
        Assert.True(h.RunUntil(() => bar.gemCountGroup!.currencyText!.text == Player.gemCount.ToString(System.Globalization.CultureInfo.InvariantCulture), 600));

        Press(h, panel.unlockButton);
        Assert.True(Player.isUnlockCloset && Player.isUnlockDeco && Player.isUnlockCat);

        // The label runs opposite to the flag: PayChoiceON goes with payChoiceValue false, when
        // answers cost their price, and PayChoiceOFF with true.
        Assert.Equal("PayChoiceON", panel.payChoiceValueText!.text);
        Press(h, panel.payChoiceButton);
        Assert.Equal(("PayChoiceOFF", true), (panel.payChoiceValueText.text, DataManager._dontSaveData.payChoiceValue));
        Press(h, panel.payChoiceButton);
        Assert.False(DataManager._dontSaveData.payChoiceValue);

        Assert.Equal(("0", "Play"), (panel.buttonCountText!.text, panel.buttonPlayText!.text));
        // One press on the index button moves clickIndex from 0 to 1. The play button's label
        // names what the next press does, so Stop means that the clicker is running.
        Press(h, panel.testingIndexButton);
        Press(h, panel.testingPlayButton);
        Assert.Equal(("1", "Stop"), (panel.buttonCountText.text, panel.buttonPlayText.text));
        Assert.Equal((1, true), (AutomatedTesting.clickIndex, AutomatedTesting.IsTesting));
        // The clicker leaves priced answers priced.
        Assert.False(DataManager._dontSaveData.payChoiceValue);
        Press(h, panel.testingPlayButton);
        Assert.Equal("Play", panel.buttonPlayText.text);
    }

    [Fact]
    public void The_language_list_offers_the_game_s_languages_with_the_device_s_chosen_and_switches_the_panels()
    {
        using var h = Open(nameof(The_language_list_offers_the_game_s_languages_with_the_device_s_chosen_and_switches_the_panels), out _);
        var list = Panel.localizationDropdown!;
        // Two classes named LocalizationManager meet here, told apart by their full names: the
        // global one lists the languages, the engine's one holds the current language.
        Assert.Equal(global::Localization.LocalizationManager.GetAllLanguages().Select(l => l.ToString()), list.options.Select(o => o.text));
        Assert.Equal("English", list.options[list.value].text);
        // Setting the value in code is enough to run the panel's language switch; no click is
        // needed.
        list.value = list.options.FindIndex(o => o.text == "Russian");
        Assert.Equal("Russian", Dramalight.Engine.Localization.LocalizationManager.CurrentLanguage);
    }

    [Fact]
    public void The_scene_rows_are_one_per_timeline_group_in_episode_order_and_follow_the_chosen_drama()
    {
        using var h = Open(nameof(The_scene_rows_are_one_per_timeline_group_in_episode_order_and_follow_the_chosen_drama), out _);
        var panel = Panel;
        var graph = DataManager._allConfig.dramaObjectArray.GetDramaNameTree("Larkspire")!;
        // A scene without timeline prefabs still gets one row, hence the Max: Episode_05 with its
        // two groups counts 2, a scene with none counts 1.
        int expected = graph.SceneNodes().Sum(n => Math.Max(1, n.sceneData.timelinePrefabs.Count));
        var rows = panel.showSceneItemPool;
        Assert.Equal(expected, rows.Count);
        // Comparing the numbers with their own sorted copy shows that they do not fall from row to
        // row. Equal neighbours, such as the two 5s of Episode_05, are allowed.
        Assert.Equal(rows.Select(r => r.number).Order(), rows.Select(r => r.number));
        var fifth = rows.Where(r => r.sceneName == "Episode_05").ToList();
        Assert.Equal(["Episode_05_Gala", "Episode_05_Lighthouse"], fifth.Select(r => r.timelineGroupName));
        Assert.All(fifth, r => Assert.Equal(5, r.number));
        Assert.Equal("Episode_05  <color=red>5</color>\nEpisode_05_Gala", fifth[0].sceneText!.text);
        Assert.Equal(Enumerable.Range(0, rows.Count), rows.Select(r => r.transform.GetSiblingIndex()));

        panel.dramaDropdown!.value = 1;
        Assert.Equal(["Episode_01", "Episode_02", "Episode_03", "Episode_04"], panel.showSceneItemPool.Select(r => r.sceneName));
        // Rows are kept for reuse: the second drama needs 4, so the other expected - 4 stay in
        // sceneItemPool, switched off.
        Assert.Equal(expected - 4, panel.sceneItemPool.Count(r => !r.gameObject.activeSelf));
        // A row of episode number 0 stays hidden.
        panel.dramaObjectArray[1].dramaNameTree!.SceneNodes().First().sceneData.episodeNumber = 0;
        // The number was changed in the loaded drama data, so the rows have to be built again to
        // show it. The hidden row keeps its place in showSceneItemPool: 4 entries, 3 of them
        // active.
        panel.CreadeSceneItems(1);
        Assert.False(panel.showSceneItemPool[0].gameObject.activeSelf);
        Assert.Equal(3, panel.showSceneItemPool.Count(r => r.gameObject.activeSelf));
    }

    [Fact]
    public void A_scene_jump_loads_that_episode_keeps_the_level_and_a_jump_to_a_missing_node_moves_nothing()
    {
        using var h = Open(nameof(A_scene_jump_loads_that_episode_keeps_the_level_and_a_jump_to_a_missing_node_moves_nothing), out var driver);
        var panel = Panel;
        int level = Player.GetDramaSchedul()!.dramaLevel;

        // The missing node is tried while Episode_01 is the known position, so a wrong move would
        // show in the schedule.
        panel.LoadingScene("Episode_99", null);
        Assert.Contains(h.Errors, e => e.Contains("has no scene \"Episode_99\"", StringComparison.Ordinal));
        Assert.False(UIManager.PanelIsOpen(PanelName.LoadingPanel));
        Assert.Equal("Episode_01", Player.GetDramaSchedul()!.sceneData!.episode);

        var row = panel.showSceneItemPool.First(r => r.sceneName == "Episode_03");
        h.Click(row.transform.GetPath());
        driver.Until(() => RoadDriver.Playing?.epName == "Episode_03", Patience, "the jump to episode 3");
        Assert.Equal(level, Player.GetDramaSchedul()!.dramaLevel);
        // The jump has to reach the stored player data too, not just the schedule in memory.
        Assert.Contains("\"episode\":\"Episode_03\"", PlayerPrefs.GetString(nameof(PlayerData), ""));

        // A row of the other drama takes the game there.
        panel.dramaDropdown!.value = 1;
        panel.showSceneItemPool.Single(r => r.sceneName == "Episode_02").CilckButton();
        driver.Until(() => RoadDriver.Playing is { epName: "Episode_02", dramaName_GA: "Duskwend" }, Patience, "the jump into Duskwend's episode 2");
        Assert.Equal("Duskwend", Player.dramaName);
        Assert.Equal("Episode_02", Player.GetDramaSchedul()!.sceneData!.episode);
        // Without a name GetDramaSchedul reads the current drama, now Duskwend at level 1.
        // Larkspire, asked for by name, must still hold the level it had before the jumps.
        Assert.Equal(1, Player.GetDramaSchedul()!.dramaLevel);
        Assert.Equal(level, Player.GetDramaSchedul("Larkspire")!.dramaLevel);
    }

    [Fact]
    public void The_shipped_game_never_opens_the_panel_and_the_authored_switch_opens_it_after_the_boot()
    {
        using (var h = GameHarness.Boot(nameof(The_shipped_game_never_opens_the_panel_and_the_authored_switch_opens_it_after_the_boot)))
        {
            Driver(h).Until(() => RoadDriver.Playing?.epName == "Episode_01", Patience, "the boot");
            // One more second gives a late opening the chance to happen before the panel is looked
            // for.
            h.Seconds(1);
            Assert.False(EngineObject.FindObjectOfType<GameManager>()!.isDebug);
            Assert.Null(UIManager.GetPanel(PanelName.DebugPanel));
        }
        // Harness.Start leaves the boot to the test, so Boot.json can be edited in the content
        // copy first. GameApp.Boot has to come after that edit, or the game would read the switch
        // as shipped.
        using (var h = Harness.Start(nameof(The_shipped_game_never_opens_the_panel_and_the_authored_switch_opens_it_after_the_boot) + "on"))
        {
            using var content = new ContentCopy(h);
            var boot = Path.Combine(content.Root, "Scenes", "Boot.json");
            // The replace needs this exact text, space included. If Boot.json were laid out
            // differently nothing would change, and the wait for the panel below would run out.
            File.WriteAllText(boot, File.ReadAllText(boot).Replace("\"isDebug\": false", "\"isDebug\": true", StringComparison.Ordinal));
            GameApp.Boot(new GameOptions { DataDir = h.DataDir, Headless = true }, h.Platform);
            Driver(h).Until(() => UIManager.PanelIsOpen(PanelName.DebugPanel), Patience, "the debug panel");
            Assert.False(DataManager._adData.isNoRewardedAd);
        }
    }
}
