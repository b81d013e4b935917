namespace Dramalight.Engine;

/// <summary>
/// The local advertising service: rewarded videos only. It starts with a key and a user id,
/// loads videos per ad unit, and shows one at a time in a full-screen overlay that counts down on
/// real time and can be closed early. Outcomes come from <see cref="ServiceSettings.Ads"/>. Every
/// notification reaches its handlers through the main-thread queue, never inside the call that caused it.
/// </summary>
public static class RewardedVideoService
{
    public const string RewardedFormat = "REWARDED";
    // A stand-in answers on the next frame: the boot bar, not the services, sets the pace of start-up.
    const float InitSeconds = 0f;

    static readonly Dictionary<string, bool> Units = new(StringComparer.Ordinal); // ad unit -> loaded (false: loading)
    static readonly ServiceRecorder Recorder = new("Ads");
    static bool _initStarted;
    static RewardedVideoOverlay? _overlay;
    static AdImpression? _showing;
    static bool _rewardAtEnd;

    public static event Action? SdkInitialized;
    public static event Action<string>? RewardedAdLoaded;
    public static event Action<string, AdError>? RewardedAdLoadFailed;
    public static event Action<string, AdImpression>? RewardedAdDisplayed;
    public static event Action<string, AdError>? RewardedAdDisplayFailed;
    public static event Action<string, AdImpression>? RewardedAdReceivedReward;
    public static event Action<string, AdImpression>? RewardedAdHidden;
    /// <summary>Revenue of every shown advertisement (all formats; only rewarded videos are ever shown).</summary>
    public static event Action<string, AdImpression>? AdRevenuePaid;

    public static bool IsInitialized { get; private set; }
    public static string? UserId { get; private set; }
    public static bool HasUserConsent { get; set; }
    public static bool IsAgeRestrictedUser { get; set; }
    public static bool DoNotSell { get; set; }
    /// <summary>Videos play without sound.</summary>
    public static bool IsMuted { get; set; }
    public static bool IsShowing => _showing != null;
    /// <summary>The overlay of the video on screen, or null.</summary>
    public static RewardedVideoOverlay? Overlay => _overlay;
    public static IReadOnlyList<ServiceRecord> Calls => Recorder.Records;

    static RewardedVideoSettings Settings => ServiceSettings.Current.Ads;

    /// <summary>Starts the service; <see cref="SdkInitialized"/> follows shortly.</summary>
    public static void Initialize(string sdkKey, string userId)
    {
        if (string.IsNullOrWhiteSpace(sdkKey) || string.IsNullOrWhiteSpace(userId))
        {
            Debug.LogError("Ads: initialise needs an SDK key and a user id; the service stays off");
            return;
        }
        if (_initStarted)
        {
            Debug.LogWarning("Ads: already initialised");
            return;
        }
        _initStarted = true;
        UserId = userId;
        Recorder.Add("initialize", ("sdkKey", ServiceSettings.Mask(sdkKey)), ("userId", userId));
        ServiceTimers.PostAfter(InitSeconds, () =>
        {
            IsInitialized = true;
            SdkInitialized?.Invoke();
        });
    }

    public static bool IsRewardedAdReady(string adUnitId) =>
        adUnitId != null && Units.TryGetValue(adUnitId, out bool loaded) && loaded;

    /// <summary>Loads a video for the unit; one load per unit at a time, a loaded video waits to be shown.</summary>
    public static void LoadRewardedAd(string adUnitId)
    {
        if (string.IsNullOrWhiteSpace(adUnitId))
        {
            Debug.LogError("Ads: a video was loaded without an ad unit id");
            Post(() => RewardedAdLoadFailed?.Invoke(adUnitId ?? "", new AdError(AdErrorCode.InvalidRequest, "no ad unit id")));
            return;
        }
        if (!IsInitialized)
        {
            Debug.LogError("Ads: a video was loaded before the service was initialised");
            Post(() => RewardedAdLoadFailed?.Invoke(adUnitId, new AdError(AdErrorCode.NotInitialized, "not initialised")));
            return;
        }
        if (Units.TryGetValue(adUnitId, out bool loaded))
        {
            if (loaded) Post(() => RewardedAdLoaded?.Invoke(adUnitId));
            return;
        }
        bool fails = Settings.LoadFails;
        Units[adUnitId] = false;
        Recorder.Add("load", ("adUnitId", adUnitId), ("fails", fails));
        ServiceTimers.PostAfter(Settings.LoadSeconds, () =>
        {
            if (!Units.TryGetValue(adUnitId, out bool done) || done) return;
            if (fails)
            {
                Units.Remove(adUnitId);
                RewardedAdLoadFailed?.Invoke(adUnitId, new AdError(AdErrorCode.NoFill, "no video to show"));
            }
            else
            {
                Units[adUnitId] = true;
                RewardedAdLoaded?.Invoke(adUnitId);
            }
        });
    }

    /// <summary>Shows the loaded video of the unit; a video that can't show reports a display failure.</summary>
    public static void ShowRewardedAd(string adUnitId, string? placement = null)
    {
        adUnitId ??= "";
        placement ??= "";
        Recorder.Add("show", ("adUnitId", adUnitId), ("placement", placement));
        if (!IsInitialized) { FailDisplay(adUnitId, AdErrorCode.NotInitialized, "not initialised"); return; }
        if (IsShowing) { FailDisplay(adUnitId, AdErrorCode.AlreadyShowing, "a video is already showing"); return; }
        if (!IsRewardedAdReady(adUnitId)) { FailDisplay(adUnitId, AdErrorCode.NotReady, "no video loaded"); return; }

        Units.Remove(adUnitId);
        if (Settings.DisplayFails) { FailDisplay(adUnitId, AdErrorCode.DisplayFailed, "the video could not be displayed"); return; }

        var impression = new AdImpression(adUnitId, RewardedFormat, Settings.NetworkName, placement, Settings.Revenue);
        _showing = impression;
        _rewardAtEnd = !Settings.NoReward;
        _overlay = RewardedVideoOverlay.Open(Settings.Seconds);
        Post(() => RewardedAdDisplayed?.Invoke(adUnitId, impression));
        Post(() => AdRevenuePaid?.Invoke(adUnitId, impression));
    }

    /// <summary>The overlay has gone: at the end of the video (reward, then hidden) or closed early (hidden only).</summary>
    internal static void Finish(RewardedVideoOverlay overlay, bool watchedToEnd)
    {
        if (!ReferenceEquals(overlay, _overlay) || _showing is not { } impression) return;
        _overlay = null;
        _showing = null;
        bool rewarded = watchedToEnd && _rewardAtEnd;
        Recorder.Add("hidden", ("adUnitId", impression.AdUnitId), ("placement", impression.Placement), ("watchedToEnd", watchedToEnd), ("rewarded", rewarded));
        if (rewarded) Post(() => RewardedAdReceivedReward?.Invoke(impression.AdUnitId, impression));
        Post(() => RewardedAdHidden?.Invoke(impression.AdUnitId, impression));
    }

    static void FailDisplay(string adUnitId, AdErrorCode code, string message)
    {
        Debug.LogWarning($"Ads: video of '{UrlCheck.Sanitise(adUnitId)}' not shown: {message}");
        var error = new AdError(code, message);
        Post(() => RewardedAdDisplayFailed?.Invoke(adUnitId, error));
    }

    static void Post(Action action) => MainThread.Post(action);

    internal static void Reset()
    {
        Units.Clear();
        Recorder.Clear();
        _initStarted = false;
        _overlay = null;
        _showing = null;
        _rewardAtEnd = false;
        IsInitialized = false;
        UserId = null;
        HasUserConsent = IsAgeRestrictedUser = DoNotSell = IsMuted = false;
        SdkInitialized = null;
        RewardedAdLoaded = null;
        RewardedAdLoadFailed = null;
        RewardedAdDisplayed = null;
        RewardedAdDisplayFailed = null;
        RewardedAdReceivedReward = null;
        RewardedAdHidden = null;
        AdRevenuePaid = null;
    }
}
