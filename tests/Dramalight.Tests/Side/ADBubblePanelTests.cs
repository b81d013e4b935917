/*
 * Drives the bubble panel and the countdown panel on a ShopStage, which boots the game under a
 * test harness. Each test opens its panel, advances frames or seconds itself, and then reads back
 * cash, logged events, rectangle positions or rotation. Payment is tested both with videos skipped
 * and with one really showing. Movement is tested by sampling the bubble frame by frame and
 * comparing it with the panel's current target.
 */
namespace Dramalight.Tests.Side;

/// <summary>The drifting video bubble and the parked ad-break countdown.</summary>
public sealed class ADBubblePanelTests
{
    const string Bubble = "UI Manager/Layer 1 Main/ADBubblePanel/Bubble";

    [Fact]
    public void Every_video_of_the_bubble_pays_450_cash_and_the_bubble_stays()
    {
        using var s = ShopStage.WithoutVideos(nameof(Every_video_of_the_bubble_pays_450_cash_and_the_bubble_stays));
        var panel = s.Open<ADBubblePanel>(PanelName.ADBubblePanel);
        for (int i = 0; i < 12; i++)
        {
            // The bubble drifts: press it where it is now.
            var at = ((RectTransform)panel.adsCoin!).CanvasRect.center;
            // Press and release fall in separate frames, so the input code sees two states. Both
            // use the point read at the start of the round, which has to be read again each time
            // because the bubble moves.
            s.H.PointerAt(at, true);
            s.H.Frames(1);
            s.H.PointerAt(at, false);
            s.H.Frames(1);
        }

        // Twelve presses at 450 make 5400. The event count beside it catches a payment that was
        // logged twice or not at all.
        Assert.Equal(12 * 450, ShopStage.Player.cashCount);
        Assert.Equal(12, ShopStage.ResourceEvents().Count(e => e == "Source Cash 450 shop BubbleRVToCash"));
        Assert.True(UIManager.PanelIsOpen(PanelName.ADBubblePanel));
    }

    [Fact]
    public void A_bubble_video_whose_bubble_closed_before_its_reward_pays_nothing()
    {
        using var s = ShopStage.Start(nameof(A_bubble_video_whose_bubble_closed_before_its_reward_pays_nothing));
        s.StartAds();
        var panel = s.Open<ADBubblePanel>(PanelName.ADBubblePanel);
        // The handler is called directly, so no moving target has to be hit. The panel closes
        // while the video is still up, and two seconds then let the video finish.
        panel.BtnAdsCoinOnClick();
        Assert.True(RewardedVideoService.IsShowing);
        UIManager.Close(PanelName.ADBubblePanel);
        s.H.Seconds(2f);

        Assert.False(RewardedVideoService.IsShowing);
        Assert.Equal(0, ShopStage.Player.cashCount);
    }

    [Fact]
    public void Legs_run_between_different_edges_inside_the_margin_at_the_drift_speed()
    {
        using var s = ShopStage.Start(nameof(Legs_run_between_different_edges_inside_the_margin_at_the_drift_speed));
        RandomSource.Seed(3);
        // Preloading creates the panel without opening it, so the speed can be set before the
        // first leg begins.
        UIManager.PreloadPanel(PanelName.ADBubblePanel);
        Assert.True(s.H.WaitFor(() => UIManager.GetPanel(PanelName.ADBubblePanel) != null));
        var panel = (ADBubblePanel)UIManager.GetPanel(PanelName.ADBubblePanel)!;
        panel.moveSpeed = 600f;
        UIManager.Open(PanelName.ADBubblePanel);
        var area = ((RectTransform)panel.transform).rect;
        var bubble = (RectTransform)panel.adsCoin!;
        var edges = new List<int>();
        var targets = new List<Vector2>();
        for (int frame = 0; frame < 60 * 40; frame++)
        {
            s.H.Frames(1);
            // A changed target marks a new leg. Target and edge are added together, which keeps
            // the two lists parallel.
            if (targets.Count == 0 || targets[^1] != panel.curTarget) { targets.Add(panel.curTarget); edges.Add(panel.CurrentEdge); }
            var p = bubble.anchoredPosition;
            // Targets lie 100 units inside the border, so 99 leaves one unit of tolerance.
            Assert.InRange(p.X, -area.width / 2 + 99, area.width / 2 - 99);
            Assert.InRange(p.Y, -area.height / 2 + 99, area.height / 2 - 99);
        }

        Assert.True(edges.Count > 8, $"only {edges.Count} legs");
        // Zipping the list with itself shifted by one compares neighbours: edges 0, 2, 1 give the
        // pairs (0, 2) and (2, 1).
        Assert.All(edges.Zip(edges.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.All(targets, t => Assert.True(MathF.Abs(MathF.Abs(t.X) - (area.width / 2 - 100)) < 0.01f || MathF.Abs(MathF.Abs(t.Y) - (area.height / 2 - 100)) < 0.01f, $"{t} is on no edge"));
        Assert.Equal(area.width / 2 - 100, panel.screenX);

        // At 2 units a second, a leg of about 1000 units takes about 500 s.
        panel.moveSpeed = 2f;
        UIManager.Close(PanelName.ADBubblePanel);
        // The bubble is moved while the panel is closed, so that the reopening plans a leg from
        // this known point at the new speed.
        bubble.anchoredPosition = new Vector2(-500, 0);
        UIManager.Open(PanelName.ADBubblePanel);
        s.H.Frames(1);
        float leg = Vector2.Distance(new Vector2(-500, 0), panel.curTarget);
        var start = bubble.anchoredPosition;
        s.H.Seconds(10f);
        // Ten seconds at 2 units a second make 20, give or take one. The straight distance equals
        // the path only while the bubble stays on one leg.
        Assert.InRange(Vector2.Distance(start, bubble.anchoredPosition), 19f, 21f);
        Assert.True(leg > 0);
    }

    [Fact]
    public void The_coin_spins_and_the_countdown_stays_parked_out_of_view_even_when_a_video_starts()
    {
        using var s = ShopStage.Start(nameof(The_coin_spins_and_the_countdown_stays_parked_out_of_view_even_when_a_video_starts));
        var bubble = s.Open<ADBubblePanel>(PanelName.ADBubblePanel);
        var countdown = s.Open<AdCountDownPanel>(PanelName.AdCountDownPanel);
        float before = bubble.moneyImage!.localEulerAngles.Z;
        s.H.Seconds(1f);
        // The Z angle falls as the coin turns, and adding 360 before the modulo handles the wrap:
        // from 10 to 305 gives 65, not -295.
        float turned = (before - bubble.moneyImage.localEulerAngles.Z + 360f) % 360f;
        Assert.InRange(turned, 60f, 70f);

        var group = countdown.countDownGroup!;
        Assert.Equal(170f - 360f, group.anchoredPosition.X);
        Assert.True(group.CanvasRect.xMax <= 0f, "the countdown is in view");
        // This slide would bring the countdown into view at 170. After the callback, 1.5 seconds
        // outlast its one second, so the group must have been returned to 170 - 360 = -190 and
        // kept there.
        group.DOAnchorPosX(170f, 1f);
        Sdk_Ads.AD.ShowRewardedAdCallback?.Invoke();
        s.H.Seconds(1.5f);
        Assert.Equal(170f - 360f, group.anchoredPosition.X);
    }
}
