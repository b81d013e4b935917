/*
 * Checks which side entries slide in on the end-of-episode panel, when they start, what they
 * unlock and what they open. Most tests call Switches first, to wait for the series lists and set
 * the feature switches, and then End, which adds an episode controller, opens the panel and times
 * the entries. A test that calls End twice must close the panel and destroy the old controller in
 * between. The last test uses neither helper: it boots the whole game and checks the switch values
 * that arrive from the service settings.
 */
using Dramalight.Tests.Story.Episode;
using GitDownloadAssets;
using MoreSeries;
using static Dramalight.Tests.Story.Episode.EpisodeStage;

namespace Dramalight.Tests.Side;

/// <summary>The side entries of the end-of-episode panel, by episode number and remote switch.</summary>
public sealed class GameCompletedMenuPanelTests
{
    const string Menu = "UI Manager/Layer 2 Popup/GameCompletedPanel/Menu/";

    /// <summary>The shipped series lists in the downloader (the repository out of reach), the switches as given.</summary>
    static void Switches(EpisodeStage stage, bool vote, bool spinA, bool fortune, CrossPromote cross)
    {
        ServiceSettings.Current.RemoteAssetsBaseUrl = "http://127.0.0.1:9/nothing/";
        var load = DownloadGitAssets.Load;
        // Both lists load in the background, and the entries for other series need them. Waiting
        // here makes a failed load stop the test at its cause rather than at a missing entry
        // later.
        Assert.True(stage.H.WaitFor(() => load.GetLocalTrendsData != null && load.GetLocalStaticData != null, 20f));
        var data = DataManager._dontSaveData;
        (data.VoteStarON, data.SpinPanel_A, data.DailyFortuneON, data.CrossPromote) = (vote, spinA, fortune, cross);
        Player.isGameCompletedGuide = true;
        stage.Open<CurrencyPanel>(PanelName.CurrencyPanel);
    }

    /// <summary>Opens the end panel after episode <paramref name="episode"/> and notes when each entry starts to slide in.</summary>
    static (GameCompletedMenuPanel Menu, Dictionary<string, float> Starts) End(EpisodeStage stage, int episode)
    {
        // The controller supplies the episode number, so it has to exist before the panel opens.
        AddController(2, 150, episode);
        var panel = stage.Open<GameCompletedPanel>(PanelName.GameCompletedPanel);
        var menu = panel.gameCompletedMenu!;
        var entries = new Dictionary<string, RectTransform?>
        {
            ["Cross"] = menu.crossPromoteObject, ["More"] = menu.moreSeriesObject, ["Vote"] = menu.leaderboardObject,
            ["Spin"] = menu.spinObject, ["Fortune"] = menu.dailyFortuneObject,
        };
        // Taken before any frame runs, so these are the parked positions, and leaving them counts
        // as the start of a slide. Cross is parked 280 to the left and Fortune 200 to the right.
        var hidden = entries.ToDictionary(e => e.Key, e => e.Value!.anchoredPosition);
        Assert.Equal(new Vector2(-280, 0), hidden["Cross"]);
        Assert.Equal(new Vector2(200, 0), hidden["Fortune"]);
        var starts = new Dictionary<string, float>();
        float shown = Time.time;
        // At 60 frames a second this is two seconds, enough for the latest expected start at 1.3
        // seconds and the slide after it.
        for (int frame = 0; frame < 120; frame++)
        {
            stage.H.Frames(1);
            // Only the first departure is noted. An entry that never moves gets no key, so the
            // keys of the result are exactly the entries that appeared.
            foreach (var (name, rect) in entries)
                if (!starts.ContainsKey(name) && rect!.anchoredPosition != hidden[name]) starts[name] = Time.time - shown;
        }
        // An entry that started must also have arrived: its resting place is the zero anchor.
        foreach (var name in starts.Keys) Assert.Equal(Vector2.Zero, entries[name]!.anchoredPosition);
        return (menu, starts);
    }

    /// <summary>
    /// Spin needs episode 8 and variant A off, Fortune episode 13, Cross or More episode 22 with
    /// variant B or C, Vote episode 30. Vote, Spin and Fortune queue 0.15 seconds apart, and a
    /// missing one closes the gap: at episode 30 with all on they start at 1, 1.15 and 1.3, but
    /// without Vote Spin starts at 1. Cross and More start at 1 and delay nobody.
    /// </summary>
    [Theory]
    // episode, vote on, spin variant A, fortune on, cross-promotion variant: the entries that slide in, with their delays
    [InlineData(7, true, false, true, CrossPromote.CrossPromote_B, "")]
    [InlineData(8, true, false, true, CrossPromote.CrossPromote_B, "Spin@1")]
    [InlineData(8, true, true, true, CrossPromote.CrossPromote_B, "")]
    [InlineData(13, true, false, true, CrossPromote.CrossPromote_B, "Spin@1 Fortune@1.15")]
    [InlineData(13, true, false, false, CrossPromote.CrossPromote_B, "Spin@1")]
    [InlineData(22, true, false, true, CrossPromote.CrossPromote_B, "Cross@1 Spin@1 Fortune@1.15")]
    [InlineData(22, true, false, true, CrossPromote.CrossPromote_C, "More@1 Spin@1 Fortune@1.15")]
    [InlineData(22, true, false, true, CrossPromote.CrossPromote_A, "Spin@1 Fortune@1.15")]
    [InlineData(30, true, false, true, CrossPromote.CrossPromote_B, "Cross@1 Vote@1 Spin@1.15 Fortune@1.3")]
    [InlineData(30, false, false, true, CrossPromote.CrossPromote_C, "More@1 Spin@1 Fortune@1.15")]
    [InlineData(30, true, true, false, CrossPromote.CrossPromote_A, "Vote@1")]
    [InlineData(30, false, true, false, CrossPromote.CrossPromote_A, "")]
    public void The_entries_follow_the_episode_number_and_the_switches(int episode, bool vote, bool spinA, bool fortune, CrossPromote cross, string expected)
    {
        // The arguments are part of the stage name, so each case runs under its own.
        using var stage = Start(nameof(The_entries_follow_the_episode_number_and_the_switches) + $"{episode}{vote}{spinA}{fortune}{cross}");
        Switches(stage, vote, spinA, fortune, cross);
        var (_, starts) = End(stage, episode);

        // A start is seen only on a frame boundary, so it is rounded to the nearest 0.05: 1.167 /
        // 0.05 is 23.3, which becomes 23 and prints as 1.15. Entries that start together are
        // ordered by name.
        var seen = starts.OrderBy(s => s.Value).ThenBy(s => s.Key).Select(s => $"{s.Key}@{Math.Round(s.Value / 0.05) * 0.05:0.##}");
        Assert.Equal(expected, string.Join(" ", seen));
        // Unlocks happen only under their switch (the series pair whatever the variant) and are saved with the panel.
        var stored = SideStage.StoredPlayer;
        Assert.Equal((episode >= 30 && vote, episode >= 8 && !spinA, episode >= 13 && fortune, episode >= 22),
            (stored.UnlockVoteStar, stored.UnlockSpinPanel, stored.UnlockDailyFortune, stored.UnlockCrossPromote));
    }

    [Fact]
    public void A_feature_passed_while_its_switch_was_off_unlocks_at_the_next_end_with_the_switch_on()
    {
        using var stage = Start(nameof(A_feature_passed_while_its_switch_was_off_unlocks_at_the_next_end_with_the_switch_on));
        // Every feature is off here. For the spin panel that means true, because variant A is the
        // one without the entry.
        Switches(stage, false, true, false, CrossPromote.CrossPromote_A);
        End(stage, 31);
        Assert.False(Player.UnlockVoteStar || Player.UnlockSpinPanel || Player.UnlockDailyFortune);
        UIManager.Close(PanelName.GameCompletedPanel);
        stage.H.Frames(2);
        (DataManager._dontSaveData.VoteStarON, DataManager._dontSaveData.SpinPanel_A) = (true, false);
        // End adds a controller of its own, so the one for episode 31 has to go first, or two
        // would be present when the panel looks for its episode.
        EngineObject.Destroy(EngineObject.FindObjectOfType<EpisodeController>()!.gameObject);
        stage.H.Frames(1);

        var (_, starts) = End(stage, 32);
        // Fortune is missing because its switch stayed off, although episode 32 is past its
        // threshold. The keys are sorted, so the order of the slides does not matter here.
        Assert.Equal(new[] { "Spin", "Vote" }, starts.Keys.Order());
        Assert.Contains("VoteStar:VoteStarUnlock", DesignEvents());
        Assert.Contains("LuckySpin:Unlock", DesignEvents());
    }

    [Fact]
    public void The_other_series_changes_every_ten_seconds_through_the_list_and_its_frames_every_few_hundredths()
    {
        using var stage = Start(nameof(The_other_series_changes_every_ten_seconds_through_the_list_and_its_frames_every_few_hundredths));
        Switches(stage, false, true, false, CrossPromote.CrossPromote_B);
        var (menu, _) = End(stage, 25);
        // End has already run two seconds, so this first name and the ones read every ten seconds
        // after it are sampled between changes, not on them.
        var names = new List<string> { menu.crossPromoteText!.text };
        var frames = new HashSet<Sprite?>();
        for (int i = 0; i < 3; i++)
        {
            // The set keeps distinct sprites only, so its size tells how many different frames
            // appeared during the thirty seconds.
            for (int f = 0; f < 10 * 60; f++) { stage.H.Frames(1); frames.Add(menu.crossPromoteImage!.sprite); }
            names.Add(menu.crossPromoteText.text);
        }
        // The list holds three series, so the third change wraps round to the first.
        Assert.Equal(new[] { "Saltmarsh Vows", "The Glasshouse Heir", "Quillby Nights", "Saltmarsh Vows" }, names);
        Assert.True(frames.Count >= 24, $"only {frames.Count} frames were shown");
        // One event for the first showing and one for each of the three changes. The tracking
        // links below follow the same count.
        Assert.Equal(4, DesignEvents().Count(e => e.StartsWith("CrossPromote:CrossPromoteShow:", StringComparison.Ordinal)));
        Assert.Equal(4, stage.H.Log.Count(l => l.Message.StartsWith("Tracking link requested: https://dramalight.example/track/trend/", StringComparison.Ordinal)));

        // Collects the addresses instead of handing them to a browser, so the click can be checked
        // by what it tried to open.
        var links = new RecordingLinkOpener();
        Application.LinkOpener = links;
        stage.H.Click(Menu + "Left/CrossPromote");
        Assert.Equal(new[] { "https://dramalight.example/series/saltmarsh" }, links.Opened);
        Assert.Contains("CrossPromote:CrossPromoteClick:Saltmarsh Vows", DesignEvents());
        // With an empty address the button must neither open a link nor log a click. Both checks
        // below therefore still find just the one from the real click.
        menu.crossPromoteUrl = "";
        menu.CrossPromoteButton();
        Assert.Single(links.Opened);
        Assert.Single(DesignEvents(), e => e.StartsWith("CrossPromote:CrossPromoteClick", StringComparison.Ordinal));

        // The next showing starts with the series after the last one shown.
        UIManager.Close(PanelName.GameCompletedPanel);
        stage.H.Frames(2);
        Assert.False(menu.isCD);
        EngineObject.Destroy(EngineObject.FindObjectOfType<EpisodeController>()!.gameObject);
        stage.H.Frames(1);
        End(stage, 26);
        // The variable still holds the menu from the first opening, so this also relies on the
        // panel object surviving a close.
        Assert.Equal("The Glasshouse Heir", menu.crossPromoteText.text);
    }

    [Fact]
    public void Each_entry_opens_its_panel_over_the_end_panel()
    {
        using var stage = Start(nameof(Each_entry_opens_its_panel_over_the_end_panel));
        // Variant C brings the More entry in place of Cross, and at episode 30 with these switches
        // Vote, Spin and Fortune are there too.
        Switches(stage, true, false, true, CrossPromote.CrossPromote_C);
        End(stage, 30);
        foreach (var (entry, panel) in new[] { ("Spin/Spin", PanelName.SpinPanel), ("Fortune/DailyFortune", PanelName.LuckyCardPannel) })
        {
            stage.H.Click(Menu + entry);
            Assert.True(stage.H.WaitFor(() => UIManager.PanelIsOpen(panel)), $"{panel} did not open");
            UIManager.Close(panel);
            // Lets the closed panel get out of the way before the next click on the end panel
            // beneath it.
            stage.H.Seconds(0.6f);
        }
        stage.H.Click(Menu + "Vote/Leaderboard");
        Assert.True(stage.H.WaitFor(() => UIManager.PanelIsOpen(PanelName.LeaderboardsPanel)));
        UIManager.Close(PanelName.LeaderboardsPanel);
        stage.H.Seconds(0.5f);
        // The flag is static and may still be true from earlier use. Clearing it first means that
        // a true value afterwards comes from the click.
        MoreSeriesPanel.isClosePanel = false;
        stage.H.Click(Menu + "LeftMore/MoreSeries");
        Assert.True(stage.H.WaitFor(() => UIManager.PanelIsOpen(PanelName.MoreSeriesPanel)));
        Assert.True(MoreSeriesPanel.isClosePanel);
        Assert.True(UIManager.PanelIsOpen(PanelName.GameCompletedPanel));
    }

    [Fact]
    public void The_shipped_services_show_every_entry_and_the_data_folder_can_switch_each_off()
    {
        using (var h = Dramalight.TestKit.Harness.Start(nameof(The_shipped_services_show_every_entry_and_the_data_folder_can_switch_each_off),
                   h => GameApp.Boot(new GameOptions { DataDir = h.DataDir, Headless = true }, h.Platform, GameApp.FirstScene)))
        {
            Assert.True(h.RunUntil(() => AnalyticsService.IsRemoteConfigReady, 600));
            // The assertions read the game's data object, not the service, so two more frames are
            // run for the values to reach it.
            h.Frames(2);
            var data = DataManager._dontSaveData;
            Assert.True(data.VoteStarON && data.DailyFortuneON && !data.SpinPanel_A);
            Assert.Equal(CrossPromote.CrossPromote_B, data.CrossPromote);
            Assert.Equal(100, data.RankAmount);
        }
        using (var h = Dramalight.TestKit.Harness.Start(nameof(The_shipped_services_show_every_entry_and_the_data_folder_can_switch_each_off) + "Off", h =>
               {
                   // The settings file must be on disk before Boot, which is why it is written
                   // inside the start callback.
                   File.WriteAllText(Path.Combine(h.DataDir, ServiceSettings.FileName),
                       """{ "remoteConfig": { "VoteStar": "VoteStarOFF", "SpinPanel": "Spin_Panel_A", "DailyFortune": "DailyFortuneOFF", "CrossPromote": "CrossPromote_A" } }""");
                   GameApp.Boot(new GameOptions { DataDir = h.DataDir, Headless = true }, h.Platform, GameApp.FirstScene);
               }))
        {
            Assert.True(h.RunUntil(() => AnalyticsService.IsRemoteConfigReady, 600));
            h.Frames(2);
            var data = DataManager._dontSaveData;
            Assert.False(data.VoteStarON || data.DailyFortuneON || !data.SpinPanel_A);
            Assert.Equal(CrossPromote.CrossPromote_A, data.CrossPromote);
            // The file does not mention the rank amount, so it keeps its value: overriding some
            // keys leaves the rest alone.
            Assert.Equal(100, data.RankAmount);
        }
    }
}
