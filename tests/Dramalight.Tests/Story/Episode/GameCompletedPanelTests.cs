/*
 * Opens the end panel on a headless stage and drives it through clicks or its button methods,
 * checking wallet, level, chest count, stored record, guides and events. End prepares the schedule
 * and the finished episode's controller before opening the panel, because showing it reads them
 * and saves. Settle waits out the entry, during which isClackButton keeps the buttons from acting.
 * Video pays and brings in Next, No and Story pay the plain amounts and leave; the payment and the
 * level's rise happen once each. With isNoRewardedAd set, Video pays at once, without a video to
 * wait for.
 */
using static Dramalight.Tests.Story.Episode.EpisodeStage;

namespace Dramalight.Tests.Story.Episode;

/// <summary>The end-of-episode panel: what it shows and saves, the one payment, the ways out and the level.</summary>
public sealed class GameCompletedPanelTests
{
    /// <summary>
    /// A click on such a path goes through the interface like a tap, so the spotlight can block it;
    /// calling the panel's method directly goes past that.
    /// </summary>
    const string Root = "UI Manager/Layer 2 Popup/GameCompletedPanel/Rewards/";

    /// <summary>The end of episode 3 (2 stars, 150 cash) with the position already moved on to episode 4.</summary>
    static GameCompletedPanel End(EpisodeStage stage, int star = 2, int cash = 150, int rewardIndex = 0, int level = 3)
    {
        // The count before this completion: the panel adds one while it is being shown.
        Schedule.rewardIndex = rewardIndex;
        Schedule.dramaLevel = level;
        // Keeps the first-time spotlight off the buttons. The tests about that guide set this back
        // to false after End, while the entry is still running.
        Player.isGameCompletedGuide = true;
        stage.Open<CurrencyPanel>(PanelName.CurrencyPanel);
        // The panel takes its stars, cash and episode number from this controller, so it has to be
        // in the scene before the panel opens.
        AddController(star, cash, 3);
        return stage.Open<GameCompletedPanel>(PanelName.GameCompletedPanel);
    }

    /// <summary>Past the entry animation, with the slider held on <paramref name="value"/>.</summary>
    static void Settle(EpisodeStage stage, GameCompletedPanel panel, float? value = null)
    {
        stage.H.Seconds(0.85f);
        Assert.False(panel.isClackButton);
        // Without a value the slider goes on moving, which suits tests that pay plain amounts.
        if (value is not { } v) return;
        // The movement is stopped first, or the next frame would carry the slider away from the
        // value.
        panel.isPointMove = false;
        panel.clainmSlider!.value = v;
    }

    static (int Star, int Cash, int Gem) Wallet => (Player.starCount, Player.cashCount, Player.gemCount);

    [Fact]
    public void Showing_fills_the_lines_saves_the_move_and_the_chest_count_but_pays_nothing_yet()
    {
        using var stage = Start(nameof(Showing_fills_the_lines_saves_the_move_and_the_chest_count_but_pays_nothing_yet));
        var panel = End(stage, rewardIndex: 1);

        Assert.Equal($"3/{DramaEpisodes.GatMaxLevel(Drama)}", panel.episodeLevelText!.text);
        Assert.True(panel.starItem!.gameObject.activeSelf);
        Assert.False(panel.gemItem!.gameObject.activeSelf);
        Assert.Equal("X2", panel.claimCountText!.text);
        // The slider starts in the x2 range and the lines show the multiplied amounts from the
        // first moment: 2 × 2 stars and 2 × 150 cash.
        Assert.Equal(("4", "300"), (panel.starItem.countText!.text, panel.cashItem!.countText!.text));
        Assert.True(Player.isUnlockStar, "a star reward reveals the bar's star counter");
        Assert.Equal((0, 0, 0), Wallet);
        Assert.Contains("\"rewardIndex\":2", StoredPlayer);
        Assert.Contains("\"episode\":\"Episode_04A\"", StoredPlayer);
        // The level is stored unchanged here; it rises when the player leaves.
        Assert.Contains("\"dramaLevel\":3", StoredPlayer);
        Assert.True(panel.isClackButton, "busy during the entry");
    }

    [Fact]
    public void No_pays_the_plain_amounts_raises_the_level_once_and_hands_over_to_the_loading_panel()
    {
        using var stage = Start(nameof(No_pays_the_plain_amounts_raises_the_level_once_and_hands_over_to_the_loading_panel));
        var panel = End(stage);
        // Set by hand so that the check below can show that leaving clears it.
        DataManager._dontSaveData.isEndSceneNode = true;
        Settle(stage, panel, 3.5f);
        Assert.Equal("X3", panel.claimCountText!.text);

        stage.H.Click(Root + "No");
        // The second tap comes while the panel is still leaving and must neither pay nor raise the
        // level again.
        stage.H.Click(Root + "No");

        // The slider stands on x3, but No ignores it and pays the controller's own amounts.
        Assert.Equal((2, 150, 0), Wallet);
        Assert.Equal(new[] { "Source Star 2 FinishEpisode normal", "Source Cash 150 FinishEpisode normal" }, ResourceEvents());
        Assert.Equal(4, Schedule.dramaLevel);
        Assert.True(UIManager.PanelIsOpen(PanelName.GameCompletedPanel));
        stage.H.Seconds(1.35f);
        Assert.False(UIManager.PanelIsOpen(PanelName.GameCompletedPanel));
        // The loading panel opens asynchronously, so at this moment it may be open or still on its
        // way.
        Assert.True(UIManager.PanelIsOpen(PanelName.LoadingPanel) || UIManager.IsLoading(PanelName.LoadingPanel));
        Assert.False(DataManager._dontSaveData.isEndSceneNode);
        Assert.Contains("\"starCount\":2,\"cashCount\":150", StoredPlayer);
        Assert.Contains("\"dramaLevel\":4", StoredPlayer);
        Assert.Equal(4, Schedule.dramaLevel);
    }

    [Fact]
    public void Leaving_lets_go_of_the_finished_episode_so_its_scene_is_not_kept_through_the_next()
    {
        using var stage = Start(nameof(Leaving_lets_go_of_the_finished_episode_so_its_scene_is_not_kept_through_the_next));
        var panel = End(stage);
        Settle(stage, panel);
        Assert.NotNull(panel.epController);

        stage.H.Click(Root + "No");
        stage.H.Seconds(1.35f);

        Assert.False(UIManager.PanelIsOpen(PanelName.GameCompletedPanel));
        // A reference kept here would hold the finished episode's objects in memory for as long as
        // the panel lives.
        Assert.Null(panel.epController);
        Assert.Equal((2, 150, 0), Wallet);
    }

    [Fact]
    public void No_shows_the_plain_amounts_it_pays_while_the_lines_show_the_videos_multiple()
    {
        using var stage = Start(nameof(No_shows_the_plain_amounts_it_pays_while_the_lines_show_the_videos_multiple));
        var panel = End(stage, rewardIndex: 3);
        Settle(stage, panel, 4.5f);
        // Together with Settle this makes 1.85 s, by which time the chest is open and the gem
        // lines are visible.
        stage.H.Seconds(1f);
        var lines = new[] { panel.starItem!, panel.cashItem!, panel.gemItem! };
        var plain = new[] { panel.noStarItem!, panel.noCashItem!, panel.noGemItem! };
        // A slider at 4.5 means x4: 8 stars, 600 cash and four times the chest's gems, while the
        // lines beside No keep the plain amounts.
        Assert.Equal(new[] { "8", "600", (4 * Item.rewardGemCount).ToString() }, lines.Select(l => l.countText!.text));
        Assert.Equal(new[] { "2", "150", Item.rewardGemCount.ToString() }, plain.Select(l => l.countText!.text));
        Assert.All(plain, l => Assert.True(l.gameObject.activeInHierarchy));

        stage.H.Click(Root + "No");
        Assert.Equal((2, 150, Item.rewardGemCount), Wallet);
    }

    [Fact]
    public void The_ways_out_do_nothing_while_the_panel_is_still_coming_in()
    {
        using var stage = Start(nameof(The_ways_out_do_nothing_while_the_panel_is_still_coming_in));
        DataManager._adData.isNoRewardedAd = true;
        var panel = End(stage);
        // About halfway through the entry, so all three calls must be ignored. The reward stays
        // unclaimed and can still be taken later.
        stage.H.Seconds(0.4f);
        panel.NoButton();
        panel.GetADButton();
        panel.NextButton();
        Assert.Equal((0, 0, 0), Wallet);
        Assert.Equal(3, Schedule.dramaLevel);
        Assert.True(panel.isNotReceive);
    }

    /// <summary>
    /// The slider's value is cut, not rounded: 5.99 pays x5. At x1 the amounts equal the plain
    /// ones, and the event is then sent as "normal".
    /// </summary>
    [Theory]
    [InlineData(3.5f, 3, "double")]
    [InlineData(5.99f, 5, "double")]
    [InlineData(1.2f, 1, "normal")]
    public void A_video_pays_the_multiple_the_slider_shows_and_brings_in_Next(float slider, int multiple, string itemId)
    {
        using var stage = Start(nameof(A_video_pays_the_multiple_the_slider_shows_and_brings_in_Next));
        DataManager._adData.isNoRewardedAd = true;
        var panel = End(stage);
        Settle(stage, panel, slider);

        stage.H.Click(Root + "Video");

        Assert.Equal((2 * multiple, 150 * multiple, 0), Wallet);
        Assert.Equal(new[] { $"Source Star {2 * multiple} FinishEpisode {itemId}", $"Source Cash {150 * multiple} FinishEpisode {itemId}" }, ResourceEvents());
        // The video pays without leaving, so the level waits for Next.
        Assert.Equal(3, Schedule.dramaLevel);
        // Time for the No group to give way to Next.
        stage.H.Seconds(0.65f);
        Assert.True(panel.nextButtonGroup!.gameObject.activeSelf);
        Assert.False(panel.noButtonGroupnon!.gameObject.activeSelf);
        Assert.False(panel.isClackButton);

        stage.H.Click(Root + "Next");
        // No after Next must change nothing: the reward is taken and the panel is already leaving.
        panel.NoButton();
        Assert.Equal((2 * multiple, 150 * multiple, 0), Wallet);
        Assert.Equal(4, Schedule.dramaLevel);
    }

    [Fact]
    public void A_slider_reaching_below_one_still_pays_at_least_the_plain_amounts()
    {
        using var stage = Start(nameof(A_slider_reaching_below_one_still_pays_at_least_the_plain_amounts));
        DataManager._adData.isNoRewardedAd = true;
        var panel = End(stage);
        // The lower end is moved to 0 so that 0.4, cut to 0, would pay nothing if the multiple had
        // no lower bound of 1.
        panel.clainmSlider!.minValue = 0f;
        Settle(stage, panel, 0.4f);
        Assert.Equal(1, panel.claimMultiple);
        panel.GetADButton();
        Assert.Equal((2, 150, 0), Wallet);
    }

    [Fact]
    public void The_slider_moves_at_five_units_a_second_turns_at_its_ends_and_stops_when_paid()
    {
        using var stage = Start(nameof(The_slider_moves_at_five_units_a_second_turns_at_its_ends_and_stops_when_paid));
        var panel = End(stage);
        var slider = panel.clainmSlider!;
        // From its start, whether or not the frame the panel arrived in moved it already.
        slider.value = GameCompletedPanel.SliderStart;
        // Half a second adds 2.5 units, so the expected range around 4.5 means a start near 2.
        stage.H.Seconds(0.5f);
        Assert.InRange(slider.value, 4.4f, 4.7f);
        // Another 0.35 s would carry it to about 6.25, beyond its upper end, so by now it has
        // turned and is on its way down.
        stage.H.Seconds(0.35f);
        Assert.False(panel.isMoveUp);
        Assert.True(slider.value < slider.maxValue);
        Assert.Equal((int)slider.value, panel.claimMultiple);
        GameSettingsTool.Pause(PauseCaller.AD);
        float held = slider.value;
        stage.H.Seconds(0.5f);
        Assert.Equal(held, slider.value);
        GameSettingsTool.Resume(PauseCaller.AD);

        // The unpaused time is 0.5 + 0.35 + 0.1 = 0.95 s, past the entry, so No is accepted below.
        stage.H.Seconds(0.1f);
        Assert.False(panel.isClackButton);
        panel.NoButton();
        held = slider.value;
        stage.H.Seconds(0.2f);
        Assert.Equal(held, slider.value);
    }

    [Theory]
    // Saved count before, the chest's interval, pips lit, the chest due.
    [InlineData(0, 4, 1, false)]
    [InlineData(2, 4, 3, false)]
    [InlineData(3, 4, 4, true)]
    [InlineData(5, 3, 3, true)]
    public void The_pips_count_toward_the_chest_and_the_interval_th_completion_opens_it(int saved, int interval, int lit, bool due)
    {
        using var stage = Start(nameof(The_pips_count_toward_the_chest_and_the_interval_th_completion_opens_it));
        // Changed before the panel opens, because the pips are laid out while it is being shown.
        Item.rewardInterval = interval;
        var panel = End(stage, rewardIndex: saved);

        var shown = panel.areaItems.Where(p => p.gameObject.activeSelf).ToList();
        Assert.Equal(interval, shown.Count);
        Assert.Equal(lit, shown.Count(p => p.yesImage!.activeSelf));
        Assert.Equal(due, panel.glowRays!.gameObject.activeSelf);
        // A due chest starts the count again at 0 and carries nothing over. In the last row 5 + 1
        // = 6 is beyond the interval of 3, so three pips are lit and the count still becomes 0.
        Assert.Equal(due ? 0 : saved + 1, Schedule.rewardIndex);
        Assert.Contains($"\"rewardIndex\":{(due ? 0 : saved + 1)}", StoredPlayer);

        // By 1.5 s the chest has opened if it is due; its gems then join the plain payment.
        stage.H.Seconds(1.5f);
        Assert.Equal(due, panel.chestOpen!.activeSelf);
        Assert.Equal(due, panel.gemItem!.gameObject.activeSelf);
        panel.NoButton();
        Assert.Equal(due ? Item.rewardGemCount : 0, Player.gemCount);
    }

    [Fact]
    public void The_chest_opens_after_its_wait_and_pays_its_gems_even_when_the_player_leaves_before()
    {
        using var stage = Start(nameof(The_chest_opens_after_its_wait_and_pays_its_gems_even_when_the_player_leaves_before));
        var panel = End(stage, rewardIndex: 3);
        // After one second the entry is over, but the chest is still waiting to open.
        stage.H.Seconds(1.0f);
        Assert.False(panel.chestOpen!.activeSelf);
        Assert.True(panel.IsChestOpening);

        panel.NoButton();

        // The gems belong to the completion, not to the animation: the saved count is already back
        // at 0, so gems lost here would not come again.
        Assert.Equal(Item.rewardGemCount, Player.gemCount);
        Assert.Contains($"Source Gem {Item.rewardGemCount} FinishEpisode normal", ResourceEvents());
        Assert.True(panel.chestOpen.activeSelf, "leaving opens the chest at once");
        Assert.Equal(0, Schedule.rewardIndex);
    }

    [Fact]
    public void A_video_after_the_chest_opened_multiplies_its_gems_too()
    {
        using var stage = Start(nameof(A_video_after_the_chest_opened_multiplies_its_gems_too));
        DataManager._adData.isNoRewardedAd = true;
        var panel = End(stage, rewardIndex: 3);
        stage.H.Seconds(1.5f);
        Assert.True(panel.chestOpen!.activeSelf);
        Assert.True(panel.gemFX!.isPlaying);
        panel.isPointMove = false;
        panel.clainmSlider!.value = 4.2f;
        // The lines follow the slider as soon as its value is set, without a frame in between.
        Assert.Equal((4 * Item.rewardGemCount).ToString(), panel.gemItem!.countText!.text);
        panel.GetADButton();
        Assert.Equal((8, 600, 4 * Item.rewardGemCount), Wallet);
    }

    [Fact]
    public void The_pips_are_made_once_and_reused_by_later_showings()
    {
        using var stage = Start(nameof(The_pips_are_made_once_and_reused_by_later_showings));
        var panel = End(stage);
        var first = panel.areaItems.ToList();
        UIManager.Close(PanelName.GameCompletedPanel);
        Item.rewardInterval = 2;
        UIManager.Open(PanelName.GameCompletedPanel);
        // The second showing uses the same objects: of the four pips made first, two stay visible
        // for the interval of 2 and two are hidden. No more are added to the parent.
        Assert.Equal(first, panel.areaItems);
        Assert.Equal(2, panel.areaItems.Count(p => p.gameObject.activeSelf));
        Assert.Equal(4, panel.areaParent!.childCount);
    }

    [Fact]
    public void An_episode_without_stars_hides_the_star_line_pays_none_and_keeps_the_star_counter_hidden()
    {
        using var stage = Start(nameof(An_episode_without_stars_hides_the_star_line_pays_none_and_keeps_the_star_counter_hidden));
        var panel = End(stage, star: 0);
        Assert.False(panel.starItem!.gameObject.activeSelf);
        // A reward of 0 stars must not reveal the currency bar's star counter, as any star reward
        // does.
        Assert.False(Player.isUnlockStar);
        Settle(stage, panel);
        panel.NoButton();
        Assert.Equal((0, 150, 0), Wallet);
    }

    [Fact]
    public void The_first_completed_episode_puts_the_spotlight_on_No_and_only_No_marks_it_done()
    {
        using var stage = Start(nameof(The_first_completed_episode_puts_the_spotlight_on_No_and_only_No_marks_it_done));
        // Opened before the end panel, so that GuideMask.Instance is there when the entry ends and
        // the spotlight is wanted.
        stage.Open<GameGuidePanel>(PanelName.GameGuidePanel);
        var panel = End(stage, level: 1);
        // End has just marked the guide as done. Clearing it now is early enough, since the
        // spotlight comes at the end of the entry.
        Player.isGameCompletedGuide = false;
        stage.H.Seconds(0.85f);
        Assert.True(GuideMask.Instance!.isOpenGuide);
        Assert.Same(panel.noButton!.transform, GuideMask.Instance.target);
        Assert.Contains("Tutorial:GameCompleted:00:Start", DesignEvents());

        // The hole travels to its target, and taps pass through it only after it has arrived.
        Assert.True(stage.H.RunUntil(() => GuideMask.Instance.isClick), "the hole never arrived at No");
        stage.H.Click(Root + "No");
        Assert.True(Player.isGameCompletedGuide);
        Assert.False(GuideMask.Instance.isOpenGuide);
        Assert.Contains("Tutorial:GameCompleted:00:Complete", DesignEvents());
    }

    [Theory]
    [InlineData("No")]
    [InlineData("Video")]
    [InlineData("Story")]
    public void Every_way_out_of_the_first_end_panel_takes_the_spotlight_away(string way)
    {
        // The way is added to the test's name, so each case starts its stage under a name of its
        // own.
        using var stage = Start(nameof(Every_way_out_of_the_first_end_panel_takes_the_spotlight_away) + way);
        stage.Open<GameGuidePanel>(PanelName.GameGuidePanel);
        DataManager._adData.isNoRewardedAd = true;
        // Without this, Story would only show a message and the panel would stay.
        Player.isUnlockStory = true;
        var panel = End(stage, level: 1);
        Player.isGameCompletedGuide = false;
        var mask = GuideMask.Instance!;
        Assert.True(stage.H.RunUntil(() => mask.isClick), "the hole never arrived at No");

        // The spotlight lets only No through, so the other ways are taken by their buttons' own calls.
        if (way == "No") stage.H.Click(Root + "No");
        else if (way == "Video") panel.GetADButton();
        else panel.StoryButton();
        stage.H.Frames(2);

        Assert.False(mask.isOpenGuide);
        // Being invisible is not enough: a mask that still caught raycasts would swallow the tap
        // on Next below.
        Assert.False(mask.GetGroup.blocksRaycasts);
        Assert.Equal(0f, mask.GetGroup.alpha);
        // Video and Story take the spotlight away without marking the guide as done.
        Assert.Equal(way == "No", Player.isGameCompletedGuide);
        if (way != "Video") return;
        // Next comes in where the video button was and answers a tap.
        stage.H.Seconds(0.65f);
        stage.H.Click(Root + "Next");
        Assert.Equal(2, Schedule.dramaLevel);
    }

    /// <summary>
    /// The level after the rise decides, and a fifth of it is the number in the name: 4 becomes 5
    /// and sends 01, 24 becomes 25 and sends 05. 30 is beyond the last step, and 6 is not a
    /// multiple of five.
    /// </summary>
    [Theory]
    [InlineData(4, "Achievement:Larkspire:01Episode")]
    [InlineData(24, "Achievement:Larkspire:05Episode")]
    [InlineData(29, null)]
    [InlineData(5, null)]
    public void Every_fifth_level_up_to_twenty_five_sends_its_achievement(int before, string? expected)
    {
        using var stage = Start(nameof(Every_fifth_level_up_to_twenty_five_sends_its_achievement));
        var panel = End(stage, level: before);
        Settle(stage, panel);
        panel.NoButton();
        var achievements = DesignEvents().Where(e => e.StartsWith("Achievement:", StringComparison.Ordinal)).ToList();
        if (expected == null) Assert.Empty(achievements);
        else Assert.Equal(new[] { expected }, achievements);
    }

    /// <summary>
    /// Leaving on level 3, which becomes 4, brings no rewards panel; leaving on level 4, which
    /// becomes 5, does.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void From_the_fourth_completion_on_the_closing_panel_pays_the_break_reward_when_it_is_switched_on(int before, bool rewarded)
    {
        using var stage = Start(nameof(From_the_fourth_completion_on_the_closing_panel_pays_the_break_reward_when_it_is_switched_on));
        AdTool.Tools.isInterstitialReward = true;
        var panel = End(stage, level: before);
        Settle(stage, panel);
        panel.NoButton();
        stage.H.Seconds(1.4f);
        // The rewards panel loads asynchronously, so checking at once could miss it. The wait also
        // ends when nothing was requested.
        Assert.True(stage.H.WaitFor(() => !UIManager.IsLoading(PanelName.RewardsPanel)));
        stage.H.Frames(2);
        Assert.Equal(rewarded, UIManager.PanelIsOpen(PanelName.RewardsPanel));
    }

    [Fact]
    public void Story_before_the_stage_was_ever_visited_only_shows_a_message()
    {
        using var stage = Start(nameof(Story_before_the_stage_was_ever_visited_only_shows_a_message));
        string? shown = null;
        // Catches the message's text instead of showing a box.
        MessageBoxPanel.ShowMessageBox = m => shown = m;
        var panel = End(stage);
        Settle(stage, panel);
        panel.StoryButton();
        Assert.Equal("WaitToUnlock", shown);
        Assert.Equal((0, 0, 0), Wallet);
        // The refused tap uses nothing up: the reward is still to be claimed and the level has not
        // moved, so another way out remains open.
        Assert.True(panel.isNotReceive);
        Assert.Equal(3, Schedule.dramaLevel);
    }

    [Fact]
    public void Story_pays_the_plain_amounts_leaves_for_the_stage_and_hands_over_the_due_guides()
    {
        using var stage = Start(nameof(Story_pays_the_plain_amounts_leaves_for_the_stage_and_hands_over_the_due_guides));
        Player.isUnlockStory = true;
        Player.isUnlockCat = true;
        var panel = End(stage);
        Settle(stage, panel, 4.5f);
        // The slider stands on x4, yet Story pays the plain amounts like No, and the second call
        // adds nothing.
        panel.StoryButton();
        panel.StoryButton();

        Assert.Equal((2, 150, 0), Wallet);
        Assert.Equal(LoadingScene.MainMenu, DataManager._dontSaveData.loadingScene);
        // The pretty and cat guides are handed over and reported as complete, while the decoration
        // guide stays at 0 and sends no event.
        Assert.Equal((1, 1, 0), (Player.bePrettyGuide, Player.KeepCatGuide, Player.DecoGuide));
        Assert.Equal(new[] { "Tutorial:Pretty:00:Complete", "Tutorial:KeepCat:00:Complete" },
            DesignEvents().Where(e => e.StartsWith("Tutorial:", StringComparison.Ordinal)));
        Assert.Equal(4, Schedule.dramaLevel);
    }
}
