using Dramalight.TestKit;

namespace Dramalight.Tests.Foundation.Services;

/// <summary>A clean runtime on the headless host (frames of 50 ms) with short service timings, for the wrapper tests.</summary>
public abstract class WrapperStage : IDisposable
{
    protected const float Frame = 0.05f;

    protected WrapperStage()
    {
        H = Harness.Start(GetType().Name, frameStep: Frame);
        ServiceSettings.Current.Ads.Seconds = 2f;
        ServiceSettings.Current.Ads.LoadSeconds = 0.1f;
    }

    protected Harness H { get; }

    protected static string AdUnit => ServiceSettings.Current.RewardedAdUnitId;

    /// <summary>The actions of the analytics ad events sent so far, in order.</summary>
    protected static string[] AdActions =>
        AnalyticsService.Events.Where(e => e.Kind == AnalyticsService.AdKind).Select(e => e.Text("action")!).ToArray();

    /// <summary>Starts the advertising wrapper and waits for its ready report (and, unless loads fail, a loaded video).</summary>
    protected Sdk_Ads StartAds(bool waitForVideo = true)
    {
        bool ready = false;
        Sdk_Ads.AD.Init(() => ready = true);
        Assert.True(H.RunUntil(() => ready && (!waitForVideo || RewardedVideoService.IsRewardedAdReady(AdUnit))));
        return Sdk_Ads.AD;
    }

    /// <summary>Runs frames until the condition holds, giving a worker thread real time between frames.</summary>
    protected bool FramesUntil(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) return false;
            H.Frames(1);
            Thread.Sleep(1);
        }
        return true;
    }

    public void Dispose()
    {
        H.Dispose();
        GC.SuppressFinalize(this);
    }
}
