namespace Dramalight;

/// <summary>
/// The advertising wrapper: rewarded videos only. A feature asks for a video under a placement name
/// and is called back when the reward is earned; while the video plays the game is paused for
/// <see cref="PauseCaller.AD"/> and its sound is held. A video is kept loaded at all times, failed loads
/// are retried after a growing delay, every step is reported to analytics, and each shown
/// advertisement's revenue goes to event logging, attribution and the ad network
/// (Sdk_Ads.Events.cs). Interstitials, banners and medium rectangles are never shown.
/// </summary>
public partial class Sdk_Ads : MonoBehaviour
{
    public const string ObjectName = "Ads SDK";
    public const string NotReadyMessage = "RV广告还没准备好";
    /// <summary>Milestone events go out for every second video up to this count.</summary>
    public const int LastMilestone = 30;

    static Sdk_Ads? _ad;

    /// <summary>The reward callback of the video on screen, or null.</summary>
    public Action? RewardedCallback;
    /// <summary>Placement of the video being shown; null after a request that found no video.</summary>
    public string? rewardedAdName;
    /// <summary>Invoked each time a rewarded video starts showing.</summary>
    public Action? ShowRewardedAdCallback;
    public bool isPlayRV;
    public int retryAttempt_Rewarded;
    bool isShowMRec;
    public List<AudioSource> playAudios = new();

    bool _initStarted;
    Action? _initCallback;

    /// <summary>The wrapper, created on first use on a persistent object.</summary>
    public static Sdk_Ads AD
    {
        get
        {
            if (!_ad.IsAlive()) _ad = new GameObject(ObjectName).AddComponent<Sdk_Ads>();
            return _ad;
        }
    }

    public bool IsShowMRec => isShowMRec;

    static string AdUnitId => ServiceSettings.Current.RewardedAdUnitId;

    protected override void Awake()
    {
        if (!_ad.IsAlive()) _ad = this;
        DontDestroyOnLoad(gameObject);
    }

    /// <summary>Starts the advertising service; <paramref name="callback"/> runs once it is ready.</summary>
    public void Init(Action? callback)
    {
        if (_initStarted)
        {
            Debug.LogError("Sdk_Ads: Init was called again; the service is started once");
            return;
        }
        _initStarted = true;
        _initCallback = callback;
        RewardedVideoService.SdkInitialized += OnSdkInitialized;
        RewardedVideoService.Initialize(ServiceSettings.Current.AdSdkKey, GuidTool.GetGuid);
    }

    /// <summary>
    /// Shows a rewarded video for <paramref name="adName"/>. With no video loaded the request is
    /// dropped: no callback, no reward, the game keeps running.
    /// </summary>
    public void ShowRewardedAd(string adName, Action? callback)
    {
        if (DataManager._adData.isNoRewardedAd)
        {
            callback?.Invoke();
            return;
        }
        SendAdEvent(AdAction.Clicked, adName);
        if (!RewardedVideoService.IsRewardedAdReady(AdUnitId))
        {
            SendAdEvent(AdAction.FailedShow, adName);
            rewardedAdName = null;
            Debug.LogError(NotReadyMessage);
            return;
        }
        GameSettingsTool.Pause(PauseCaller.AD);
        ShowADFindAudioSource();
        RewardedCallback = callback;
        rewardedAdName = adName;
        RewardedVideoService.ShowRewardedAd(AdUnitId, adName);
    }

    /// <summary>Shows nothing: a given callback hears success at once.</summary>
    public void ShowInterstitial(string adName, Action<bool>? callback)
    {
        _ = adName;
        if (callback != null) callback(true);
        if (DataManager._dontSaveData.interAfterRV && isPlayRV) isPlayRV = false;
    }

    public void ShowBanner() { }
    public void HideBanner() { }
    public void ShowMRec() { }

    public void HideMRec()
    {
        isShowMRec = false;
        Debug.Log("HideMRec");
    }

    /// <summary>Remembers every source of the loaded scenes that is playing, to restart after the advertisement.</summary>
    public void ShowADFindAudioSource()
    {
        playAudios.Clear();
        foreach (var source in FindObjectsOfType<AudioSource>())
            if (source.isPlaying) playAudios.Add(source);
    }

    /// <summary>Reopens the audio output (an advertisement held it) and restarts the remembered sources.</summary>
    public void PlayAudio()
    {
        AudioSettings.Reset(AudioSettings.GetConfiguration());
        foreach (var source in playAudios)
            if (source.IsAlive() && !source.isPlaying) source.Play();
    }

    void LoadRewardedAd()
    {
        RewardedVideoService.IsMuted = !DataManager._gameData.isAudible;
        RewardedVideoService.LoadRewardedAd(AdUnitId);
    }

    void SendAdEvent(AdAction action, string? placement) =>
        AnalyticsService.NewAdEvent(action, AdType.RewardedVideo, ServiceSettings.Current.MediationPlatform.ToLowerInvariant(), placement ?? "");

    internal static void Reset() => _ad = null;
}
