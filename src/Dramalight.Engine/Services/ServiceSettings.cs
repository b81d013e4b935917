namespace Dramalight.Engine;

/// <summary>
/// Keys, ids and addresses the service wrappers hand to the services, and the outcomes the local
/// services play. Read once at start from services.json in the data folder; tests change
/// <see cref="Current"/> directly. A missing key keeps its default; a bad one is logged and the
/// default kept. Keys are never written to the log in the clear: see <see cref="Mask"/>.
/// <code>
/// {
///   "adSdkKey": "...86 letters, digits, - and _...", "rewardedAdUnitId": "0123456789abcdef",
///   "networkAppId": "100001", "networkAppKey": "...32 lower-case hex digits...",
///   "attributionDevKey": "...", "mediationPlatform": "LocalMediation", "attributionService": "LocalAttribution",
///   "storePageAddress": "https://store.example.com/app/", "storeAppId": "dramalight",
///   "readyTimeoutSeconds": 10,
///   "ads": { "loadFails": false, "displayFails": false, "noReward": false, "seconds": 5,
///            "loadSeconds": 1, "revenue": 0.01, "networkName": "LocalNetwork" },
///   "remoteConfig": { "RvChoice": "RvChoiceON" }, "remoteConfigSeconds": 0.5,
///   "eventLoggingAvailable": true, "notificationsGranted": true, "socialInitFails": false,
///   "leaderboards": { "universal": "...18 characters...", "rhett": "...", "andy": "...",
///                     "loadFails": false, "reportFails": false, "seconds": 0.3 },
///   "legalSiteAddress": "https://dramalight.example.com", "termsOfUsePath": "/term-of-use",
///   "privacyPolicyPath": "/privacy-policy",
///   "remoteAssetsBaseUrl": "https://raw.dramalight.example/dornquay/DownloadAssets/main/Download/",
///   "socialPages": { "fb": "https://...", "ins": "https://...", "tt": "https://..." }
/// }
/// </code>
/// </summary>
public sealed class ServiceSettings
{
    public const string FileName = "services.json";

    public static readonly string DefaultAdSdkKey = "dramalight-local-ads-sdk-key-".PadRight(86, '0');
    public const string DefaultRewardedAdUnitId = "0123456789abcdef";
    public const string DefaultNetworkAppId = "100001";
    public const string DefaultNetworkAppKey = "0123456789abcdef0123456789abcdef";
    public const string DefaultAttributionDevKey = "dramalightLocalDevKey";

    static ServiceSettings _current = new();

    /// <summary>The settings the services and wrappers read now.</summary>
    public static ServiceSettings Current
    {
        get => _current;
        set => _current = value ?? new ServiceSettings();
    }

    public static string DefaultPath => Path.Combine(Application.persistentDataPath, FileName);

    /// <summary>The advertising SDK's key: 86 letters, digits, hyphens and underscores.</summary>
    public string AdSdkKey { get; set; } = DefaultAdSdkKey;
    /// <summary>The rewarded-video ad unit: 16 lower-case hexadecimal digits.</summary>
    public string RewardedAdUnitId { get; set; } = DefaultRewardedAdUnitId;
    /// <summary>The advertising network's application id: 6 decimal digits.</summary>
    public string NetworkAppId { get; set; } = DefaultNetworkAppId;
    /// <summary>The advertising network's application key: 32 lower-case hexadecimal digits.</summary>
    public string NetworkAppKey { get; set; } = DefaultNetworkAppKey;
    /// <summary>The attribution service's developer key.</summary>
    public string AttributionDevKey { get; set; } = DefaultAttributionDevKey;
    /// <summary>The mediation platform's name, the label of revenue reports (and, in lower case, of ad events).</summary>
    public string MediationPlatform { get; set; } = "LocalMediation";
    /// <summary>The attribution service's name, as the advertising network's revenue reports name it.</summary>
    public string AttributionService { get; set; } = "LocalAttribution";
    /// <summary>The store's page address; the app id is appended to it.</summary>
    public string StorePageAddress { get; set; } = "https://store.example.com/app/";
    public string StoreAppId { get; set; } = "dramalight";
    /// <summary>How long start-up waits for a service's ready report before it counts it as silent.</summary>
    public float ReadyTimeoutSeconds { get; set; } = 10f;

    public RewardedVideoSettings Ads { get; set; } = new();
    /// <summary>The remote configuration the analytics service delivers, key to value.</summary>
    public Dictionary<string, string> RemoteConfig { get; set; } = new(StringComparer.Ordinal);
    /// <summary>Real seconds from the analytics service's start to the delivery of the remote configuration.</summary>
    public float RemoteConfigSeconds { get; set; } = 0.5f;
    /// <summary>What the event-logging service's dependency check reports.</summary>
    public bool EventLoggingAvailable { get; set; } = true;
    /// <summary>The player's answer to the notification-permission request.</summary>
    public bool NotificationsGranted { get; set; } = true;
    public bool SocialInitFails { get; set; }
    public LeaderboardSettings Leaderboards { get; set; } = new();
    /// <summary>The game's web site, where the legal pages live.</summary>
    public string LegalSiteAddress { get; set; } = "https://dramalight.example.com";
    public string TermsOfUsePath { get; set; } = "/term-of-use";
    public string PrivacyPolicyPath { get; set; } = "/privacy-policy";
    /// <summary>The repository the series lists and their pictures are fetched from; a file name is appended.</summary>
    public string RemoteAssetsBaseUrl { get; set; } = "https://raw.dramalight.example/dornquay/DownloadAssets/main/Download/";
    /// <summary>The studio's pages on three social networks, by the game's short names "fb", "ins" and "tt".</summary>
    public Dictionary<string, string> SocialPages { get; set; } = new(StringComparer.Ordinal)
    {
        ["fb"] = "https://social.dramalight.example/fb/dramalight",
        ["ins"] = "https://social.dramalight.example/ins/dramalight",
        ["tt"] = "https://social.dramalight.example/tt/dramalight",
    };

    /// <summary>The settings the game ships (content/Settings/services.json), read before the data folder's own.</summary>
    public static string ShippedPath => Path.Combine(Application.contentPath, "Settings", FileName);

    /// <summary>Reads each file that exists, in order, a later one overriding an earlier one key by key (defaults otherwise), and makes the result current.</summary>
    public static ServiceSettings Load(params string[] paths)
    {
        var settings = new ServiceSettings();
        foreach (var path in paths)
            if (File.Exists(path)) ServiceSettingsReader.Read(path, settings);
        Current = settings;
        return settings;
    }

    /// <summary>A key as it may appear in a log: its first four characters and its length.</summary>
    public static string Mask(string? key)
    {
        if (string.IsNullOrEmpty(key)) return "(none)";
        if (key.Length <= 8) return new string('*', key.Length);
        return $"{key[..4]}**** ({key.Length} characters)";
    }

    internal static void Reset() => _current = new ServiceSettings();
}
