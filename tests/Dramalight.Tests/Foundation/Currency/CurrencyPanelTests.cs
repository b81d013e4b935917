/*
 * Drives a live CurrencyPanel on a headless stage through the static Plus and Minus delegates and
 * checks what reaches the screen. A gain changes the wallet at once, sends particles flying and
 * queues the new total, which the counter starts towards after a wait of just under a second. A
 * spending has no wait: it starts the oldest queued total, or its own when the queue is empty.
 * Tests set the wallet and episode before opening the bar, since showing it reads them, and then
 * step frames by hand because the checks depend on exact frame counts.
 */
using static Dramalight.Tests.Foundation.Currency.CurrencyStage;

namespace Dramalight.Tests.Foundation.Currency;

/// <summary>The bar on screen: particles, counters and their queue, the star counter.</summary>
public sealed class CurrencyPanelTests
{
    /// <summary>
    /// Open runs frames until the panel reports itself open, so the bar returned here has already
    /// taken its texts from the wallet.
    /// </summary>
    static CurrencyPanel OpenBar(CurrencyStage stage) => stage.Open<CurrencyPanel>(PanelName.CurrencyPanel);

    /// <summary>
    /// Steps one frame at a time, so the result is the number of frames still needed after the one
    /// in which the count was first seen running. The cap of 200 ends the loop if a count never
    /// settles, and the caller's comparison with 25 then fails instead of hanging.
    /// </summary>
    static int FramesUntilSettled(CurrencyStage stage, CurrencyPlusAnimator counter)
    {
        int frames = 0;
        while (counter.IsCounting && frames < 200) { stage.H.Frames(1); frames++; }
        return frames;
    }

    /// <summary>
    /// Stopped bursts are filtered out, so Assert.Single on the result means one burst in flight,
    /// whatever has finished before.
    /// </summary>
    static IEnumerable<UIParticle> Flying(CurrencyPanel bar) =>
        bar.GetComponentsInChildren<UIParticle>().Where(p => p.isPlaying);

    /// <summary>
    /// Follows one gain from 200 to 1200. The wallet, the burst and both analytics events are
    /// checked before any frame runs, which proves they happen inside the delegate call; the
    /// counter's text still has to wait.
    /// </summary>
    [Fact]
    public void A_gain_of_1000_cash_flies_20_particles_and_counts_after_the_wait_in_25_frames()
    {
        using var stage = Start(nameof(A_gain_of_1000_cash_flies_20_particles_and_counts_after_the_wait_in_25_frames));
        Player.cashCount = 200;
        var bar = OpenBar(stage);
        var counter = bar.cashCountGroup!;
        Assert.Equal("200", counter.currencyText!.text);

        CurrencyPanel.PlusCashCount!(1000, null, "PrimeAudience", "DailyReward");

        Assert.Equal(1200, Player.cashCount);
        var burst = Assert.Single(Flying(bar));
        Assert.Equal(20, burst.BurstCount);
        Assert.Equal(65f, burst.startRotation);
        Assert.Same(counter.target, burst.attractorTarget);
        Assert.Equal(20, burst.transform.Children.Count(t => t.gameObject.activeSelf));
        Assert.Equal(new[] { "Source Cash 1000 PrimeAudience DailyReward" }, ResourceEvents());
        Assert.Equal(new[] { "CurrencySource:Cash:PrimeAudience:DailyReward:1000" }, DesignEvents());

        // The wait and the count run on real time: a pause does not hold them.
        Time.timeScale = 0f;
        // Brackets the start of the count: nothing has moved after 0.85 s, and it must begin
        // within the next 10 frames, about 0.17 s at 60 per second.
        stage.H.Seconds(0.85f);
        Assert.False(counter.IsCounting);
        Assert.Equal("200", counter.currencyText.text);
        Assert.True(stage.H.RunUntil(() => counter.IsCounting, 10));
        Assert.Equal(25, FramesUntilSettled(stage, counter));
        Assert.Equal("1200", counter.currencyText.text);
    }

    /// <summary>
    /// PlusMinusCallback is called directly, so the wallet, the particles and the wait are bypassed
    /// and the count starts at once from 0. Frame 24 must still be short of the amount and frame 25
    /// must land on it: 25 steps of 0.02 make 0.5. The exact comparison holds even for 99999, as a
    /// float represents whole numbers of that size without rounding.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(1000)]
    [InlineData(99999)]
    public void A_count_takes_25_frames_at_a_fixed_step_of_20_ms_whatever_the_amount(int amount)
    {
        using var stage = Start(nameof(A_count_takes_25_frames_at_a_fixed_step_of_20_ms_whatever_the_amount));
        var counter = OpenBar(stage).gemCountGroup!;
        counter.PlusMinusCallback(amount);
        stage.H.Frames(24);
        Assert.True(counter.IsCounting);
        Assert.True(counter.GetFloatCount < amount);
        stage.H.Frames(1);
        Assert.False(counter.IsCounting);
        Assert.Equal(amount, counter.GetFloatCount);
    }

    [Fact]
    public void Three_quick_gains_are_shown_one_after_another_and_end_on_the_final_count()
    {
        using var stage = Start(nameof(Three_quick_gains_are_shown_one_after_another_and_end_on_the_final_count));
        var bar = OpenBar(stage);
        var counter = bar.gemCountGroup!;
        // 26 frames apart at 60 per second, all three within 0.9 s; each wait ends 26 frames after the
        // one before, just after the count it started has settled.
        CurrencyPanel.PlusGemCount!(1, null, "Test", "A");
        stage.H.Frames(26);
        CurrencyPanel.PlusGemCount!(1, null, "Test", "B");
        stage.H.Frames(26);
        CurrencyPanel.PlusGemCount!(1, null, "Test", "C");
        // The third gain comes 52 frames, about 0.87 s, after the first, so no wait has ended and
        // all three totals are still queued, although the wallet already holds 3.
        Assert.Equal(3, counter.QueuedCount);
        Assert.Equal(3, Player.gemCount);

        var seen = new List<float>();
        for (int i = 0; i < 120; i++)
        {
            stage.H.Frames(1);
            // Running counts are sampled each frame. The comparison with the last sample also
            // catches the frame in which a count settles, when IsCounting is already false but the
            // value has just reached its target; without it the exact 1 and 2 looked for below
            // could be missed.
            if (counter.IsCounting || seen.Count == 0 || seen[^1] != counter.GetFloatCount) seen.Add(counter.GetFloatCount);
        }
        Assert.Equal(0, counter.QueuedCount);
        Assert.Equal(3f, counter.GetFloatCount);
        Assert.Equal("3", counter.currencyText!.text);
        // It passed through 1 and 2 on its way: one target at a time.
        Assert.Contains(1f, seen);
        Assert.Contains(2f, seen);
    }

    /// <summary>
    /// The spending cuts the wait short but does not skip the queue. From 10, the gain queues 15
    /// and the spending queues 11; the counter runs up to 15 in 25 frames and afterwards comes down
    /// to 11, while the wallet holds 11 from the start.
    /// </summary>
    [Fact]
    public void A_spending_while_gains_wait_counts_at_once_to_the_oldest_and_ends_on_the_newest()
    {
        using var stage = Start(nameof(A_spending_while_gains_wait_counts_at_once_to_the_oldest_and_ends_on_the_newest));
        Player.gemCount = 10;
        var counter = OpenBar(stage).gemCountGroup!;
        CurrencyPanel.PlusGemCount!(5, null, "Test", "A");   // 15 waits
        CurrencyPanel.MinusGemCount!(4, "shop", "Spend");    // 11 queued; 15 starts now
        Assert.True(counter.IsCounting);
        stage.H.Frames(25);
        Assert.Equal(15f, counter.GetFloatCount);

        stage.H.Seconds(2f);
        Assert.Equal(11, Player.gemCount);
        Assert.Equal(11f, counter.GetFloatCount);
        Assert.Equal(0, counter.QueuedCount);
    }

    [Fact]
    public void A_spending_with_nothing_queued_counts_down_at_once()
    {
        using var stage = Start(nameof(A_spending_with_nothing_queued_counts_down_at_once));
        Player.cashCount = 500;
        var counter = OpenBar(stage).cashCountGroup!;
        CurrencyPanel.MinusCashCount!(120, "Makeup", "Hair");
        // A spending sends no particles, and its count needs no wait: 500 - 120 = 380 is on screen
        // after the 25 frames of the count alone.
        Assert.Empty(Flying(counter.GetComponentInParent<CurrencyPanel>()!));
        stage.H.Frames(25);
        Assert.Equal("380", counter.currencyText!.text);
    }

    [Fact]
    public void A_bar_opened_twice_applies_a_change_once()
    {
        using var stage = Start(nameof(A_bar_opened_twice_applies_a_change_once));
        var first = OpenBar(stage);
        UIManager.Close(PanelName.CurrencyPanel);
        // Closing keeps the panel instance for the next opening. UnloadUI is what forces a new
        // one, which is why the second half of the test goes through it.
        Assert.Same(first, OpenBar(stage));
        // A second bar (the first unloaded and loaded again) takes over; the wallet is not doubled.
        UIManager.Close(PanelName.CurrencyPanel);
        UIManager.UnloadUI(PanelName.CurrencyPanel);
        stage.H.Frames(1);
        var second = OpenBar(stage);
        Assert.NotSame(first, second);

        // The delegates are static and outlive a bar. Were the unloaded bar still answering beside
        // the new one, this gain would give 4 stars, two resource events or a second burst.
        CurrencyPanel.PlusStarCount!(2, null, "Dialogue", "Premium");

        Assert.Equal(2, Player.starCount);
        Assert.Single(ResourceEvents());
        Assert.Single(Flying(second));
        stage.H.Seconds(2f);
        Assert.Equal("2", second.starCountGroup!.currencyText!.text);
    }

    /// <summary>
    /// With the bar closed, a gain goes to the wallet alone: no burst and nothing queued. Opening
    /// then writes 300 straight into the text, and the two seconds afterwards, longer than a wait
    /// and a count together, show that no late count changes it.
    /// </summary>
    [Fact]
    public void A_closed_bar_keeps_the_change_and_shows_it_when_opened_again()
    {
        using var stage = Start(nameof(A_closed_bar_keeps_the_change_and_shows_it_when_opened_again));
        var bar = OpenBar(stage);
        UIManager.Close(PanelName.CurrencyPanel);
        CurrencyPanel.PlusCashCount!(300, null, "shop", "Video");
        Assert.Equal(300, Player.cashCount);
        Assert.Empty(Flying(bar));
        Assert.Equal(0, bar.cashCountGroup!.QueuedCount);

        OpenBar(stage);
        Assert.Equal("300", bar.cashCountGroup.currencyText!.text);
        stage.H.Seconds(2f);
        Assert.Equal("300", bar.cashCountGroup.currencyText.text);
    }

    /// <summary>
    /// The gain leaves a total of 5 queued when the bar closes, and the spending made while it is
    /// closed brings the wallet back to 0. If the queue survived the reopening, the counter would
    /// run to 5, a total the wallet no longer holds.
    /// </summary>
    [Fact]
    public void Showing_the_bar_drops_counts_left_over_from_its_last_showing()
    {
        using var stage = Start(nameof(Showing_the_bar_drops_counts_left_over_from_its_last_showing));
        var bar = OpenBar(stage);
        CurrencyPanel.PlusGemCount!(5, null, "Test", "A");
        UIManager.Close(PanelName.CurrencyPanel);
        CurrencyPanel.MinusGemCount!(5, "Test", "B");
        OpenBar(stage);
        stage.H.Seconds(2f);
        Assert.Equal("0", bar.gemCountGroup!.currencyText!.text);
        Assert.False(bar.gemCountGroup.IsCounting);
    }

    [Fact]
    public void Particles_start_at_the_object_given_fly_to_the_counter_and_go_back_to_the_pool()
    {
        using var stage = Start(nameof(Particles_start_at_the_object_given_fly_to_the_counter_and_go_back_to_the_pool));
        var bar = OpenBar(stage);
        var cell = new GameObject("Cell", typeof(RectTransform));
        cell.transform.SetParent(stage.Layer, false);
        var cellRect = (RectTransform)cell.transform;
        cellRect.anchoredPosition = new Vector2(-200, -300);
        cellRect.sizeDelta = new Vector2(100, 100);

        CurrencyPanel.PlusGemCount!(3, cell.transform, "Test", "A");
        var burst = Assert.Single(Flying(bar));
        // The cell and the burst have different parents, so they are compared in canvas space,
        // where their positions share one origin.
        Assert.Equal(cellRect.CanvasRect.center, ((RectTransform)burst.transform).canvasPosition);

        var target = ((RectTransform)bar.gemCountGroup!.target!).CanvasRect.center;
        Assert.True(stage.H.RunUntil(() => !burst.isPlaying, 120));
        // The burst is reparented to the pool once it stops, with its particles still lying at the
        // counter's centre, so their end positions can be read afterwards.
        Assert.Same(bar.poolsGroup, burst.transform.parent);
        foreach (var p in burst.transform.Children)
            Assert.True(Vector2.Distance(((RectTransform)p).canvasPosition, target) < 0.5f);

        // The next gain reuses the pooled effect, and with no object given it starts at the centre.
        CurrencyPanel.PlusStarCount!(1, null, "Test", "B");
        var again = Assert.Single(Flying(bar));
        Assert.Same(burst, again);
        Assert.Equal(0f, again.startRotation);
        Assert.Equal(Vector2.Zero, ((RectTransform)again.transform).anchoredPosition);
        // Exactly one stop listener may remain. A reuse that added its own without removing the
        // previous one would leave two, and the stop handling would run twice for one burst.
        Assert.Equal(0, again.onStop.listenerCount - 1);
    }

    /// <summary>
    /// Ten itself is not past ten, so ep10 stays hidden and ep11 shows. One star is enough at ep07,
    /// and an earlier unlock is enough at ep02 with no stars. Prologue has no digits, which
    /// ExtractNumber reads as 0. Opening the bar also writes the outcome to isUnlockStar, so the
    /// counter stays unlocked at later showings.
    /// </summary>
    [Theory]
    // episode key, stars held, unlocked before, star counter shown
    [InlineData("ep07", 0, false, false)]
    [InlineData("ep10", 0, false, false)]
    [InlineData("ep11", 0, false, true)]
    [InlineData("ep07", 1, false, true)]
    [InlineData("ep02", 0, true, true)]
    [InlineData("Prologue", 0, false, false)]
    public void The_star_counter_shows_past_episode_ten_or_with_a_star(string episode, int stars, bool unlockedBefore, bool shown)
    {
        using var stage = Start(nameof(The_star_counter_shows_past_episode_ten_or_with_a_star));
        Player.GetDramaSchedul()!.sceneData!.episode = episode;
        Player.starCount = stars;
        Player.isUnlockStar = unlockedBefore;

        var bar = OpenBar(stage);

        Assert.Equal(shown, bar.starCountGroup!.gameObject.activeSelf);
        Assert.Equal(shown, Player.isUnlockStar);
    }

    [Fact]
    public void A_star_gain_or_the_end_of_an_episode_shows_the_star_counter()
    {
        using var stage = Start(nameof(A_star_gain_or_the_end_of_an_episode_shows_the_star_counter));
        var bar = OpenBar(stage);
        Assert.False(bar.starCountGroup!.gameObject.activeSelf);
        CurrencyPanel._showStarGroup!();
        Assert.True(bar.starCountGroup.gameObject.activeSelf);

        // Showing the star group also set the unlock flag. It has to be cleared here, or the
        // reopened bar would show the counter and the star gain below would prove nothing.
        Player.isUnlockStar = false;
        UIManager.Close(PanelName.CurrencyPanel);
        OpenBar(stage);
        Assert.False(bar.starCountGroup.gameObject.activeSelf);
        CurrencyPanel.PlusStarCount!(1, null, "Dialogue", "Premium");
        Assert.True(bar.starCountGroup.gameObject.activeSelf);
    }

    [Fact]
    public void The_plus_button_opens_the_shop_at_its_top()
    {
        using var stage = Start(nameof(The_plus_button_opens_the_shop_at_its_top));
        var bar = OpenBar(stage);
        // Starts from a position other than the top, so that finding ShopTop after the click shows
        // that the button wrote it.
        DataManager._dontSaveData.shopPosition = ShopPosition.GemIAP;
        stage.H.Frames(1);
        stage.H.Click("UI Manager/Layer 3 Overlay/CurrencyPanel/Bar/Gem/Plus");
        Assert.Equal(ShopPosition.ShopTop, DataManager._dontSaveData.shopPosition);
        var entry = Assert.Single(IAP.OpenPanels);
        Assert.Equal((IAP.IAPCartType.shop, PanelName.ShopPanel), (entry.iapCartType, entry.panelName));

        // Asked again while the shop is on the stack: nothing more happens.
        stage.H.Click("UI Manager/Layer 3 Overlay/CurrencyPanel/Bar/Cash/Plus");
        Assert.Single(IAP.OpenPanels);
    }
}
