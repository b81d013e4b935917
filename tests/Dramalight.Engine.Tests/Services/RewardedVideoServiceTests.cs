/*
 * Checks which events the rewarded video service raises for a load, a show and a close, and in
 * what order. The constructor subscribes to the static events and turns each into a short text in
 * Heard, so a whole run can be compared as one string. Tests that need a loaded video go through
 * StartAndLoad, then show it and step the fake clock through H, because the callbacks arrive in
 * later frames and not inside the call.
 */
namespace Dramalight.Engine.Tests.Services;

public sealed class RewardedVideoServiceTests : ServiceTestBase
{
    const string Unit = ServiceSettings.DefaultRewardedAdUnitId;

    public RewardedVideoServiceTests()
    {
        RewardedVideoService.SdkInitialized += () => Hear("initialized");
        RewardedVideoService.RewardedAdLoaded += _ => Hear("loaded");
        RewardedVideoService.RewardedAdLoadFailed += (_, e) => Hear($"load failed {e.Code}");
        RewardedVideoService.RewardedAdDisplayed += (_, i) => Hear($"displayed {i.Placement}");
        RewardedVideoService.RewardedAdDisplayFailed += (_, e) => Hear($"display failed {e.Code}");
        RewardedVideoService.RewardedAdReceivedReward += (_, _) => Hear("reward");
        RewardedVideoService.RewardedAdHidden += (_, _) => Hear("hidden");
        // Invariant formatting keeps the decimal point, so 0.01 reads the same under a culture
        // that writes a comma.
        RewardedVideoService.AdRevenuePaid += (u, i) => Hear(FormattableString.Invariant($"revenue {i.Revenue} {i.NetworkName} {i.Placement} {u}"));
        // The waits in these tests are chosen against this 2; the default video runs for 5
        // seconds.
        ServiceSettings.Current.Ads.Seconds = 2f;
    }

    /// <summary>
    /// Initialisation must finish before the load, because a load before it fails with
    /// NotInitialized. The extra frame of 0.05 s lets the load's result arrive, whether it
    /// succeeded or failed.
    /// </summary>
    void StartAndLoad()
    {
        RewardedVideoService.Initialize(ServiceSettings.Current.AdSdkKey, "user-1");
        Assert.True(H.RunUntil(() => RewardedVideoService.IsInitialized));
        RewardedVideoService.LoadRewardedAd(Unit);
        H.Seconds(ServiceSettings.Current.Ads.LoadSeconds + Frame);
    }

    public enum Outcome { NotLoaded, LoadFails, WatchedToEnd, ClosedEarly, NoReward, DisplayFails }

    /// <summary>
    /// ClosedEarly and NoReward expect the same text: the revenue is still reported after the
    /// display, and only the reward is missing.
    /// </summary>
    [Theory]
    [InlineData(Outcome.NotLoaded, "initialized|display failed NotReady")]
    [InlineData(Outcome.LoadFails, "initialized|load failed NoFill|display failed NotReady")]
    [InlineData(Outcome.WatchedToEnd, "initialized|loaded|displayed DialogueRV|revenue 0.01 LocalNetwork DialogueRV 0123456789abcdef|reward|hidden")]
    [InlineData(Outcome.ClosedEarly, "initialized|loaded|displayed DialogueRV|revenue 0.01 LocalNetwork DialogueRV 0123456789abcdef|hidden")]
    [InlineData(Outcome.NoReward, "initialized|loaded|displayed DialogueRV|revenue 0.01 LocalNetwork DialogueRV 0123456789abcdef|hidden")]
    [InlineData(Outcome.DisplayFails, "initialized|loaded|display failed DisplayFailed")]
    public void Each_outcome_calls_back_in_order_on_the_main_thread_and_never_inside_the_call(Outcome outcome, string expected)
    {
        var ads = ServiceSettings.Current.Ads;
        // Set before StartAndLoad, so the load already runs under the chosen outcome. The outcomes
        // without a flag of their own leave all three false.
        ads.LoadFails = outcome == Outcome.LoadFails;
        ads.NoReward = outcome == Outcome.NoReward;
        ads.DisplayFails = outcome == Outcome.DisplayFails;
        if (outcome == Outcome.NotLoaded)
        {
            RewardedVideoService.Initialize(ServiceSettings.Current.AdSdkKey, "user-1");
            H.RunUntil(() => RewardedVideoService.IsInitialized);
        }
        else StartAndLoad();

        // Showing must not raise an event before it returns, not even a failure; the count is
        // compared before any frame runs.
        int before = Heard.Count;
        RewardedVideoService.ShowRewardedAd(Unit, "DialogueRV");
        Assert.Equal(before, Heard.Count);

        if (outcome == Outcome.ClosedEarly)
        {
            // Half a second into a two-second video, so the countdown can't have earned the reward
            // yet.
            H.Seconds(0.5f);
            RewardedVideoService.Overlay!.Close();
        }
        // 2 + 0.2 = 2.2 s, just past the end of a video that is watched through.
        H.Seconds(ads.Seconds + 0.2f);

        Assert.Equal(expected, string.Join("|", Heard));
        Assert.False(RewardedVideoService.IsShowing);
        Assert.False(H.Exists(RewardedVideoOverlay.ObjectName));
    }

    [Fact]
    public void The_countdown_runs_on_real_time_while_the_game_is_paused()
    {
        StartAndLoad();
        // Stops game time only. The video must still end, while Time.time stays at the value noted
        // here.
        Time.timeScale = 0f;
        float gameTime = Time.time;

        RewardedVideoService.ShowRewardedAd(Unit, "LuckyCard");
        var overlay = RewardedVideoService.Overlay;
        Assert.NotNull(overlay);
        Assert.Equal("Video ends in 2 s", overlay.CountdownText);
        H.Seconds(1.5f);
        // 2 - 1.5 leaves 0.5 s, shown as 1, so the countdown rounds up. The next 0.6 s brings the
        // total to 2.1 s, past the end.
        Assert.Equal("Video ends in 1 s", overlay.CountdownText);
        Assert.DoesNotContain("reward", Heard);
        H.Seconds(0.6f);

        Assert.Equal(new[] { "reward", "hidden" }, Heard.TakeLast(2));
        Assert.Equal(gameTime, Time.time);
    }

    [Fact]
    public void A_shown_video_is_used_up_and_the_next_needs_a_new_load()
    {
        StartAndLoad();
        Assert.True(RewardedVideoService.IsRewardedAdReady(Unit));

        RewardedVideoService.ShowRewardedAd(Unit, "Cat_Gem");
        Assert.False(RewardedVideoService.IsRewardedAdReady(Unit));
        // The first video is still up and also used up; the answer is AlreadyShowing and not
        // NotReady.
        RewardedVideoService.ShowRewardedAd(Unit, "Cat_Gem");
        H.Frames(1);

        Assert.Equal("display failed AlreadyShowing", Heard.Last());
    }

    [Fact]
    public void An_overlay_torn_down_by_something_else_ends_the_video_without_a_reward()
    {
        StartAndLoad();
        RewardedVideoService.ShowRewardedAd(Unit, "Bubble Button");
        H.Frames(1);

        // Bypasses the overlay's own Close, so the service has to notice the loss itself and still
        // raise the hidden event.
        EngineObject.Destroy(RewardedVideoService.Overlay!.gameObject);
        H.Frames(2);

        Assert.Equal("hidden", Heard.Last());
        Assert.DoesNotContain("reward", Heard);
        Assert.False(RewardedVideoService.IsShowing);
    }

    [Fact]
    public void Loading_before_the_service_is_initialised_fails_and_says_why()
    {
        RewardedVideoService.LoadRewardedAd(Unit);
        H.Frames(1);

        Assert.Equal(new[] { "load failed NotInitialized" }, Heard);
        Assert.Equal(1, Debug.CountErrors("before the service was initialised"));
    }

    [Fact]
    public void The_sdk_key_is_kept_masked()
    {
        string key = ServiceSettings.Current.AdSdkKey;
        RewardedVideoService.Initialize(key, "user-1");

        // Single also requires that initialising records exactly one call.
        Assert.Equal(ServiceSettings.Mask(key), RewardedVideoService.Calls.Single().Text("sdkKey"));
        Assert.DoesNotContain(Debug.History, e => e.Message.Contains(key, StringComparison.Ordinal));
    }
}
