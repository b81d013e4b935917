using System.Text.Json;
using Dramalight.TestKit;
using Dramalight.Tests.Content;
using Dramalight.Tests.Foundation.Panels;
using Dramalight.Tests.Support;

namespace Dramalight.Tests.Story.DramaLists;

/// <summary>
/// The shipped game choosing its drama: from the carousel or from the list, the chosen drama becomes the
/// current one and its episode is what the next load brings; each drama keeps its own place across a
/// switch and a restart.
/// </summary>
public sealed class DramaChoiceTests
{
    const int Patience = 40_000;
    const string Larkspire = "Larkspire", Duskwend = "Duskwend";

    static PlayerData Player => DataManager._playerData;
    static string StoredPlayer => PlayerPrefs.GetString(nameof(PlayerData), "");

    static RoadDriver Driver(Harness h) => new(() => { h.Frames(1); Thread.Yield(); }, button => h.Click(button.transform.GetPath()));

    static void Boot(Harness h) => GameApp.Boot(new GameOptions { DataDir = h.DataDir, Headless = true }, h.Platform);

    /// <summary>The saved progress of a drama: its episode key and the keys played.</summary>
    static (string Episode, string[] Played) Stored(string drama)
    {
        using var doc = JsonDocument.Parse(StoredPlayer);
        var schedule = doc.RootElement.GetProperty("dramaSchedule").EnumerateArray().Single(s => s.GetProperty("dramaName").GetString() == drama);
        return (schedule.GetProperty("sceneData").GetProperty("episode").GetString()!,
            schedule.GetProperty("playDramas").EnumerateArray().Select(e => e.GetString()!).ToArray());
    }

    static string Place(string drama) => Stored(drama) is var (episode, played) ? episode + ": " + string.Join(" ", played) : "";

    /// <summary>Chooses a drama the way a player does on that panel; the carousel's choice is loaded by the next load, as the hub's Play does.</summary>
    internal static void Choose(Harness h, string panel, string drama, bool load = true)
    {
        if (panel == "carousel")
        {
            h.OpenAndWait(PanelName.EpisodesPanel);
            var carousel = (EpisodesPanel)UIManager.GetPanel(PanelName.EpisodesPanel)!;
            var card = carousel.view!.itemList.Single(c => c.epName == drama);
            // Off the centre a tap only brings it there; centred, the tap chooses it.
            if (CustomHorizontalScrollView.X(card) != 0f)
            {
                h.Click(card.transform.GetPath());
                Assert.True(h.RunUntil(() => !carousel.view.isMoveTo, 120));
                Assert.True(UIManager.PanelIsOpen(PanelName.EpisodesPanel));
            }
            Assert.True(Player.isEpisodesPanel);
            h.Click(card.transform.GetPath());
            Assert.False(UIManager.PanelIsOpen(PanelName.EpisodesPanel));
            Assert.False(UIManager.PanelIsOpen(PanelName.LoadingPanel));
            Assert.False(Player.isEpisodesPanel);
            if (load) UIManager.Open(PanelName.LoadingPanel);
        }
        else
        {
            h.OpenAndWait(PanelName.EpisodesListPanel);
            var list = (EpisodesListPanel)UIManager.GetPanel(PanelName.EpisodesListPanel)!;
            h.Seconds(0.4f);
            var item = list.episodesItems.Single(i => i.dramaName == drama);
            h.Click(item.transform.GetPath());
            Assert.True(h.WaitFor(() => UIManager.PanelIsOpen(PanelName.LoadingPanel)), "the list's choice did not load");
            Assert.False(UIManager.PanelIsOpen(PanelName.EpisodesListPanel));
        }
    }

    [Theory]
    [InlineData("carousel", "list")]
    [InlineData("list", "carousel")]
    public void Each_drama_chosen_becomes_current_loads_its_episode_and_finds_its_own_place_again_after_a_restart(string first, string back)
    {
        using var h = GameHarness.Boot(nameof(Each_drama_chosen_becomes_current_loads_its_episode_and_finds_its_own_place_again_after_a_restart) + first);
        var driver = Driver(h);
        driver.Until(() => RoadDriver.Playing?.epName == "Episode_01", Patience, "the boot");
        // Past the opening caption, which covers the screen.
        driver.Until(() => RoadDriver.Menu.Count > 0, Patience, "the first answers");
        // Where three episodes of Larkspire leave the player.
        Assert.True(SceneLoading.SetSceneNode("Episode_03", null, PlotBranch.A));
        Player.GetDramaSchedul()!.playDramas.Add("Episode_02");
        DataManager.SaveData();

        // Duskwend: current from the next load on, which plays its first episode; a little of it is played.
        Choose(h, first, Duskwend);
        driver.Until(() => Playing(Duskwend, "Episode_01"), Patience, "Duskwend's episode 1");
        driver.Until(() => RoadDriver.Menu.Count > 0, Patience, "Duskwend's first answers");
        Assert.Equal(Duskwend, Player.dramaName);
        Assert.Equal("Episode_01", Player.GetDramaSchedul()!.sceneData!.episode);
        Assert.Equal("Episode_03: Episode_01 Episode_02", Place(Larkspire));
        Assert.Equal("Episode_01", Stored(Duskwend).Episode);
        // Where two episodes of Duskwend leave the player.
        Assert.True(SceneLoading.SetSceneNode("Episode_03", null, PlotBranch.A));
        Player.GetDramaSchedul()!.playDramas.Add("Episode_02");
        DataManager.SaveData();

        // A restart comes back to Duskwend where it was left, Larkspire's place kept.
        Runtime.Reset();
        Boot(h);
        driver.Until(() => Playing(Duskwend, "Episode_03"), Patience, "the boot into Duskwend's episode 3");
        Assert.Equal(Duskwend, Player.dramaName);
        Assert.Equal("Episode_03", Player.GetDramaSchedul(Larkspire)!.sceneData!.episode);
        driver.Until(() => RoadDriver.Menu.Count > 0, Patience, "Duskwend's answers");

        // Back to Larkspire through the other panel: its episode 3 plays again, where the player left it.
        Choose(h, back, Larkspire);
        driver.Until(() => Playing(Larkspire, "Episode_03"), Patience, "Larkspire's episode 3");
        Assert.Equal(Larkspire, Player.dramaName);
        Assert.Equal(Larkspire, RoadDriver.Playing!.GetComponent<EpisodeController>()!.dramaName_GA);
        Assert.Equal("Episode_03: Episode_01 Episode_02", Place(Larkspire));
        Assert.Equal("Episode_03: Episode_01 Episode_02", Place(Duskwend));
        Assert.Empty(h.Errors);
    }

    static bool Playing(string drama, string episode) =>
        RoadDriver.Playing is { } playing && playing.epName == episode && playing.dramaName_GA == drama;

    [Fact]
    public void The_carousel_shows_each_dramas_progress_and_a_choice_survives_a_restart_before_any_load()
    {
        using var h = GameHarness.Boot(nameof(The_carousel_shows_each_dramas_progress_and_a_choice_survives_a_restart_before_any_load));
        var driver = Driver(h);
        driver.Until(() => RoadDriver.Playing?.epName == "Episode_01", Patience, "the boot");
        // Past the opening caption, which covers the screen.
        driver.Until(() => RoadDriver.Menu.Count > 0, Patience, "the first answers");
        Assert.True(SceneLoading.SetSceneNode("Episode_05", "Episode_05_Gala", PlotBranch.A));
        Player.GetDramaSchedul()!.playDramas.AddRange(["Episode_02", "Episode_03", "Episode_04A"]);

        h.OpenAndWait(PanelName.EpisodesPanel);
        var carousel = (EpisodesPanel)UIManager.GetPanel(PanelName.EpisodesPanel)!;
        var cards = carousel.view!.itemList.Cast<EpisodeItem>().ToDictionary(c => c.epName);
        Assert.Equal(0f, CustomHorizontalScrollView.X(cards[Larkspire]));
        Assert.Equal((4f, 32f), (cards[Larkspire].epSlider!.value, cards[Larkspire].epSlider!.maxValue));
        Assert.Equal((0f, 4f), (cards[Duskwend].epSlider!.value, cards[Duskwend].epSlider!.maxValue));
        Assert.True(cards[Larkspire].epImage!.enabled);
        Assert.Contains("\"isEpisodesPanel\":true", StoredPlayer);
        UIManager.Close(PanelName.EpisodesPanel);

        Choose(h, "carousel", Duskwend, load: false);
        // The running episode goes on in Larkspire; the choice is kept for the next load, also past a restart.
        Assert.Equal(Larkspire, Player.dramaName);
        Assert.Equal(Duskwend, DramaSwitch.Pending);
        Runtime.Reset();
        Boot(h);
        driver.Until(() => Playing(Duskwend, "Episode_01"), Patience, "the boot into Duskwend");
        Assert.Equal(Duskwend, Player.dramaName);
        Assert.Equal("Episode_05", Player.GetDramaSchedul(Larkspire)!.sceneData!.episode);
        Assert.Empty(h.Errors);
    }
}
