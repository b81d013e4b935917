/*
 * Checks the daily gift from the bar's showing to the payment. Showing CurrencyPanel starts a
 * check that waits three seconds of game time, then opens DailyRewardsPanel if the stored day
 * stamp is not today's local date; pressing OK pays the wallet and writes the stamp. Most tests
 * therefore stamp yesterday first, show the bar, let the time pass and click OK. The stage
 * supplies the clock and the zone, and TimeManagerTool.Reset stands for a restart, after which the
 * stamp is read from storage again.
 */
using static Dramalight.Tests.Foundation.Currency.CurrencyStage;

namespace Dramalight.Tests.Foundation.Currency;

/// <summary>The daily gift: when it opens, what it pays, and its day stamp across clock changes.</summary>
public sealed class DailyGiftTests
{
    const string OkPath = "UI Manager/Layer 3 Overlay/DailyRewardsPanel/Card/OK";

    // A central-European zone built here, so the test does not lean on the machine's zone data.
    static readonly TimeZoneInfo Berlin = TimeZoneInfo.CreateCustomTimeZone("Test/Berlin", TimeSpan.FromHours(1), "CET", "CET", "CEST",
        new[]
        {
            TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday)),
        });

    // A zone whose clocks jump from midnight to one o'clock on 6 September: that day has no 00:00.
    static readonly TimeZoneInfo MidnightSpring = TimeZoneInfo.CreateCustomTimeZone("Test/MidnightSpring", TimeSpan.FromHours(-4), "Midnight spring", "Std", "Dst",
        new[]
        {
            TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1, 0, 0, 0), 9, 6),
                TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1, 0, 0, 0), 4, 5)),
        });

    /// <summary>
    /// Preloading matters to tests that time the opening: a template is read on a worker thread, so
    /// a panel loaded on demand would open some unpredictable number of frames after the three
    /// seconds.
    /// </summary>
    static CurrencyStage StartWithGiftPanel(string name, TimeZoneInfo? zone = null)
    {
        var stage = Start(name, zone);
        stage.Preload<DailyRewardsPanel>(PanelName.DailyRewardsPanel);
        return stage;
    }

    /// <summary>
    /// The check belongs to a showing, so a bar that is already open is closed first to make the
    /// opening start a new one.
    /// </summary>
    static CurrencyPanel ShowBar(CurrencyStage stage)
    {
        if (UIManager.PanelIsOpen(PanelName.CurrencyPanel)) UIManager.Close(PanelName.CurrencyPanel);
        return stage.Open<CurrencyPanel>(PanelName.CurrencyPanel);
    }

    static bool GiftOpen => UIManager.PanelIsOpen(PanelName.DailyRewardsPanel);

    /// <summary>Game seconds from now until the bar's check has run.</summary>
    static void UntilChecked(CurrencyStage stage, CurrencyPanel bar) =>
        Assert.True(stage.H.RunUntil(() => !bar.DailyCheckPending, 400), "the daily check never ran");

    /// <summary>
    /// The moment is converted to the stage's zone before the date is taken, because the gift goes
    /// by the local day, which can differ from the UTC day.
    /// </summary>
    static void StampYesterday(CurrencyStage stage) =>
        TimeManagerTool.AddTime(TimeDataType.DailyReward, TimeZoneInfo.ConvertTime(stage.Now, stage.Zone).DateTime.Date.AddDays(-1));

    [Fact]
    public void On_the_first_day_there_is_no_gift_and_the_day_is_stamped()
    {
        using var stage = StartWithGiftPanel(nameof(On_the_first_day_there_is_no_gift_and_the_day_is_stamped));
        var bar = ShowBar(stage);
        // Waiting for the check to finish gives the next assertion its meaning; before that, the
        // gift would be closed in any case.
        UntilChecked(stage, bar);
        Assert.False(GiftOpen);
        Assert.Equal(new DateTime(2026, 5, 11), TimeManagerTool.ReadTimestamp(TimeDataType.DailyReward, DateTime.MinValue));
    }

    [Fact]
    public void The_next_day_the_gift_opens_three_seconds_of_play_after_the_bar_and_pays_through_its_cells()
    {
        using var stage = StartWithGiftPanel(nameof(The_next_day_the_gift_opens_three_seconds_of_play_after_the_bar_and_pays_through_its_cells));
        StampYesterday(stage);
        Player.cashCount = 40;
        ShowBar(stage);

        // The two steps add up to 3.05 s and so bracket the three-second mark: closed at 2.9, open
        // just after 3.
        stage.H.Seconds(2.9f);
        Assert.False(GiftOpen);
        stage.H.Seconds(0.15f);
        Assert.True(GiftOpen);
        var gift = Assert.IsType<DailyRewardsPanel>(UIManager.GetPanel(PanelName.DailyRewardsPanel));
        Assert.Equal(new[] { "Cash 1000", "Gem 50" }, gift.ShownRewards.Select(r => $"{r.rewardItemType} {r.count}"));
        Assert.Equal(new[] { "icon_cash", "icon_gem" }, gift.ShownCells.Select(c => c.rewardImage!.sprite!.name));
        Assert.Equal(new[] { "1000", "50" }, gift.ShownCells.Select(c => c.rewardText!.text));
        // The open gift stops game time. OK has to set it running again, which is checked after
        // the click.
        Assert.Equal(0f, Time.timeScale);

        stage.H.Frames(1);
        stage.H.Click(OkPath);

        Assert.False(GiftOpen);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1040, Player.cashCount);
        Assert.Equal(50, Player.gemCount);
        Assert.Equal(new[] { "CurrencySource:Cash:PrimeAudience:DailyReward:1000", "CurrencySource:Gem:PrimeAudience:DailyReward:50" }, DesignEvents());
        Assert.Equal(new[] { "Source Cash 1000 PrimeAudience DailyReward", "Source Gem 50 PrimeAudience DailyReward" }, ResourceEvents());
        Assert.Equal(new DateTime(2026, 5, 11), TimeManagerTool.ReadTimestamp(TimeDataType.DailyReward, DateTime.MinValue));
        // Looks at the stored player data as well as the live object: the payment must already be
        // saved when the click returns, not at some later save.
        Assert.Contains("\"cashCount\":1040", PlayerPrefs.GetString("PlayerData", ""));

        // Shown again the same day, the bar opens no gift.
        var bar = ShowBar(stage);
        UntilChecked(stage, bar);
        Assert.False(GiftOpen);
        Assert.Equal(1040, Player.cashCount);
    }

    [Fact]
    public void The_wait_stands_still_while_the_game_is_paused()
    {
        using var stage = StartWithGiftPanel(nameof(The_wait_stands_still_while_the_game_is_paused));
        StampYesterday(stage);
        ShowBar(stage);
        stage.H.Seconds(1f);
        GameSettingsTool.Pause(PauseCaller.Setting);
        stage.H.Seconds(10f);
        Assert.False(GiftOpen);
        GameSettingsTool.Resume(PauseCaller.Setting);
        // Played time is now 1 + 1.9 = 2.9 s, and the last step makes it 3.1. Had the ten paused
        // seconds counted, the gift would have opened before this point.
        stage.H.Seconds(1.9f);
        Assert.False(GiftOpen);
        stage.H.Seconds(0.2f);
        Assert.True(GiftOpen);
    }

    [Fact]
    public void A_gift_left_untaken_comes_back_at_the_next_showing_and_is_never_sent_twice_while_open()
    {
        using var stage = StartWithGiftPanel(nameof(A_gift_left_untaken_comes_back_at_the_next_showing_and_is_never_sent_twice_while_open));
        StampYesterday(stage);
        ShowBar(stage);
        stage.H.Seconds(3.1f);
        Assert.True(GiftOpen);

        // The bar shown afresh while the gift still waits (time running again): still one gift.
        GameSettingsTool.Play();
        var bar = ShowBar(stage);
        UntilChecked(stage, bar);
        var gift = Assert.IsType<DailyRewardsPanel>(UIManager.GetPanel(PanelName.DailyRewardsPanel));
        // Two rewards, not four: the second check did not add its cash and gems to the panel that
        // was still open.
        Assert.Equal(2, gift.ShownRewards.Count);

        // Closed without OK (the game quit): the stamp was never written, so it comes back.
        UIManager.Close(PanelName.DailyRewardsPanel);
        Assert.True(CurrencyPanel.IsDailyRewardDue());
    }

    [Fact]
    public void A_gift_panel_that_was_not_preloaded_still_gets_its_rewards()
    {
        using var stage = Start(nameof(A_gift_panel_that_was_not_preloaded_still_gets_its_rewards));
        StampYesterday(stage);
        ShowBar(stage);
        stage.H.Seconds(3.1f);
        var gift = stage.WaitFor<DailyRewardsPanel>(PanelName.DailyRewardsPanel, () => GiftOpen);
        // The panel can be open a few frames before its rewards arrive, so their count is polled
        // rather than read at once.
        Assert.True(stage.H.RunUntil(() => gift.ShownRewards.Count == 2, 10));
    }

    [Fact]
    public void A_gift_taken_on_a_day_without_a_midnight_is_not_given_again_after_a_restart()
    {
        using var stage = StartWithGiftPanel(nameof(A_gift_taken_on_a_day_without_a_midnight_is_not_given_again_after_a_restart), MidnightSpring);
        // 14:00 UTC is 11:00 local here: four hours behind, plus the hour of daylight time that
        // began that day.
        stage.Now = new DateTimeOffset(2026, 9, 6, 14, 0, 0, TimeSpan.Zero);
        Assert.True(MidnightSpring.IsInvalidTime(new DateTime(2026, 9, 6)));
        StampYesterday(stage);
        ShowBar(stage);
        stage.H.Seconds(3.1f);
        stage.H.Click(OkPath);
        Assert.Equal(1000, Player.cashCount);

        // The stored moment is the first hour the day has; a restart reads it afresh.
        TimeManagerTool.Reset();
        // A stamp of 00:00 would name a moment this zone skips, so the stored one is 01:00. It
        // still falls on 6 September, and the comparison by day finds the gift taken.
        Assert.Equal(new DateTime(2026, 9, 6, 1, 0, 0), TimeManagerTool.GetDateTime(TimeDataType.DailyReward, DateTime.MinValue));
        TimeManagerTool.Reset();
        var bar = ShowBar(stage);
        UntilChecked(stage, bar);
        Assert.False(GiftOpen);
        Assert.Equal(1000, Player.cashCount);

        stage.Now = stage.Now.AddDays(1);
        Assert.True(CurrencyPanel.IsDailyRewardDue());
    }

    [Fact]
    public void A_kill_between_the_stamp_and_the_wallet_keeps_neither_so_the_gift_comes_back()
    {
        // The variable is assigned again after the kill, which a using declaration does not allow,
        // so the finally block disposes whichever stage is current.
        var s = Side.ShopStage.Start(nameof(A_kill_between_the_stamp_and_the_wallet_keeps_neither_so_the_gift_comes_back));
        try
        {
            TimeManagerTool.AddTime(TimeDataType.DailyReward, s.Now.Date.AddDays(-1));
            UIManager.Close(PanelName.CurrencyPanel);
            s.Open<CurrencyPanel>(PanelName.CurrencyPanel);
            s.H.Seconds(CurrencyPanel.DailyRewardDelay + 0.5f);
            Assert.True(s.H.WaitFor(() => GiftOpen), "the gift did not open");
            s.H.Seconds(0.5f);
            // Writes of the player data fail only during this click. The live wallet is paid all
            // the same, so the loss shows only after the kill.
            using (s.FailWritesOf(nameof(PlayerData))) s.H.Click(OkPath);
            Assert.Equal(CurrencyPanel.DailyRewardCash, Player.cashCount);

            s = s.Kill();
            // Both values go back together. A stamp that had been saved without the wallet would
            // give false and 0: the gift counted as taken but never paid.
            Assert.Equal((true, 0), (CurrencyPanel.IsDailyRewardDue(), Player.cashCount));
        }
        finally { s.Dispose(); }
    }

    /// <summary>
    /// The stamp has to keep its calendar date, not its instant. Midnight of 11 May in Berlin, two
    /// hours ahead in summer, is 22:00 UTC on 10 May; read as an instant at UTC-5 it would be 17:00
    /// on 10 May, while the local day there is already the 11th, and the gift would be due a second
    /// time.
    /// </summary>
    [Theory]
    [InlineData(0)]    // London
    [InlineData(-5)]   // New York
    [InlineData(9)]    // Tokyo
    public void A_flight_to_another_zone_gives_no_second_gift_that_day(int hoursFromUtc)
    {
        using var stage = Start(nameof(A_flight_to_another_zone_gives_no_second_gift_that_day), Berlin);
        // Taken in Berlin, 11:00 local on 11 May.
        TimeManagerTool.AddStartDays(TimeDataType.DailyReward, 0);
        var far = TimeZoneInfo.CreateCustomTimeZone("Test/Far", TimeSpan.FromHours(hoursFromUtc), "Far", "Far");
        stage.SetZone(far);
        TimeManagerTool.Reset();
        Assert.False(CurrencyPanel.IsDailyRewardDue());

        // The next local day there, the gift is due again.
        var localNow = TimeZoneInfo.ConvertTime(stage.Now, far);
        // Eight in the morning of the next day in the new zone, built from that zone's own date
        // and offset so that the local day moves on by exactly one.
        stage.Now = new DateTimeOffset(localNow.Date.AddDays(1).AddHours(8), far.BaseUtcOffset);
        Assert.True(CurrencyPanel.IsDailyRewardDue());
    }

    [Fact]
    public void A_stamp_later_than_today_also_makes_the_gift_due()
    {
        using var stage = Start(nameof(A_stamp_later_than_today_also_makes_the_gift_due));
        // Puts the stamp on 14 May while the clock says 11 May. Due means a different day, not an
        // earlier stamp, so a clock that was set ahead and then put back does not hold up the gift
        // until that date.
        TimeManagerTool.AddStartDays(TimeDataType.DailyReward, 3);
        Assert.True(CurrencyPanel.IsDailyRewardDue());
    }
}
