/*
 * Carries a rewarded video from the start of the SDK to its close, driven by the service's events.
 * OnSdkInitialized attaches the handlers and starts the first load; a failed load is tried again
 * after a growing delay, and a closed or undisplayed video leads to the next load. The handlers
 * share RewardedCallback, which is emptied on reward, close or display failure, so one request
 * pays at most once. Revenue events take their own path to three services.
 */
using System.Globalization;

namespace Dramalight;

public partial class Sdk_Ads
{
    /// <summary>Retries wait 2, 4, 8, 16, 32 s, then 64 s for every further failure.</summary>
    public const int MaxRetryExponent = 6;
    const string Usd = "USD";

    void OnSdkInitialized()
    {
        // Detaches itself first, so a repeated initialisation event can't attach the handlers
        // below twice and count or report each video double.
        RewardedVideoService.SdkInitialized -= OnSdkInitialized;
        RewardedVideoService.IsAgeRestrictedUser = false;
        RewardedVideoService.HasUserConsent = true;
        RewardedVideoService.DoNotSell = false;

        // Attached before the first load, so its result finds a handler.
        RewardedVideoService.RewardedAdLoaded += OnRewardedAdLoaded;
        RewardedVideoService.RewardedAdLoadFailed += OnRewardedAdLoadFailed;
        RewardedVideoService.RewardedAdDisplayed += OnRewardedAdDisplayed;
        RewardedVideoService.RewardedAdDisplayFailed += OnRewardedAdDisplayFailed;
        RewardedVideoService.RewardedAdReceivedReward += OnRewardedAdReceivedReward;
        RewardedVideoService.RewardedAdHidden += OnRewardedAdHidden;
        LoadRewardedAd();

        RewardedVideoService.AdRevenuePaid += OnAdRevenuePaidEvent;
        AnalyticsService.CollectAdImpressions();

        // Emptied before the call, so it runs once, and only after the handlers are attached and
        // the first load is requested.
        var callback = _initCallback;
        _initCallback = null;
        callback?.Invoke();
        Debug.Log("Ads SDK initialised");
    }

    /// <summary>
    /// The service's events are static and would go on calling a destroyed wrapper. Removing a
    /// handler that was never attached does nothing, so this also holds when the SDK never
    /// initialised.
    /// </summary>
    protected override void OnDestroy()
    {
        RewardedVideoService.SdkInitialized -= OnSdkInitialized;
        RewardedVideoService.RewardedAdLoaded -= OnRewardedAdLoaded;
        RewardedVideoService.RewardedAdLoadFailed -= OnRewardedAdLoadFailed;
        RewardedVideoService.RewardedAdDisplayed -= OnRewardedAdDisplayed;
        RewardedVideoService.RewardedAdDisplayFailed -= OnRewardedAdDisplayFailed;
        RewardedVideoService.RewardedAdReceivedReward -= OnRewardedAdReceivedReward;
        RewardedVideoService.RewardedAdHidden -= OnRewardedAdHidden;
        RewardedVideoService.AdRevenuePaid -= OnAdRevenuePaidEvent;
        if (_ad == this) _ad = null;
    }

    void OnRewardedAdLoaded(string adUnitId) => retryAttempt_Rewarded = 0;

    void OnRewardedAdLoadFailed(string adUnitId, AdError error)
    {
        // Counted before the delay is worked out: the first failure gives 2^1 = 2 s, the seventh
        // is clamped to 2^6 = 64 s. A successful load sets the count back to 0.
        retryAttempt_Rewarded++;
        float delay = RetryDelaySeconds(retryAttempt_Rewarded);
        Debug.LogWarning($"Rewarded video failed to load ({error.Code}); retrying in {delay} s");
        // Game time: the retry waits while the game is paused.
        Invoke(LoadRewardedAd, delay);
    }

    /// <summary>Seconds before the next load after <paramref name="failures"/> failures in a row.</summary>
    public static float RetryDelaySeconds(int failures) => MathF.Pow(2, Math.Clamp(failures, 1, MaxRetryExponent));

    // The video is counted once it is really on screen: a request that fails to display earns no milestone.
    void OnRewardedAdDisplayed(string adUnitId, AdImpression impression)
    {
        Debug.Log("Rewarded video displayed");
        SendAdEvent(AdAction.Show, rewardedAdName);
        // The stored count rises first, and only even counts up to LastMilestone send an event:
        // the first video sends none, the second "RV_02", the tenth "RV_10".
        int count = ++DataManager._adData.RewardedAdCount;
        if (count % 2 == 0 && count <= LastMilestone)
            AttributionService.SendEvent("RV_" + count.ToString("00", CultureInfo.InvariantCulture));
        ShowRewardedAdCallback?.Invoke();
        isPlayRV = true;
    }

    // The reward is paid now, which can come before the video closes, while the game is still paused.
    void OnRewardedAdReceivedReward(string adUnitId, AdImpression impression)
    {
        // Taken out of the field before it runs, so a second reward event pays nothing, and a new
        // callback set while this one runs isn't wiped.
        var callback = RewardedCallback;
        RewardedCallback = null;
        Debug.Log("Rewarded video: reward received");
        SendAdEvent(AdAction.RewardReceived, rewardedAdName);
        callback?.Invoke();
    }

    void OnRewardedAdHidden(string adUnitId, AdImpression impression)
    {
        // Closed before its reward: nothing is paid later either.
        RewardedCallback = null;
        GameSettingsTool.Resume(PauseCaller.AD);
        PlayAudio();
        Debug.Log("Rewarded video hidden");
        LoadRewardedAd();
    }

    /// <summary>
    /// Undoes the pause and drops the callback unpaid, so that a later video can't pay for this
    /// request.
    /// </summary>
    void OnRewardedAdDisplayFailed(string adUnitId, AdError error)
    {
        LoadRewardedAd();
        GameSettingsTool.Resume(PauseCaller.AD);
        PlayAudio();
        RewardedCallback = null;
        SendAdEvent(AdAction.FailedShow, rewardedAdName);
        Debug.LogError($"Rewarded video failed to display ({error.Code}: {error.Message})");
    }

    /// <summary>Revenue of every shown advertisement, forwarded to event logging, attribution and the ad network.</summary>
    void OnAdRevenuePaidEvent(string adUnitId, AdImpression impression)
    {
        var settings = ServiceSettings.Current;
        double revenue = impression.Revenue;
        EventLoggingService.LogEvent("ad_impression",
            new EventParameter("ad_platform", settings.MediationPlatform),
            new EventParameter("ad_source", impression.NetworkName),
            new EventParameter("ad_unit_name", impression.AdUnitId),
            new EventParameter("ad_format", impression.Format),
            new EventParameter("value", revenue),
            new EventParameter("currency", Usd));
        AttributionService.LogAdRevenue(settings.MediationPlatform, Usd, revenue, new Dictionary<string, string>
        {
            ["adUnitId"] = impression.AdUnitId,
            ["networkName"] = impression.NetworkName,
            ["placement"] = impression.Placement,
        });
        // Unlike the two calls above, this passes the whole impression along with the player's
        // identifier, which GetGuid creates and stores if there is none yet.
        AdNetworkService.ReportAdRevenue(settings.AttributionService, GuidTool.GetGuid, impression);
    }
}
