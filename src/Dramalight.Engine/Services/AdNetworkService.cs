namespace Dramalight.Engine;

/// <summary>The local advertising network: initialisation with the app's id and key, and revenue tracking, logged and kept.</summary>
public static class AdNetworkService
{
    static readonly ServiceRecorder Recorder = new("AdNetwork");

    public static bool IsInitialized { get; private set; }
    public static IReadOnlyList<ServiceRecord> Calls => Recorder.Records;

    public static void Initialize(string appId, string appKey)
    {
        if (string.IsNullOrWhiteSpace(appId) || string.IsNullOrWhiteSpace(appKey))
        {
            Debug.LogError("AdNetwork: initialise needs an app id and an app key; the service stays off");
            return;
        }
        IsInitialized = true;
        Recorder.Add("initialize", ("appId", appId), ("appKey", ServiceSettings.Mask(appKey)));
    }

    /// <summary>Revenue of a shown advertisement, credited to the attribution service and the player's id there.</summary>
    public static void ReportAdRevenue(string attributionService, string attributionUserId, AdImpression impression)
    {
        ArgumentNullException.ThrowIfNull(impression);
        if (!IsInitialized) Debug.LogWarning("AdNetwork: a revenue report arrived before the service was initialised");
        Recorder.Add("ad_revenue", ("attributionService", attributionService ?? ""), ("attributionUserId", attributionUserId ?? ""),
            ("adUnitId", impression.AdUnitId), ("format", impression.Format), ("network", impression.NetworkName),
            ("placement", impression.Placement), ("revenue", impression.Revenue));
    }

    internal static void Reset()
    {
        Recorder.Clear();
        IsInitialized = false;
    }
}
