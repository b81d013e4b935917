/*
 * Checks when remote config values can be read and what a new delivery does to them. Initialize
 * starts a short wait; until it ends GetRemoteConfigValue returns the caller's fallback, and
 * afterwards the delivered value if the key has one. RemoteConfigsUpdated is raised for each
 * delivery, and the tests fill the settings before they call Initialize.
 */
namespace Dramalight.Engine.Tests.Services;

public sealed class RemoteConfigTests : ServiceTestBase
{
    [Theory]
    [InlineData("RvChoice", "RvChoiceHide")]
    [InlineData("RankAmount", "RankAmountB")]
    [InlineData("inter", "interON")]
    [InlineData("rvchoice", "default")]
    public void Values_arrive_half_a_second_of_real_time_after_initialise(string key, string expected)
    {
        ServiceSettings.Current.RemoteConfig["RvChoice"] = "RvChoiceHide";
        ServiceSettings.Current.RemoteConfig["RankAmount"] = "RankAmountB";
        int updates = 0;
        AnalyticsService.RemoteConfigsUpdated += () => { updates++; Hear("updated"); };
        // Game time is stopped, so the values arrive only if the wait runs on real time.
        Time.timeScale = 0f;
        // The test sets no value for inter and expects its fallback both before and after
        // delivery. The rvchoice row shows that keys are case-sensitive: RvChoice is set, yet the
        // fallback comes back.
        string fallback = key == "inter" ? "interON" : "default";

        AnalyticsService.Initialize();
        H.Seconds(0.45f);
        Assert.False(AnalyticsService.IsRemoteConfigReady);
        Assert.Equal(fallback, AnalyticsService.GetRemoteConfigValue(key, fallback));

        // This brings the total to 0.55 s, just past the half second; the 0.45 s above stopped
        // just short of it.
        H.Seconds(0.1f);
        Assert.True(AnalyticsService.IsRemoteConfigReady);
        Assert.Equal(expected, AnalyticsService.GetRemoteConfigValue(key, fallback));
        H.Seconds(2f);
        Assert.Equal(1, updates);
        Assert.Equal(new[] { "updated" }, Heard);
    }

    [Fact]
    public void A_later_delivery_replaces_every_value_and_is_heard_again()
    {
        ServiceSettings.Current.RemoteConfig["VoteStar"] = "VoteStarON";
        ServiceSettings.Current.RemoteConfig["SpinPanel"] = "Spin_Panel_B";
        int updates = 0;
        AnalyticsService.RemoteConfigsUpdated += () => updates++;
        AnalyticsService.Initialize();
        H.Seconds(0.6f);

        AnalyticsService.DeliverRemoteConfig(new Dictionary<string, string> { ["VoteStar"] = "VoteStarOFF" });
        // A delivery takes effect on the next frame, so the old value is still read here.
        Assert.Equal("VoteStarON", AnalyticsService.GetRemoteConfigValue("VoteStar", "x"));
        H.Frames(1);

        Assert.Equal(2, updates);
        Assert.Equal("VoteStarOFF", AnalyticsService.GetRemoteConfigValue("VoteStar", "x"));
        // SpinPanel is missing from the second delivery, so its earlier Spin_Panel_B is gone and
        // the fallback is returned; merging the two sets would keep it.
        Assert.Equal("Spin_Panel_A", AnalyticsService.GetRemoteConfigValue("SpinPanel", "Spin_Panel_A"));
    }

    [Fact]
    public void The_ready_callback_comes_on_the_main_thread_after_the_call()
    {
        AnalyticsService.Initialize(() => Hear("ready"));
        Assert.Empty(Heard);

        H.Frames(1);

        Assert.Equal(new[] { "ready" }, Heard);
        Assert.True(AnalyticsService.IsInitialized);
    }
}
