namespace Dramalight.Engine;

/// <summary>
/// The local install-attribution service. The app hands it the link it was started with
/// (<c>--link URL</c>); shortly after <see cref="Initialize"/> the conversion data arrives and that link
/// is resolved to the registered handler. Events and ad-revenue reports are logged and kept.
/// Every notification reaches its handlers through the main-thread queue.
/// </summary>
public static class AttributionService
{
    const float ResolveSeconds = 0.3f;
    const int MaxLinkLength = 2048;
    /// <summary>The only kinds of link the game takes; what a refusal names.</summary>
    static readonly string[] LinkSchemes = ["https", "http"];
    const string LinkRule = "not an absolute http or https address (only those links are taken)";

    static readonly ServiceRecorder Recorder = new("Attribution");
    static IAttributionLinkHandler? _handler;
    static string? _pendingLink;

    /// <summary>The install's conversion data: "status" ("organic" or "non-organic") and, for a link, "link".</summary>
    public static event Action<IReadOnlyDictionary<string, string>>? ConversionDataReceived;
    /// <summary>A link opened the running game (not a resolution: only the link is reported).</summary>
    public static event Action<string>? LinkActivated;

    public static bool IsInitialized { get; private set; }
    /// <summary>The link the game was started with, or null.</summary>
    public static string? LaunchLink { get; private set; }
    public static IReadOnlyList<ServiceRecord> Calls => Recorder.Records;

    /// <summary>The link the app was started with. Only an absolute http or https address without control characters is taken.</summary>
    public static void SetLaunchLink(string? url)
    {
        LaunchLink = null;
        if (string.IsNullOrEmpty(url)) return;
        if (!IsValidLink(url))
        {
            Debug.LogError($"Attribution: the start link '{UrlCheck.Sanitise(url)}' is {LinkRule}; it is ignored");
            return;
        }
        LaunchLink = url;
    }

    /// <summary>The handler that receives resolved links; a link resolved before it registered is handed over now.</summary>
    public static void RegisterLinkHandler(IAttributionLinkHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        _handler = handler;
        if (_pendingLink is { } link)
        {
            _pendingLink = null;
            MainThread.Post(() => handler.OnLinkResolved(link));
        }
    }

    public static void Initialize(string devKey)
    {
        if (string.IsNullOrWhiteSpace(devKey))
        {
            Debug.LogError("Attribution: initialise needs a developer key; the service stays off");
            return;
        }
        if (IsInitialized) { Debug.LogWarning("Attribution: already initialised"); return; }
        IsInitialized = true;
        Recorder.Add("initialize", ("devKey", ServiceSettings.Mask(devKey)));
        string? link = LaunchLink;
        ServiceTimers.PostAfter(ResolveSeconds, () =>
        {
            var data = new Dictionary<string, string>(StringComparer.Ordinal) { ["status"] = link == null ? "organic" : "non-organic" };
            if (link != null) data["link"] = link;
            ConversionDataReceived?.Invoke(data);
            if (link != null) Resolve(link);
        });
    }

    /// <summary>The service resolves a link while the game runs (a deferred link arriving late, or a test's).</summary>
    public static void ResolveLink(string url)
    {
        if (!IsValidLink(url)) { Debug.LogError($"Attribution: '{UrlCheck.Sanitise(url)}' is {LinkRule}; not resolved"); return; }
        MainThread.Post(() => Resolve(url));
    }

    /// <summary>A link opens the running game: <see cref="LinkActivated"/> hears it; nothing is resolved.</summary>
    public static void ActivateLink(string url)
    {
        if (!IsValidLink(url)) { Debug.LogError($"Attribution: '{UrlCheck.Sanitise(url)}' is {LinkRule}; ignored"); return; }
        MainThread.Post(() => LinkActivated?.Invoke(url));
    }

    public static void SendEvent(string name, IReadOnlyDictionary<string, string>? values = null)
    {
        if (string.IsNullOrEmpty(name)) { Debug.LogError("Attribution: an event without a name was dropped"); return; }
        Recorder.Add("event", ("name", name), ("values", Copy(values)));
    }

    /// <summary>An advertisement's revenue: the mediation platform, the currency, the amount and details (ad unit, network, placement).</summary>
    public static void LogAdRevenue(string mediationPlatform, string currency, double revenue, IReadOnlyDictionary<string, string>? details = null)
    {
        if (!double.IsFinite(revenue) || revenue < 0) { Debug.LogError("Attribution: an ad revenue report without a valid amount was dropped"); return; }
        Recorder.Add("ad_revenue", ("platform", mediationPlatform ?? ""), ("currency", currency ?? ""), ("revenue", revenue), ("details", Copy(details)));
    }

    static void Resolve(string link)
    {
        Recorder.Add("link_resolved", ("link", link));
        if (_handler != null) _handler.OnLinkResolved(link);
        else
        {
            Debug.LogWarning("Attribution: a link was resolved before a handler registered; it waits for one");
            _pendingLink = link;
        }
    }

    static IReadOnlyDictionary<string, string> Copy(IReadOnlyDictionary<string, string>? values) =>
        values == null ? new Dictionary<string, string>() : new Dictionary<string, string>(values, StringComparer.Ordinal);

    /// <summary>Whether a link is one the service resolves: an absolute http or https address with a host, without control characters.</summary>
    public static bool IsValidLink(string? url) =>
        url != null && url.Length <= MaxLinkLength && UrlCheck.TryParse(url, LinkSchemes, out _);

    internal static void Reset()
    {
        Recorder.Clear();
        _handler = null;
        _pendingLink = null;
        IsInitialized = false;
        LaunchLink = null;
        ConversionDataReceived = null;
        LinkActivated = null;
    }
}
