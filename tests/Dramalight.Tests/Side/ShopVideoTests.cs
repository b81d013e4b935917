/*
 * Watches gem and star videos through the shop's buttons and checks payment, labels, analytics and
 * the stored allowances. The gem and star counts hold what is left and count down, from 10 and 5,
 * unlike the wheel's count, which goes up. Refills are tested by moving the stage's clock and
 * reopening the shop, and saving is tested with Kill, which restarts on what the store already
 * holds. Most tests use instant videos; the last one plays a timed video so that the shop can
 * close before the reward comes.
 */
namespace Dramalight.Tests.Side;

/// <summary>The shop's video rewards and their daily allowances, also across a restart and a kill.</summary>
public sealed class ShopVideoTests
{

    [Fact]
    public void Ten_gem_videos_pay_fifteen_gems_each_and_the_eleventh_is_refused_on_both_buttons()
    {
        using var s = ShopStage.WithoutVideos(nameof(Ten_gem_videos_pay_fifteen_gems_each_and_the_eleventh_is_refused_on_both_buttons));
        var shop = s.OpenShop();
        for (int i = 0; i < 10; i++) s.ClickInShop("GemVideo/Video");

        // Ten videos at 15 gems each.
        Assert.Equal(150, ShopStage.Player.gemCount);
        Assert.Equal("(0/10)", shop.adToGemCountText!.text);
        Assert.False(shop.adToGemButton!.gameObject.activeSelf);
        // With none left the video button is hidden and this one is clicked instead; it answers
        // with a message and pays nothing.
        s.ClickInShop("GemVideo/NoVideo");
        Assert.Equal(new[] { "Max Look AD Count" }, s.Toasts);
        Assert.Equal(150, ShopStage.Player.gemCount);
        var events = ShopStage.DesignEvents();
        // The day's number is 5 minus the videos left: 9 left gives -04 after the first, and 0
        // left gives 05 after the tenth.
        Assert.Equal("Achievement:AddGemToday:-04", events.First(e => e.Contains("AddGemToday")));
        Assert.Equal("Achievement:AddGemToday:05", events.Last(e => e.Contains("AddGemToday")));
        // The running total is reported at 1, 5 and 10 only; the last two characters of the event
        // are the number.
        Assert.Equal(new[] { "01", "05", "10" }, events.Where(e => e.Contains("AddGemTotal")).Select(e => e[^2..]));
        Assert.Equal(10, ShopStage.ResourceEvents().Count(e => e == "Source Gem 15 shopRV RVAddGem"));
    }

    /// <summary>
    /// The case of -1 shows that a different date is enough for a refill, and 3 that skipped days
    /// add nothing beyond the full allowance.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(3)]
    public void The_allowances_come_back_on_another_local_day_forward_or_back(int days)
    {
        using var s = ShopStage.WithoutVideos(nameof(The_allowances_come_back_on_another_local_day_forward_or_back));
        // Cash for the star purchase below, which uses one of its three daily buys.
        ShopStage.Player.cashCount = 10_000;
        var shop = s.OpenShop();
        for (int i = 0; i < 10; i++) s.ClickInShop("GemVideo/Video");
        for (int i = 0; i < 5; i++) s.ClickInShop("Stars/StarVideo/Video");
        s.ClickInShop("Stars/CashToStar/Buy");
        Assert.Equal(("(0/10)", "(0/5)"), (shop.adToGemCountText!.text, shop.starADStarDayCountText!.text));
        Assert.True(shop.starADButtonNo!.gameObject.activeSelf);

        s.H.Click(ShopStage.ShopPath + "/Header/Close");
        s.H.Seconds(0.5f);
        s.Now = s.Now.AddDays(days);
        s.OpenShop();

        // The labels are read through the panel from the first opening, so this also relies on
        // reopening the same object.
        Assert.Equal(("(10/10)", "(5/5)", "(3/3)"), (shop.adToGemCountText.text, shop.starADStarDayCountText.text, shop.cashToStar_DayCountText!.text));
        Assert.True(shop.starADButton!.gameObject.activeSelf);
        Assert.False(shop.starADButtonNo.gameObject.activeSelf);
    }

    [Fact]
    public void The_day_that_counts_is_the_player_s_local_day()
    {
        using var s = ShopStage.WithoutVideos(nameof(The_day_that_counts_is_the_player_s_local_day));
        // The two-hour step below crosses midnight in this zone but not in UTC, so a day taken
        // from UTC would refill nothing and fail the test.
        s.SetZone(TimeZoneInfo.CreateCustomTimeZone("Plus ten", TimeSpan.FromHours(10), "Plus ten", "Plus ten"));
        // 23:00 local.
        s.Now = new DateTimeOffset(2026, 5, 11, 13, 0, 0, TimeSpan.Zero);
        var shop = s.OpenShop();
        for (int i = 0; i < 10; i++) s.ClickInShop("GemVideo/Video");
        Assert.Equal("(0/10)", shop.adToGemCountText!.text);
        s.H.Click(ShopStage.ShopPath + "/Header/Close");
        s.H.Seconds(0.5f);

        // 01:00 local the next day, still the same day in UTC.
        s.Now = s.Now.AddHours(2);
        s.OpenShop();
        Assert.Equal("(10/10)", shop.adToGemCountText.text);
    }

    [Fact]
    public void A_use_survives_a_restart_and_a_kill_right_after_it()
    {
        var s = ShopStage.WithoutVideos(nameof(A_use_survives_a_restart_and_a_kill_right_after_it));
        try
        {
            s.OpenShop();
            s.ClickInShop("GemVideo/Video");
            s.ClickInShop("Stars/StarVideo/Video");
            s = s.Kill();

            // One use of each: 10 gem videos fall to 9 and 5 star videos to 4, with 15 gems and 1
            // star paid. Counts and rewards must both be stored by then.
            Assert.Equal((9, 4, 15, 1), (ShopStage.Player.adToGemCount, ShopStage.Player.adToStarCount, ShopStage.Player.gemCount, ShopStage.Player.starCount));
            var shop = s.OpenShop();
            Assert.Equal(("(9/10)", "(4/5)"), (shop.adToGemCountText!.text, shop.starADStarDayCountText!.text));
        }
        finally { s.Dispose(); }
    }

    [Fact]
    public void A_kill_right_after_a_new_day_refilled_the_allowances_keeps_them_refilled()
    {
        var s = ShopStage.WithoutVideos(nameof(A_kill_right_after_a_new_day_refilled_the_allowances_keeps_them_refilled));
        try
        {
            s.OpenShop();
            for (int i = 0; i < 10; i++) s.ClickInShop("GemVideo/Video");
            s = s.Kill();
            // Kill carries the clock over to the new stage, so the day is moved on after it.
            s.Now = s.Now.AddDays(1);
            var shop = s.OpenShop();
            Assert.Equal("(10/10)", shop.adToGemCountText!.text);

            // Quit without another save: the refilled day is kept with its date.
            s = s.Kill();
            shop = s.OpenShop();
            // The clock has not moved since the refill. Had the new date been stored without the
            // refilled count, this would show 0 left.
            Assert.Equal("(10/10)", shop.adToGemCountText!.text);
            Assert.True(shop.adToGemButton!.gameObject.activeSelf);
        }
        finally { s.Dispose(); }
    }

    [Fact]
    public void A_video_reward_that_comes_after_the_shop_closed_pays_nothing()
    {
        using var s = ShopStage.Start(nameof(A_video_reward_that_comes_after_the_shop_closed_pays_nothing));
        // Instant videos are off on this stage, so a one-second video must be loaded before the
        // shop's button can show it.
        s.StartAds();
        s.OpenShop();

        s.ClickInShop("GemVideo/Video");
        Assert.True(RewardedVideoService.IsShowing);
        // Closed in code while the video is still showing, so its reward arrives with no open shop
        // to take it.
        IAP.CloseIAPPanel(PanelName.ShopPanel);
        s.H.Seconds(2f);

        Assert.False(RewardedVideoService.IsShowing);
        // Neither side of the exchange happens: no gems are paid, and the allowance stays at 10.
        Assert.Equal((0, 10), (ShopStage.Player.gemCount, ShopStage.Player.adToGemCount));
        Assert.Contains(s.H.Log, l => l.Message.Contains("nothing is paid", StringComparison.Ordinal));
        Assert.Equal(1f, Time.timeScale);
    }
}
