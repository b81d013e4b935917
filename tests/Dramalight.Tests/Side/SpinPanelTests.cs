/*
 * Plays the separate wheel panel, whose first spin of a day is free and lands on segment 5, while
 * later ones use the video count shared with the shop. SpinAndCollect takes a spin through click,
 * turn, pop-up and OK; tests that need a refusal or a kill click by themselves. Three values in
 * the player record carry the state: luckSpinFree is true while the free spin is there,
 * luckSpinAdCount holds the day's video spins used, and luckSpinAdAllCount adds up spins of both
 * kinds. The panel must be open before a spin is clicked.
 */
namespace Dramalight.Tests.Side;

/// <summary>The spin wheel: the free spin onto segment 5, eight video spins shared with the shop, and wheels that cannot spin.</summary>
public sealed class SpinPanelTests
{
    const string Spin = "UI Manager/Layer 2 Popup/SpinPanel/Card/Spin";
    const string Close = "UI Manager/Layer 2 Popup/SpinPanel/Card/Close";
    const string OkPath = "UI Manager/Layer 3 Overlay/RewardsPanel/Card/OK";


    /// <summary>Spins once and takes the prize; the prize's item id.</summary>
    static string SpinAndCollect(ShopStage s)
    {
        s.H.Click(Spin);
        // Long enough for the turn to end and the pop-up to open; a shorter wait would find no
        // prize to read.
        s.H.Seconds(5.5f);
        var rewards = (RewardsPanel)UIManager.GetPanel(PanelName.RewardsPanel)!;
        // Read before the OK is clicked, while the pop-up still shows its prize, and exactly one
        // prize is expected.
        string id = Assert.Single(rewards.ShownRewards).itemID;
        s.H.Click(OkPath);
        return id;
    }

    [Fact]
    public void The_first_spin_of_a_day_is_free_on_segment_5_then_eight_video_spins_then_the_limit()
    {
        using var s = ShopStage.WithoutVideos(nameof(The_first_spin_of_a_day_is_free_on_segment_5_then_eight_video_spins_then_the_limit));
        var panel = s.Open<SpinPanel>(PanelName.SpinPanel);
        Assert.True(panel.freeTextObject!.activeSelf);
        Assert.False(panel.rvImageObject!.activeSelf);
        Assert.Equal("8/8", panel.luckSpinAdCountText!.text);

        Assert.Equal("Item5", SpinAndCollect(s));
        // The free segment pays 300 cash, and the text and video icon then swap places on the
        // button.
        Assert.Equal(300, ShopStage.Player.cashCount);
        Assert.False(panel.freeTextObject.activeSelf);
        Assert.True(panel.rvImageObject.activeSelf);
        // Item6 must not come up in any of the eight drawn spins.
        for (int i = 0; i < 8; i++) Assert.NotEqual("Item6", SpinAndCollect(s));
        Assert.Equal("0/8", panel.luckSpinAdCountText.text);
        // The tenth click of the day, after one free and eight video spins, is refused with a
        // message.
        s.H.Click(Spin);

        Assert.Equal(new[] { "Max Look AD Count" }, s.Toasts);
        var events = ShopStage.DesignEvents();
        Assert.Equal(new[] { "LuckySpin:SpinFree" }.Concat(Enumerable.Repeat("LuckySpin:SpinRV", 8)), events.Where(e => e.StartsWith("LuckySpin:", StringComparison.Ordinal)));
        // The number is 5 minus the video spins used: the free spin leaves it at 05, the first
        // video spin sends 04 and the eighth -03. Splitting at the colons keeps the minus sign.
        Assert.Equal(new[] { "05", "04", "03", "02", "01", "00", "-01", "-02", "-03" }, events.Where(e => e.Contains("SpinToday")).Select(e => e.Split(':')[2]));
        Assert.Equal(new[] { "01", "05" }, events.Where(e => e.Contains("SpinTotal")).Select(e => e.Split(':')[2]));
        // The free spin counts here too, so 1 and 8 make 9, although the daily count stops at 8.
        Assert.Equal(9, ShopStage.Player.luckSpinAdAllCount);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void Another_day_brings_back_the_free_spin_and_the_video_spins(int days)
    {
        using var s = ShopStage.WithoutVideos(nameof(Another_day_brings_back_the_free_spin_and_the_video_spins));
        (ShopStage.Player.luckSpinFree, ShopStage.Player.luckSpinAdCount) = (false, 8);
        var panel = s.Open<SpinPanel>(PanelName.SpinPanel);
        // Opening on the same day must not refill, so the used-up state set above is still shown.
        Assert.Equal("0/8", panel.luckSpinAdCountText!.text);
        s.H.Click(Close);
        s.H.Seconds(0.5f);

        s.Now = s.Now.AddDays(days);
        // Reopening after the clock has moved brings the refill; a day back works as well as a day
        // forward.
        s.Open<SpinPanel>(PanelName.SpinPanel);

        Assert.Equal("8/8", panel.luckSpinAdCountText.text);
        Assert.True(panel.freeTextObject!.activeSelf);
        Assert.Equal("Item5", SpinAndCollect(s));
    }

    [Fact]
    public void Spins_of_the_shop_and_of_the_wheel_share_one_daily_count()
    {
        using var s = ShopStage.WithoutVideos(nameof(Spins_of_the_shop_and_of_the_wheel_share_one_daily_count));
        var shop = s.OpenShop();
        for (int i = 0; i < 3; i++)
        {
            s.ClickInShop("LuckSpin/Spin");
            s.H.Seconds(5.5f);
            s.H.Click(OkPath);
        }
        s.H.Click(ShopStage.ShopPath + "/Header/Close");
        s.H.Seconds(0.5f);

        var panel = s.Open<SpinPanel>(PanelName.SpinPanel);
        // Three shop spins leave 5 of 8, and the free spin is still there because the shop does
        // not use it.
        Assert.Equal("5/8", panel.luckSpinAdCountText!.text);
        Assert.True(panel.freeTextObject!.activeSelf);
        // The first of these two is free and leaves 5/8; only the second takes a video spin,
        // giving 4/8.
        SpinAndCollect(s);
        SpinAndCollect(s);
        Assert.Equal("4/8", panel.luckSpinAdCountText.text);
        // Three shop spins, one free and one video spin on the wheel.
        Assert.Equal(5, ShopStage.Player.luckSpinAdAllCount);
        s.H.Click(Close);
        s.H.Seconds(0.5f);
        s.OpenShop();
        Assert.Equal("4/8", shop.luckSpinAdCountText!.text);
    }

    [Fact]
    public void Spin_and_close_do_nothing_while_the_wheel_turns_and_the_free_spin_is_kept_through_a_kill()
    {
        var s = ShopStage.WithoutVideos(nameof(Spin_and_close_do_nothing_while_the_wheel_turns_and_the_free_spin_is_kept_through_a_kill));
        try
        {
            var panel = s.Open<SpinPanel>(PanelName.SpinPanel);
            s.H.Click(Spin);
            // This click and the close come while the wheel turns. The single LuckySpin event
            // below shows that one spin was taken, and the panel stays open.
            s.H.Click(Spin);
            s.H.Click(Close);
            s.H.Seconds(1f);
            Assert.True(UIManager.PanelIsOpen(PanelName.SpinPanel));
            Assert.Single(ShopStage.DesignEvents(), e => e.StartsWith("LuckySpin:", StringComparison.Ordinal));
            s = s.Kill();

            // Killed one second into the turn, the game still remembers the free spin as used, so
            // it was stored before the prize was shown.
            Assert.False(ShopStage.Player.luckSpinFree);
            panel = s.Open<SpinPanel>(PanelName.SpinPanel);
            Assert.False(panel.freeTextObject!.activeSelf);
            Assert.Equal("8/8", panel.luckSpinAdCountText!.text);
        }
        finally { s.Dispose(); }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_wheel_without_a_positive_weight_or_a_segment_5_refuses_and_spends_nothing(bool dropSegment5)
    {
        using var s = ShopStage.WithoutVideos(nameof(A_wheel_without_a_positive_weight_or_a_segment_5_refuses_and_spends_nothing));
        var panel = s.Open<SpinPanel>(PanelName.SpinPanel);
        // Keeps segments 0 to 4 only, so the free spin has no segment 5 to land on; the other case
        // leaves the list whole but with no weight to draw by.
        if (dropSegment5) panel.luckSpinItems.RemoveRange(5, panel.luckSpinItems.Count - 5);
        else foreach (var item in panel.luckSpinItems) item!.itemData.probValue = 0f;

        s.H.Click(Spin);
        // Longer than a full turn, so a spin that had started anyway would have opened the reward
        // pop-up by now.
        s.H.Seconds(6f);

        Assert.Single(s.Errors, e => e.StartsWith("SpinPanel: the wheel cannot turn", StringComparison.Ordinal));
        // The free spin is still available and both counters stand at 0, so a refused spin costs
        // nothing.
        Assert.True(ShopStage.Player.luckSpinFree);
        Assert.Equal((0, 0), (ShopStage.Player.luckSpinAdCount, ShopStage.Player.luckSpinAdAllCount));
        Assert.False(UIManager.PanelIsOpen(PanelName.RewardsPanel));
        Assert.False(panel.isClick);
    }
}
