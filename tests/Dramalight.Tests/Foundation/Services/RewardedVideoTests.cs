/*
 * Checks the rewarded video flow of the advertising wrapper from request to reward: pausing,
 * analytics, revenue reports, milestones, load retries and the interstitial answer. Most tests
 * call StartAds, which initialises the wrapper and normally waits for a loaded video, then
 * ShowRewardedAd, and then advance the fake clock past the two-second video the stage has set.
 * Results are read from the recorded calls and events of the local services and from the shared ad
 * data. Settings that should affect the first load must be changed before StartAds.
 */
namespace Dramalight.Tests.Foundation.Services;

public sealed class RewardedVideoTests : WrapperStage
{
    public enum Outcome { NotReady, RewardThenHidden, HiddenWithoutReward, DisplayFailed }

    [Theory]
    [InlineData(Outcome.NotReady, "Clicked,FailedShow", 0, 0)]
    [InlineData(Outcome.RewardThenHidden, "Clicked,Show,RewardReceived", 1, 1)]
    [InlineData(Outcome.HiddenWithoutReward, "Clicked,Show", 0, 1)]
    [InlineData(Outcome.DisplayFailed, "Clicked,FailedShow", 0, 0)]
    public void A_request_ends_with_its_events_rewards_and_count(Outcome outcome, string events, int rewards, int counted)
    {
        if (outcome == Outcome.NotReady) ServiceSettings.Current.Ads.LoadFails = true;
        var ads = StartAds(waitForVideo: outcome != Outcome.NotReady);
        // Switched on only after a video has loaded, so the request passes the ready check and
        // fails at the display step.
        if (outcome == Outcome.DisplayFailed) ServiceSettings.Current.Ads.DisplayFails = true;
        int paid = 0;

        ads.ShowRewardedAd("DialogueRV", () => paid++);
        H.Frames(2);
        bool shows = outcome is Outcome.RewardThenHidden or Outcome.HiddenWithoutReward;
        Assert.Equal(shows, RewardedVideoService.IsShowing);
        Assert.Equal(shows ? 0f : 1f, Time.timeScale);
        // Closing before the two seconds are over forfeits the reward, but the video still counts
        // as shown.
        if (outcome == Outcome.HiddenWithoutReward) RewardedVideoService.Overlay!.Close();
        // Half a second more than the video lasts, so a reward and the closing both fall inside
        // it.
        H.Seconds(2.5f);

        Assert.Equal(events, string.Join(",", AdActions));
        Assert.Equal(rewards, paid);
        Assert.Equal(counted, DataManager._adData.RewardedAdCount);
        Assert.Equal(1f, Time.timeScale);
        // Whatever the outcome, the ad's hold on the game must be gone; a hold left behind would
        // keep time at zero.
        Assert.False(GameSettingsTool.IsHeldBy(PauseCaller.AD));
        Assert.Equal(outcome == Outcome.NotReady ? 1 : 0, Debug.CountErrors(Sdk_Ads.NotReadyMessage));
        Assert.All(AnalyticsService.Events.Where(e => e.Kind == AnalyticsService.AdKind), e =>
        {
            Assert.Equal("DialogueRV", e.Text("placement"));
            Assert.Equal("localmediation", e.Text("network"));
        });
    }

    [Fact]
    public void A_video_holds_the_game_and_its_sound_and_gives_both_back_after_the_reward()
    {
        var ads = StartAds();
        var music = new GameObject("Music").AddComponent<AudioSource>();
        music.clip = SilentClip(10f);
        music.loop = true;
        music.Play();
        // Written inside the reward callback, because the time scale is back at 1 by the time the
        // test could look.
        bool pausedAtReward = false;

        ads.ShowRewardedAd("LuckyCard", () => pausedAtReward = Time.timeScale == 0f);
        H.Frames(2);
        Assert.True(AudioListener.pause);
        // The wrapper keeps the sources that were playing in this list; the same source has to be
        // playing again at the end.
        Assert.Contains(music, ads.playAudios);
        H.Seconds(2.5f);

        // The reward comes while the video is still up, before the game runs again.
        Assert.True(pausedAtReward);
        Assert.False(AudioListener.pause);
        Assert.True(music.isPlaying);
        Assert.Equal(1f, Time.timeScale);
        // The next video is already on its way.
        Assert.True(H.RunUntil(() => RewardedVideoService.IsRewardedAdReady(AdUnit)));
    }

    // 8-bit mono at 1000 Hz: one byte a millisecond.
    static AudioClip SilentClip(float seconds)
    {
        int n = (int)(seconds * 1000);
        var wav = new MemoryStream();
        var w = new BinaryWriter(wav);
        // A WAV header takes 44 bytes, and its RIFF size leaves out the first 8, hence 36 + n. Ten
        // seconds give n = 10000 samples. Unsigned 8-bit sound has its zero level at 128, so
        // filling with that value is silence.
        w.Write("RIFF"u8); w.Write(36 + n); w.Write("WAVEfmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1);
        w.Write(1000); w.Write(1000); w.Write((short)1); w.Write((short)8); w.Write("data"u8); w.Write(n);
        w.Write(Enumerable.Repeat((byte)128, n).ToArray());
        return new AudioClip("silence", wav.ToArray());
    }

    [Fact]
    public void Each_shown_video_reports_its_revenue_to_event_logging_attribution_and_the_ad_network()
    {
        var ads = StartAds();
        ads.ShowRewardedAd("Cat_Gem", null);
        H.Frames(2);

        var impression = EventLoggingService.Events.Single(e => e.Text("name") == "ad_impression");
        // The comparison covers the order of the fields as well as their names.
        Assert.Equal(new[] { "name", "ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency" }, impression.Fields.Keys);
        Assert.Equal("LocalMediation", impression.Text("ad_platform"));
        Assert.Equal(AdUnit, impression.Text("ad_unit_name"));
        Assert.Equal(0.01, impression["value"]);
        Assert.Equal("USD", impression.Text("currency"));

        var attribution = AttributionService.Calls.Single(c => c.Kind == "ad_revenue");
        Assert.Equal("USD", attribution.Text("currency"));
        var details = (IReadOnlyDictionary<string, string>)attribution["details"]!;
        Assert.Equal("Cat_Gem", details["placement"]);

        // The ad network is told the same user id as the video service, so the reports can be
        // matched to one player.
        var network = AdNetworkService.Calls.Single(c => c.Kind == "ad_revenue");
        Assert.Equal("LocalAttribution", network.Text("attributionService"));
        Assert.Equal(GuidTool.GetGuid, network.Text("attributionUserId"));
        Assert.Equal(GuidTool.GetGuid, RewardedVideoService.UserId);
    }

    [Theory]
    [InlineData(1, null)]
    [InlineData(2, "RV_02")]
    [InlineData(3, null)]
    [InlineData(4, "RV_04")]
    [InlineData(30, "RV_30")]
    [InlineData(31, null)]
    [InlineData(32, null)]
    public void Every_second_video_up_to_the_thirtieth_sends_its_milestone(int video, string? milestone)
    {
        // Showing a video adds one to the count, so it starts one short: 29 becomes 30 and sends
        // RV_30, while 31 becomes 32, which is even but past the limit and sends nothing.
        DataManager._adData.RewardedAdCount = video - 1;
        var ads = StartAds();
        ads.ShowRewardedAd("Bubble Button", null);
        H.Frames(2);

        var sent = AttributionService.Calls.Where(c => c.Kind == "event").Select(c => c.Text("name")).ToArray();
        Assert.Equal(milestone == null ? Array.Empty<string>() : new[] { milestone }, sent);
        Assert.Equal(video, DataManager._adData.RewardedAdCount);
    }

    [Fact]
    public void With_videos_switched_off_for_debugging_a_request_pays_at_once_without_a_video()
    {
        var ads = StartAds();
        // Set after a video is ready, so paying without a video is due to the switch and not to a
        // missing ad.
        DataManager._adData.isNoRewardedAd = true;
        int paid = 0;
        ads.ShowRewardedAd("DecoRewardGem", () => paid++);
        H.Frames(2);
        Assert.Equal(1, paid);
        Assert.Empty(AdActions);
        Assert.False(RewardedVideoService.IsShowing);
    }

    [Fact]
    public void Failed_loads_are_retried_after_a_doubling_delay_of_game_time_up_to_64_seconds()
    {
        ServiceSettings.Current.Ads.LoadFails = true;
        // A failed load takes no time, so the gaps measured between loads are the retry delays
        // alone.
        ServiceSettings.Current.Ads.LoadSeconds = 0f;
        StartAds(waitForVideo: false);
        var loadTimes = new List<float>();
        int seen = 0;
        // Stamps each load request not seen before with the current game time. It runs once a
        // frame, so a stamp can be a frame late, which the rounding of the gaps absorbs.
        void Watch()
        {
            int loads = RewardedVideoService.Calls.Count(c => c.Kind == "load");
            for (; seen < loads; seen++) loadTimes.Add(Time.time);
        }
        // The six delays add up to 126 seconds, so 131 takes in seven loads; the next would come
        // 64 seconds after the last, near 190.
        for (float t = 0; t < 131f; t += Frame) { H.Frames(1); Watch(); }
        var gaps = loadTimes.Zip(loadTimes.Skip(1), (a, b) => MathF.Round(b - a)).ToArray();
        Assert.Equal(new float[] { 2, 4, 8, 16, 32, 64 }, gaps);

        // Paused, the next retry waits.
        GameSettingsTool.Pause(PauseCaller.Setting);
        // Seventy seconds of frames would be enough for a 64-second delay, but game time stands
        // still, so the count stays at seven.
        H.Seconds(70f);
        Watch();
        Assert.Equal(7, loadTimes.Count);
        GameSettingsTool.Resume(PauseCaller.Setting);
        ServiceSettings.Current.Ads.LoadFails = false;
        Assert.True(H.RunUntil(() => RewardedVideoService.IsRewardedAdReady(AdUnit), 2000));
        // A successful load sets the attempt counter back, so the next failure starts again from
        // the shortest delay.
        Assert.Equal(0, Sdk_Ads.AD.retryAttempt_Rewarded);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void An_interstitial_answers_success_at_once_and_may_end_the_video_flag(bool interAfterRV, bool playRVAfter)
    {
        var ads = Sdk_Ads.AD;
        ads.isPlayRV = true;
        DataManager._dontSaveData.interAfterRV = interAfterRV;
        var answers = new List<bool>();
        ads.ShowInterstitial("Interstitial", answers.Add);
        // A request without a callback is accepted and adds no answer to the list.
        ads.ShowInterstitial("Interstitial", null);
        Assert.Equal(new[] { true }, answers);
        Assert.Equal(playRVAfter, ads.isPlayRV);
        Assert.Equal(1f, Time.timeScale);
        Assert.Empty(AnalyticsService.Events);
    }
}
