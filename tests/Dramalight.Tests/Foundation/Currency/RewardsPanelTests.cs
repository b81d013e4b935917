/*
 * Drives the reward pop-up from outside: a test starts a stage, opens the panel, sends a reward
 * list as a UI message and presses OK. OpenRewards keeps the order the tests rely on, which is
 * preload, open, send, then one frame. Outcomes are read from the wallet, the analytics event
 * lists, the stored PlayerPrefs text and Time.timeScale. Much of that is reached through static
 * members, so each test starts its own stage under its own name and disposes it at the end.
 */
using static Dramalight.Tests.Foundation.Currency.CurrencyStage;
using Kind = Dramalight.UIManagerData.RewardItemType;

namespace Dramalight.Tests.Foundation.Currency;

/// <summary>The reward pop-up: what it shows, what OK pays and stamps, and the lists it must not lose.</summary>
public sealed class RewardsPanelTests
{
    const string OkPath = "UI Manager/Layer 3 Overlay/RewardsPanel/Card/OK";

    /// <summary>
    /// The list is sent only once the panel is open, and a frame runs before the caller clicks.
    /// With no rewards given, params passes an empty array, so the message still goes out with its
    /// kind and no items.
    /// </summary>
    static RewardsPanel OpenRewards(CurrencyStage stage, TimeDataType kind, params UIManagerData.RewardItemData[] rewards)
    {
        stage.Preload<RewardsPanel>(PanelName.RewardsPanel);
        var panel = stage.Open<RewardsPanel>(PanelName.RewardsPanel);
        SendRewards(UIMessageName.RewardItems, kind, rewards);
        stage.H.Frames(1);
        return panel;
    }

    static bool RewardsOpen => UIManager.PanelIsOpen(PanelName.RewardsPanel);

    [Fact]
    public void Two_gems_show_in_one_cell_and_OK_pays_them_with_particles_from_the_cell_saves_and_closes()
    {
        using var stage = Start(nameof(Two_gems_show_in_one_cell_and_OK_pays_them_with_particles_from_the_cell_saves_and_closes));
        var bar = stage.Open<CurrencyPanel>(PanelName.CurrencyPanel);
        var panel = OpenRewards(stage, TimeDataType.Nil, Reward(Kind.Gem, 2, "Ad", "Interstitial"));
        // Opening the panel pauses the game. The matching check after OK expects the scale back at
        // 1.
        Assert.Equal(0f, Time.timeScale);

        var cell = Assert.Single(panel.ShownCells);
        Assert.Equal("icon_gem", cell.rewardImage!.sprite!.name);
        Assert.Equal("2", cell.rewardText!.text);
        // Measured before the click, because OK closes the panel and moves its cells to the hidden
        // pool, where their place no longer tells where the particles should start.
        var from = ((RectTransform)cell.transform).CanvasRect.center;

        stage.H.Click(OkPath);

        Assert.Equal(2, Player.gemCount);
        Assert.Equal(new[] { "CurrencySource:Gem:Ad:Interstitial:2" }, DesignEvents());
        // Single throws unless exactly one emitter of the bar is playing, so a burst on another
        // currency's counter would fail here as well.
        var burst = bar.GetComponentsInChildren<UIParticle>().Single(p => p.isPlaying);
        Assert.Equal(2, burst.BurstCount);
        Assert.True(Vector2.Distance(from, ((RectTransform)burst.transform).canvasPosition) < 30f, "the particles start at the cell");
        // Looks in the stored text and not just the wallet, which shows that the same click also
        // saved the payment.
        Assert.Contains("\"gemCount\":2", PlayerPrefs.GetString("PlayerData", ""));
        Assert.False(RewardsOpen);
        Assert.Equal(1f, Time.timeScale);
        Assert.Empty(panel.ShownCells);
    }

    [Theory]
    [InlineData(TimeDataType.DailyReward, true)]
    [InlineData(TimeDataType.LuckyCard, true)]
    [InlineData(TimeDataType.Nil, false)]
    public void A_list_marked_as_a_daily_gift_stamps_today_and_an_ordinary_one_no_stamp(TimeDataType kind, bool stamped)
    {
        using var stage = Start(nameof(A_list_marked_as_a_daily_gift_stamps_today_and_an_ordinary_one_no_stamp));
        OpenRewards(stage, kind, Reward(Kind.Cash, 10));
        stage.H.Click(OkPath);
        // DateTime.MinValue is the fallback for a missing stamp, so absence can't pass for the
        // expected day. In the ordinary case a missing key and a stored "0" both read as "0", and
        // either is accepted.
        if (stamped) Assert.Equal(new DateTime(2026, 5, 11), TimeManagerTool.ReadTimestamp(TimeDataType.DailyReward, DateTime.MinValue));
        else Assert.Equal("0", PlayerPrefs.GetString(nameof(TimeDataType.DailyReward), "0"));
        // The stamp written is always the daily gift's, whatever kind the list names.
        Assert.Equal("0", PlayerPrefs.GetString(nameof(TimeDataType.LuckyCard), "0"));
    }

    [Fact]
    public void A_spin_prize_reaches_the_analytics_events_with_its_labels()
    {
        using var stage = Start(nameof(A_spin_prize_reaches_the_analytics_events_with_its_labels));
        OpenRewards(stage, TimeDataType.Nil, Reward(Kind.Star, 5, "Spin", "Item3"));
        stage.H.Click(OkPath);
        // The two event lists order the same facts differently: the resource line has the amount
        // before the labels, the design line has it last.
        Assert.Equal(new[] { "Source Star 5 Spin Item3" }, ResourceEvents());
        Assert.Equal(new[] { "CurrencySource:Star:Spin:Item3:5" }, DesignEvents());
    }

    [Fact]
    public void Rewards_paid_before_the_bar_was_ever_opened_still_reach_the_wallet()
    {
        using var stage = Start(nameof(Rewards_paid_before_the_bar_was_ever_opened_still_reach_the_wallet));
        // Confirms the precondition: no currency bar exists yet, so the payment below can't depend
        // on one.
        Assert.Null(UIManager.GetPanel(PanelName.CurrencyPanel));
        OpenRewards(stage, TimeDataType.DailyReward, Reward(Kind.Cash, 1000, "PrimeAudience", "DailyReward"), Reward(Kind.Gem, 50, "PrimeAudience", "DailyReward"));
        stage.H.Click(OkPath);
        Assert.Equal((1000, 50), (Player.cashCount, Player.gemCount));
        // One design event is logged for each reward, not one for the whole list.
        Assert.Equal(2, DesignEvents().Count);
    }

    [Fact]
    public void A_second_list_sent_while_the_pop_up_is_open_joins_the_first_and_both_are_paid()
    {
        using var stage = Start(nameof(A_second_list_sent_while_the_pop_up_is_open_joins_the_first_and_both_are_paid));
        var panel = OpenRewards(stage, TimeDataType.Nil, Reward(Kind.Cash, 100), Reward(Kind.Gem, 3));
        // The first list is ordinary and this one is a daily gift. The merged list must keep the
        // daily mark, which the stamp check after OK proves.
        SendRewards(UIMessageName.RewardItems, TimeDataType.DailyReward, Reward(Kind.Star, 2));

        // Read before another frame runs, so the message itself must add the cell, behind those
        // already shown.
        Assert.Equal(new[] { "100", "3", "2" }, panel.ShownCells.Select(c => c.rewardText!.text));
        stage.H.Frames(1);
        stage.H.Click(OkPath);

        Assert.Equal((100, 3, 2), (Player.cashCount, Player.gemCount, Player.starCount));
        Assert.NotEqual("0", PlayerPrefs.GetString("DailyReward", "0"));
    }

    [Fact]
    public void A_reward_of_an_unknown_kind_or_a_negative_amount_is_logged_and_skipped_and_the_rest_is_paid()
    {
        using var stage = Start(nameof(A_reward_of_an_unknown_kind_or_a_negative_amount_is_logged_and_skipped_and_the_rest_is_paid));
        // Three bad entries surround the good one: a kind outside the known ones, a negative
        // amount and a null. Just the 25 cash may remain.
        var panel = OpenRewards(stage, TimeDataType.Nil,
            Reward((Kind)7, 40, "Cat", "Toy"), Reward(Kind.Gem, -5, "Bad", "Sign"), null!, Reward(Kind.Cash, 25));

        // Cells and errors are checked before OK, so bad entries are dropped when the list is
        // taken in, not when it is paid.
        Assert.Equal(new[] { "25" }, panel.ShownCells.Select(c => c.rewardText!.text));
        Assert.Contains(stage.Errors, e => e.Contains("reward kind 7"));
        Assert.Contains(stage.Errors, e => e.Contains("-5 Gem"));
        Assert.Contains(stage.Errors, e => e.Contains("empty reward"));
        stage.H.Click(OkPath);
        Assert.Equal((25, 0), (Player.cashCount, Player.gemCount));
        Assert.False(RewardsOpen);
    }

    [Fact]
    public void OK_without_a_list_pays_nothing_stamps_nothing_saves_and_closes()
    {
        using var stage = Start(nameof(OK_without_a_list_pays_nothing_stamps_nothing_saves_and_closes));
        var panel = OpenRewards(stage, TimeDataType.Nil);
        // The message name is right but the payload type is not. The panel must ignore it without
        // adding a cell or throwing.
        UIMessage.Invoke(UIMessageName.RewardItems, new OtherPayload());
        Assert.Empty(panel.ShownCells);
        stage.H.Click(OkPath);
        Assert.Empty(AnalyticsService.Events);
        Assert.Equal("0", PlayerPrefs.GetString("DailyReward", "0"));
        // OK saves even when there was nothing to pay, so the player record must now hold some
        // text.
        Assert.NotEqual("", PlayerPrefs.GetString("PlayerData", ""));
        Assert.False(RewardsOpen);
    }

    [Fact]
    public void Cells_are_reused_at_the_next_opening_and_follow_the_reward_order()
    {
        using var stage = Start(nameof(Cells_are_reused_at_the_next_opening_and_follow_the_reward_order));
        var panel = OpenRewards(stage, TimeDataType.Nil, Reward(Kind.Star, 1), Reward(Kind.Gem, 2), Reward(Kind.Cash, 3));
        // Copied to a list because closing empties ShownCells, and the same cell objects are
        // compared again after reopening.
        var first = panel.ShownCells.ToList();
        Assert.Equal(new[] { "icon_star", "icon_gem", "icon_cash" }, first.Select(c => c.rewardImage!.sprite!.name));
        // The order of children under the pool is the order on screen, so it must match the reward
        // order too.
        Assert.Equal(first, panel.showPools!.Children.Select(t => t.GetComponent<RewardItem>()));
        stage.H.Click(OkPath);
        Assert.All(first, c => Assert.Same(panel.hidePools, c.transform.parent));

        UIManager.Open(PanelName.RewardsPanel);
        SendRewards(UIMessageName.RewardItems, TimeDataType.Nil, Reward(Kind.Cash, 9), Reward(Kind.Gem, 8));
        Assert.Equal(new[] { "9", "8" }, panel.ShownCells.Select(c => c.rewardText!.text));
        // Three cells exist from the first opening and two are needed now. Both must come from
        // those three, and the count with inactive ones included stays at 3, so none was created
        // or destroyed.
        Assert.All(panel.ShownCells, c => Assert.Contains(c, first));
        Assert.Equal(3, panel.GetComponentsInChildren<RewardItem>(includeInactive: true).Length);
    }

    [Fact]
    public void The_game_stays_paused_until_both_reward_pop_ups_are_closed()
    {
        using var stage = Start(nameof(The_game_stays_paused_until_both_reward_pop_ups_are_closed));
        stage.Open<DailyRewardsPanel>(PanelName.DailyRewardsPanel);
        // Two pausing panels are now open. Closing the rewards must leave the scale at 0, and
        // closing the second brings it to 1. A panel that resumed the game on its own close would
        // fail the middle check.
        var rewards = OpenRewards(stage, TimeDataType.Nil, Reward(Kind.Gem, 1));
        rewards.OkButton();
        Assert.False(RewardsOpen);
        Assert.Equal(0f, Time.timeScale);
        UIManager.Close(PanelName.DailyRewardsPanel);
        Assert.Equal(1f, Time.timeScale);
    }

    sealed class OtherPayload : IUiMessageData { }
}
