/*
 * Drives the shop's wheel with clicks on a stage whose videos pay at once, then reads labels,
 * panels, analytics and the player record. A spin is followed in order: its use is counted, the
 * wheel turns for about five seconds while the close is held, the reward pop-up opens, and its OK
 * pays. The day's use stands in luckSpinAdCount, which counts up to 8, while the label shows what
 * is left.
 */
namespace Dramalight.Tests.Side;

/// <summary>The shop's luck spin: a video per spin, the turn onto the drawn segment, the prize through the reward pop-up.</summary>
public sealed class ShopLuckSpinTests
{
    const string OkPath = "UI Manager/Layer 3 Overlay/RewardsPanel/Card/OK";


    /// <summary>The segment whose centre stands nearest the pointer above the wheel.</summary>
    static int UnderPointer(ShopPanel shop)
    {
        var wheel = (RectTransform)shop.luckSpinTransform!;
        // The pointer's spot is taken as the middle of the wheel's top edge, since y grows
        // upwards: the centre raised by half the height.
        var top = wheel.CanvasRect.center + new Vector2(0, wheel.CanvasRect.height / 2);
        return shop.luckSpinItems.Select((item, i) => (i, d: Vector2.Distance(((RectTransform)item!.transform).CanvasRect.center, top))).MinBy(x => x.d).i;
    }

    [Fact]
    public void A_spin_turns_onto_the_drawn_segment_holds_the_close_and_pays_its_prize_after_the_stop()
    {
        using var s = ShopStage.WithoutVideos(nameof(A_spin_turns_onto_the_drawn_segment_holds_the_close_and_pays_its_prize_after_the_stop));
        // A fixed seed makes the draw repeatable, though the test still reads the drawn index from
        // the prize.
        RandomSource.Seed(7);
        var shop = s.OpenShop(ShopPosition.RVGem);
        ShopStage.Player.adToGemCount = 0;

        s.ClickInShop("LuckSpin/Spin");
        Assert.True(shop.isClick);
        Assert.Equal("7/8", shop.luckSpinAdCountText!.text);
        // Clicked while the wheel turns, so this close must be ignored; the shop is still open 5.2
        // seconds later.
        s.H.Click(ShopStage.ShopPath + "/Header/Close");
        s.H.Seconds(5.2f);
        Assert.True(UIManager.PanelIsOpen(PanelName.ShopPanel));
        Assert.False(UIManager.PanelIsOpen(PanelName.RewardsPanel));
        s.H.Seconds(0.2f);

        Assert.True(UIManager.PanelIsOpen(PanelName.RewardsPanel));
        var rewards = (RewardsPanel)UIManager.GetPanel(PanelName.RewardsPanel)!;
        var prize = Assert.Single(rewards.ShownRewards);
        // The item id carries the segment's index, so "Item3" gives 3 and links the prize to the
        // wheel's list.
        int index = int.Parse(prize.itemID["Item".Length..], System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal("Spin", prize.itemType);
        Assert.Equal(shop.luckSpinItems[index]!.itemData.count, prize.count);
        Assert.Equal(index, UnderPointer(shop));
        Assert.NotEqual(0f, shop.luckSpinItems[index]!.itemData.probValue);
        // The day's number is 5 minus the video spins used, so the first one sends 04.
        Assert.Equal(new[] { "Achievement:SpinTotal:01", "Achievement:SpinToday:04" }, ShopStage.DesignEvents().Where(e => e.StartsWith("Achievement", StringComparison.Ordinal)));

        var before = (ShopStage.Player.starCount, ShopStage.Player.gemCount, ShopStage.Player.cashCount);
        s.H.Click(OkPath);
        var after = (ShopStage.Player.starCount, ShopStage.Player.gemCount, ShopStage.Player.cashCount);
        // Summing the three differences checks the amount without knowing which currency was
        // drawn.
        Assert.Equal(prize.count, after.starCount - before.starCount + after.gemCount - before.gemCount + after.cashCount - before.cashCount);
        Assert.Equal(0f, Time.timeScale);
        s.H.Click(ShopStage.ShopPath + "/Header/Close");
        s.H.Seconds(0.5f);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Eight_video_spins_a_day_shared_with_the_wheel_and_a_spin_is_kept_even_when_the_game_dies_mid_turn()
    {
        // Not a using declaration, because Kill disposes this stage and returns another; the
        // finally block disposes whichever is current.
        var s = ShopStage.WithoutVideos(nameof(Eight_video_spins_a_day_shared_with_the_wheel_and_a_spin_is_kept_even_when_the_game_dies_mid_turn));
        try
        {
            ShopStage.Player.luckSpinAdCount = 6;
            var shop = s.OpenShop();
            s.ClickInShop("LuckSpin/Spin");
            s.H.Seconds(1f);
            s = s.Kill();

            // Kill saves nothing itself, so 7 shows that the use was stored before the turn ended.
            Assert.Equal(7, ShopStage.Player.luckSpinAdCount);
            shop = s.OpenShop();
            s.ClickInShop("LuckSpin/Spin");
            s.H.Seconds(5.5f);
            s.H.Click(OkPath);
            // The stored 7 and the spin just collected make 8, so this click is refused.
            s.ClickInShop("LuckSpin/Spin");
            Assert.Equal(new[] { "Max Look AD Count" }, s.Toasts);
            Assert.Equal("0/8", shop.luckSpinAdCountText!.text);
        }
        finally { s.Dispose(); }
    }

    [Fact]
    public void A_wheel_with_no_positive_weight_refuses_with_an_error_and_spends_no_video()
    {
        using var s = ShopStage.WithoutVideos(nameof(A_wheel_with_no_positive_weight_refuses_with_an_error_and_spends_no_video));
        var shop = s.OpenShop();
        foreach (var item in shop.luckSpinItems) item!.itemData.probValue = 0f;

        s.ClickInShop("LuckSpin/Spin");

        Assert.Contains(s.Errors, e => e.Contains("no segment has a positive weight", StringComparison.Ordinal));
        Assert.Equal(0, ShopStage.Player.luckSpinAdCount);
        // A refusal must not leave isClick set, as a running spin does.
        Assert.False(shop.isClick);
        Assert.False(UIManager.PanelIsOpen(PanelName.RewardsPanel));
    }
}
