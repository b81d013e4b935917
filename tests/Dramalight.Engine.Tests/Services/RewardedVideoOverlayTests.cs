/*
 * Checks the overlay shown during a rewarded ad: its countdown, its close button and its place
 * above the game's canvases. The constructor brings the ad service to the state ShowRewardedAd
 * needs, waiting over frames first for initialising and then for loading. The tests find and click
 * overlay objects by path through H, and Heard tells whether a reward or only the closing was
 * reported.
 */
namespace Dramalight.Engine.Tests.Services;

public sealed class RewardedVideoOverlayTests : ServiceTestBase
{
    const string Unit = ServiceSettings.DefaultRewardedAdUnitId;

    public RewardedVideoOverlayTests()
    {
        RewardedVideoService.RewardedAdReceivedReward += (_, _) => Hear("reward");
        RewardedVideoService.RewardedAdHidden += (_, _) => Hear("hidden");
        RewardedVideoService.Initialize(ServiceSettings.Current.AdSdkKey, "user-1");
        H.RunUntil(() => RewardedVideoService.IsInitialized);
        RewardedVideoService.LoadRewardedAd(Unit);
        H.RunUntil(() => RewardedVideoService.IsRewardedAdReady(Unit));
    }

    [Fact]
    public void The_overlay_covers_the_game_counts_down_and_its_close_button_ends_it_without_a_reward()
    {
        var gameCanvas = new GameObject("Game", typeof(RectTransform)).AddComponent<Canvas>();
        gameCanvas.gameObject.AddComponent<GraphicRaycaster>();
        var gameButton = gameCanvas.gameObject.AddComponent<Image>().gameObject.AddComponent<Button>();
        int gameClicks = 0;
        gameButton.onClick.AddListener(() => gameClicks++);
        // With game time stopped, the countdown can move only if it runs on real time.
        Time.timeScale = 0f;

        RewardedVideoService.ShowRewardedAd(Unit, "DialogueRV");
        H.Frames(1);
        Assert.Equal("Video ends in 5 s", H.Find("RewardedVideoOverlay/Countdown").GetComponent<Text>()!.text);
        // This click must stop at the overlay; if it fell through to the game's button, gameClicks
        // would no longer be 0 below.
        H.Click("RewardedVideoOverlay/Countdown");
        // About 3.9 of the 5 seconds remain after this, shown as 4, so the countdown rounds up.
        H.Seconds(1.1f);
        Assert.Equal("Video ends in 4 s", H.Find("RewardedVideoOverlay/Countdown").GetComponent<Text>()!.text);
        Assert.Equal("Close", H.Find("RewardedVideoOverlay/Close/Label").GetComponent<Text>()!.text);

        H.Click("RewardedVideoOverlay/Close");
        H.Frames(1);

        Assert.Equal(new[] { "hidden" }, Heard);
        Assert.Equal(0, gameClicks);
        Assert.False(H.Exists(RewardedVideoOverlay.ObjectName));
        // The same button answers once the overlay is gone, which proves that the overlay was what
        // held back the earlier clicks.
        H.Click("Game");
        Assert.Equal(1, gameClicks);
    }

    [Fact]
    public void The_overlay_draws_above_every_other_canvas()
    {
        var panel = new GameObject("Panel", typeof(RectTransform)).AddComponent<Canvas>();
        // A high order is chosen so that the overlay has to beat other canvases and not just the
        // default order.
        panel.sortingOrder = 5000;

        RewardedVideoService.ShowRewardedAd(Unit, "LuckSpin");
        H.Frames(1);

        Assert.True(RewardedVideoService.Overlay!.GetComponent<Canvas>()!.sortingOrder > panel.sortingOrder);
        // The shade must be what the pointer hits, so that clicks beside the overlay's own
        // controls don't reach the panel beneath.
        Assert.Same(H.Find("RewardedVideoOverlay/Shade"), EventSystem.current.RaycastAt(new Vector2(540, 960)));
    }
}
