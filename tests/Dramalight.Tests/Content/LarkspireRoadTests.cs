using System.Text.Json;
using Dramalight.TestKit;
using Dramalight.Tests.Story.Dialogue;
using Dramalight.Tests.Support;
using static Dramalight.Tests.Story.Episode.EpisodeStage;

namespace Dramalight.Tests.Content;

/// <summary>
/// The shipped game on a fresh data folder, played with the pointer as a player plays it: the real
/// Larkspire episodes, their priced answers, the end panel, the next episode, and the stored record
/// after a restart of the game on the same data folder.
/// </summary>
public sealed class LarkspireRoadTests
{
    const string Wren = "Wren";
    const int Patience = 40_000;

    static RoadDriver Driver(Harness h) => new(
        () => { h.Frames(1); Thread.Yield(); },
        button => h.Click(button.transform.GetPath()),
        star => h.Click(star.GetPath()));

    static (int Stars, int Cash, int Gems) Wallet => (Player.starCount, Player.cashCount, Player.gemCount);
    static bool Carries(ResponseButton b, string field) => b.response!.destinationEntry.fields.Any(f => f.title == field);
    static bool Affordable(ResponseButton b) => b is not GemAnswerButton gem || gem.gemCount <= Player.gemCount;

    /// <summary>Design events by their first word, resource events whole ("resource Sink Gem 15").</summary>
    static List<string> EventsFrom(int from) =>
        AnswerStage.Events(from).Select(e => e.StartsWith("resource", StringComparison.Ordinal) ? e : e.Split(':')[0]).ToList();

    [Theory]
    // The first answer taken; a multiple above 1 also plays episode 2 and leaves it by a video at that multiple.
    [InlineData("favour", 1)]
    [InlineData("premium", 3)]
    public void Episode_one_is_played_choice_by_choice_then_each_end_pays_saves_and_the_next_plays_also_after_a_restart(string firstAnswer, int multiple)
    {
        using var h = GameHarness.Boot(nameof(Episode_one_is_played_choice_by_choice_then_each_end_pays_saves_and_the_next_plays_also_after_a_restart));
        ServiceSettings.Current.Ads.Seconds = 1f;
        var driver = Driver(h);
        driver.Until(() => RoadDriver.Playing?.epName == "Episode_01", Patience, "the boot");
        Assert.Equal((0, 0, 0), Wallet);

        // The first menu: the answer that wins Wren's favour, or the premium one.
        driver.Until(() => RoadDriver.Menu.Count > 0, Patience, "the first menu");
        var first = RoadDriver.Menu;
        var pick = firstAnswer == "favour" ? first.Single(b => Carries(b, DialogueFields.Favorability)) : first.OfType<PremiumAnswerButton>().Single();
        h.Click(pick.transform.GetPath());
        var toast = (FavorabilityPanel)UIManager.GetPanel(PanelName.FavorabilityPanel)!;
        if (firstAnswer == "favour")
        {
            Assert.Equal((1, 0), (Favour(Wren), Player.starCount));
            Assert.True(toast.IsToastPlaying);
            Assert.Equal(Wren, toast.actorNameText!.text);
        }
        else Assert.Equal((0, 1), (Favour(Wren), Player.starCount));

        // Ordinary answers up to the first gem-priced menu, reached with no gems.
        driver.choose = buttons => buttons.Any(b => b is GemAnswerButton) ? null : buttons.First(b => b is OrdinaryAnswerButton);
        driver.Until(() => RoadDriver.Menu.Any(b => b is GemAnswerButton), Patience, "the gem menu");
        var gem = RoadDriver.Menu.OfType<GemAnswerButton>().First();
        var menu = DialogueManager.instance.currentResponses;
        int stars = Player.starCount;
        h.Click(gem.transform.GetPath());
        Assert.Equal((0, stars), (Player.gemCount, Player.starCount));
        Assert.Same(menu, DialogueManager.instance.currentResponses);
        Assert.Contains(IAP.OpenPanels, p => p.panelName == PanelName.ShopPanel && p.iapCartType == IAP.IAPCartType.shop);
        // The shop opens over the episode, holding it, and its close gives the menu back with time running.
        Assert.True(h.WaitFor(() => UIManager.PanelIsOpen(PanelName.ShopPanel)), "the shop did not open");
        Assert.Equal(0f, Time.timeScale);
        h.Seconds(0.5f);
        h.Click("UI Manager/Layer 2 Popup/ShopPanel/Header/Close");
        h.Seconds(0.5f);
        Assert.False(UIManager.PanelIsOpen(PanelName.ShopPanel));
        Assert.Equal(1f, Time.timeScale);

        // Gems from elsewhere.
        Player.gemCount = gem.gemCount + 5;
        int from = AnalyticsService.Events.Count;
        h.Click(gem.transform.GetPath());
        Assert.Equal((5, stars + 2), (Player.gemCount, Player.starCount));
        Assert.NotSame(menu, DialogueManager.instance.currentResponses);
        Assert.Equal(["DialogueClick", "DialogueConsumeGem", $"resource Sink Gem {gem.gemCount}", "CurrencySink", "resource Source Star 2", "CurrencySource"],
            EventsFrom(from));

        // On to the end panel; the first one takes no video (its tutorial points at No).
        driver.choose = buttons => buttons.First(b => b is OrdinaryAnswerButton);
        EndOfEpisode(driver, "Episode_01", "Episode_02", 1);
        string next = "Episode_02";
        if (multiple > 1) EndOfEpisode(driver, "Episode_02", next = "Episode_03", multiple);
        var paid = Wallet;

        // A new run of the game on the same data folder goes on with episode 2 and all of it.
        Runtime.Reset();
        GameApp.Boot(new GameOptions { DataDir = h.DataDir, Headless = true }, h.Platform);
        Driver(h).Until(() => RoadDriver.Playing?.epName == next, Patience, "the second boot");
        Assert.Equal(paid, Wallet);
        Assert.Equal(firstAnswer == "favour" ? 1 : 0, Favour(Wren));
        using var stored = JsonDocument.Parse(StoredPlayer);
        var record = stored.RootElement;
        Assert.Equal(paid, (record.GetProperty("starCount").GetInt32(), record.GetProperty("cashCount").GetInt32(), record.GetProperty("gemCount").GetInt32()));
        var saved = record.GetProperty("dramaSchedule").EnumerateArray().Single(s => s.GetProperty("dramaName").GetString() == LarkspireContent.Drama);
        Assert.Equal(next, saved.GetProperty("sceneData").GetProperty("episode").GetString());
        Assert.Equal(Schedule.dramaLevel, saved.GetProperty("dramaLevel").GetInt32());
        Assert.Equal(Schedule.rewardIndex, saved.GetProperty("rewardIndex").GetInt32());
        Assert.Contains("Episode_01", saved.GetProperty("playDramas").EnumerateArray().Select(e => e.GetString()));
    }

    /// <summary>
    /// Plays <paramref name="episode"/> to its end panel, which must open with the position already on
    /// <paramref name="next"/> and saved, leaves it by No (1) or by a video at that multiple, and checks the
    /// payment, the chest, the level and that <paramref name="next"/> plays.
    /// </summary>
    static void EndOfEpisode(RoadDriver driver, string episode, string next, int multiple)
    {
        int level = Schedule.dramaLevel, chestBefore = Schedule.rewardIndex;
        driver.Until(() => UIManager.PanelIsOpen(PanelName.GameCompletedPanel), Patience, $"the end of {episode}");
        Assert.Equal(next, Schedule.sceneData!.episode);
        Assert.Contains($"\"episode\":\"{next}\"", StoredPlayer);
        var before = Wallet;
        driver.leave = multiple == 1
            ? end => end.isNotReceive ? end.noButton : null
            : end =>
            {
                if (!end.isNotReceive) return end.nextButtonGroup!.gameObject.activeSelf ? end.nextButton : null;
                end.clainmSlider!.value = multiple + 0.5f;
                return end.getADButton;
            };
        Assert.Equal(next, driver.PlayEpisode(Patience));

        var authored = LarkspireContent.ControllerOf(episode);
        bool chest = chestBefore + 1 >= Item.rewardInterval;
        Assert.Equal((before.Stars + authored.Star * multiple, before.Cash + authored.Cash * multiple, before.Gems + (chest ? Item.rewardGemCount * multiple : 0)), Wallet);
        Assert.Equal((level + 1, chest ? 0 : chestBefore + 1), (Schedule.dramaLevel, Schedule.rewardIndex));
    }

    [Theory]
    // The invitations of episodes 3 and 16: Theo's is the first answer of their menus, Cael's the last.
    [InlineData("first", PlotBranch.A, "Episode_05_Gala", "Episode_18_Ledger")]
    [InlineData("last", PlotBranch.B, "Episode_05_Lighthouse", "Episode_18_Wreck")]
    public void From_a_fresh_start_every_episode_plays_in_turn_on_the_branch_the_invitations_chose_and_the_end_panels_unlock_on_time(string answer, PlotBranch branch, string fifthGroup, string eighteenthGroup)
    {
        using var h = GameHarness.Boot(nameof(From_a_fresh_start_every_episode_plays_in_turn_on_the_branch_the_invitations_chose_and_the_end_panels_unlock_on_time));
        var driver = Driver(h);
        driver.choose = buttons =>
        {
            var open = buttons.Where(Affordable).ToList();
            return answer == "first" ? open[0] : open[^1];
        };
        driver.Until(() => RoadDriver.Playing?.epName == "Episode_01", Patience, "the boot");
        // The story's dress-ups (episode 9's break, the stage before episode 12) are taken as a player
        // past the dress-up tutorial would take them; the tutorial's steps have tests of their own.
        Player.ClothChangingGuide = true;

        // Past both invitations and the episode each of them changes; the autoplay test plays on to the end.
        var road = LarkspireContent.Road(branch).TakeWhile(k => k != "Episode_19").Append("Episode_19").ToList();
        var played = new List<string> { "Episode_01" };
        var groups = new Dictionary<string, string>();
        // The end panel of each episode: was the spin wheel, the fortune card unlocked by then?
        var unlocks = new List<(bool Spin, bool Fortune)>();
        while (played.Count < road.Count)
        {
            played.Add(driver.PlayEpisode(Patience));
            unlocks.Add((Player.UnlockSpinPanel, Player.UnlockDailyFortune));
            if (played[^1] is "Episode_05" or "Episode_18") groups[played[^1]] = RoadDriver.Playing!.episodeGroups.Single(g => g.state == PlayState.Playing).name;
        }

        Assert.Equal(road, played);
        Assert.Equal((fifthGroup, eighteenthGroup), (groups["Episode_05"], groups["Episode_18"]));
        Assert.True(Player.isGiftGem);
        Assert.Equal(1, PlayerPrefs.GetInt(Dramalight.AppStoreReview.AppStoreReviewManager.PrefsKey, 0));
        Assert.Equal(road.Count, Schedule.dramaLevel);
        // The spin wheel opens on the end panel of episode 8; the fortune card on episode 13's.
        Assert.Equal(Enumerable.Range(1, unlocks.Count).Select(n => n >= GameCompletedMenuPanel.SpinEpisode), unlocks.Select(u => u.Spin));
        Assert.Equal(Enumerable.Range(1, unlocks.Count).Select(n => n >= GameCompletedMenuPanel.DailyFortuneEpisode), unlocks.Select(u => u.Fortune));
        Assert.Empty(h.Errors);

        // A new run of the game on the same data folder goes on where the road stood.
        Runtime.Reset();
        GameApp.Boot(new GameOptions { DataDir = h.DataDir, Headless = true }, h.Platform);
        Driver(h).Until(() => RoadDriver.Playing?.epName == "Episode_19", Patience, "the second boot");
        Assert.Contains(branch == PlotBranch.A ? "Episode_17A" : "Episode_17B", Schedule.playDramas);
    }
}
