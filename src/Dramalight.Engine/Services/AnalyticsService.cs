/*
 * Checks each kind of event, then records it through one shared path. The public event methods
 * pass their arguments, some by way of Design or Progression, to Add, which appends the custom id
 * and dimensions and hands the fields to the recorder. Input that fails a check goes to Reject
 * instead, which logs an error and records nothing, so callers get no exception or return value.
 * Recording does not wait for Initialize, which only schedules the remote configuration and posts
 * the ready callback. Set the id and dimensions before the events that should carry them.
 */
namespace Dramalight.Engine;

/// <summary>
/// The local analytics service: design, progression, resource and ad events, each kept in
/// <see cref="Events"/> and appended as a JSON line to analytics.jsonl in the data folder, with the
/// custom id and dimensions in force when it was sent. It also delivers the remote configuration
/// (AnalyticsService.RemoteConfig.cs). Main thread only.
/// </summary>
public static partial class AnalyticsService
{
    public const string FileName = "analytics.jsonl";
    public const string DesignKind = "design";
    public const string ProgressionKind = "progression";
    public const string ResourceKind = "resource";
    public const string AdKind = "ad";
    public const string ImpressionKind = "impression";

    static readonly ServiceRecorder Recorder = new("Analytics", FileName);
    /// <summary>
    /// Guards the subscription in CollectAdImpressions, since a second handler would record each
    /// impression twice.
    /// </summary>
    static bool _collectingImpressions;

    public static bool IsInitialized { get; private set; }
    public static string? CustomId { get; private set; }
    public static string? CustomDimension01 { get; private set; }
    public static string? CustomDimension02 { get; private set; }
    public static string? CustomDimension03 { get; private set; }

    /// <summary>Every event sent in this run, oldest first.</summary>
    public static IReadOnlyList<ServiceRecord> Events => Recorder.Records;

    /// <summary>Starts the service: <paramref name="onReady"/> runs on the main thread, and the remote configuration follows shortly.</summary>
    public static void Initialize(Action? onReady = null)
    {
        if (!IsInitialized)
        {
            IsInitialized = true;
            ScheduleRemoteConfig();
        }
        else Debug.LogWarning("Analytics: already initialised");
        // Posted on repeat calls too, so a late caller still gets its callback, while the remote
        // configuration is scheduled only by the first call.
        if (onReady != null) MainThread.Post(onReady);
    }

    public static void SetCustomId(string? id) => CustomId = id;
    public static void SetCustomDimension01(string? value) => CustomDimension01 = value;
    public static void SetCustomDimension02(string? value) => CustomDimension02 = value;
    public static void SetCustomDimension03(string? value) => CustomDimension03 = value;

    public static void NewDesignEvent(string eventId) => Design(eventId, null);

    public static void NewDesignEvent(string eventId, float value)
    {
        if (!float.IsFinite(value)) { Reject(DesignKind, "its value is not a finite number"); return; }
        Design(eventId, value);
    }

    public static void NewProgressionEvent(ProgressionStatus status, string progression01, string? progression02 = null, string? progression03 = null) =>
        Progression(status, progression01, progression02, progression03, null);

    /// <summary>
    /// A score of 0 is still written as a field; the overload without a score leaves the field out.
    /// </summary>
    public static void NewProgressionEvent(ProgressionStatus status, string progression01, string? progression02, string? progression03, int score) =>
        Progression(status, progression01, progression02, progression03, score);

    public static void NewResourceEvent(ResourceFlowType flow, string currency, float amount, string itemType, string itemId)
    {
        if (string.IsNullOrEmpty(currency) || string.IsNullOrEmpty(itemType) || string.IsNullOrEmpty(itemId))
        { Reject(ResourceKind, "it needs a currency, an item type and an item id"); return; }
        // The direction is carried by the flow, so the amount is unsigned. NaN needs the finite
        // check because NaN < 0 is false.
        if (!float.IsFinite(amount) || amount < 0) { Reject(ResourceKind, "its amount must be zero or more"); return; }
        Add(ResourceKind, ("flow", flow.ToString()), ("currency", currency), ("amount", amount), ("itemType", itemType), ("itemId", itemId));
    }

    /// <summary>
    /// Nothing is rejected here: a null network or placement is recorded as empty text.
    /// </summary>
    public static void NewAdEvent(AdAction action, AdType adType, string network, string placement) =>
        Add(AdKind, ("action", action.ToString()), ("adType", adType.ToString()), ("network", network ?? ""), ("placement", placement ?? ""));

    /// <summary>From now on, every revenue report of the advertising service is kept as an impression event.</summary>
    public static void CollectAdImpressions()
    {
        if (_collectingImpressions) return;
        _collectingImpressions = true;
        // The id and dimensions are read when the revenue is reported, not when this handler is
        // attached.
        RewardedVideoService.AdRevenuePaid += (_, i) =>
            Add(ImpressionKind, ("adUnitId", i.AdUnitId), ("format", i.Format), ("network", i.NetworkName), ("placement", i.Placement), ("revenue", i.Revenue));
    }

    static void Design(string eventId, float? value)
    {
        if (string.IsNullOrEmpty(eventId)) { Reject(DesignKind, "it has no event id"); return; }
        // Null means no value was given, so a value of 0 still gets its field.
        if (value is { } v) Add(DesignKind, ("eventId", eventId), ("value", v));
        else Add(DesignKind, ("eventId", eventId));
    }

    static void Progression(ProgressionStatus status, string p1, string? p2, string? p3, int? score)
    {
        if (string.IsNullOrEmpty(p1)) { Reject(ProgressionKind, "it has no first progression"); return; }
        // The levels must be filled in order: "world1", null, "boss" is dropped, while "world1",
        // "stage2", null passes and simply has no progression03 field.
        if (string.IsNullOrEmpty(p2) && !string.IsNullOrEmpty(p3)) { Reject(ProgressionKind, "it has a third progression without a second"); return; }
        var fields = new List<(string, object?)> { ("status", status.ToString()), ("progression01", p1) };
        if (!string.IsNullOrEmpty(p2)) fields.Add(("progression02", p2));
        if (!string.IsNullOrEmpty(p3)) fields.Add(("progression03", p3));
        if (score is { } s) fields.Add(("score", s));
        Add(ProgressionKind, fields.ToArray());
    }

    /// <summary>
    /// Builds a new list with the event's own fields first, then the context. A null id or
    /// dimension is left out, but an empty string is kept as a field.
    /// </summary>
    static void Add(string kind, params (string, object?)[] fields)
    {
        var context = new List<(string, object?)>(fields);
        if (CustomId != null) context.Add(("customId", CustomId));
        if (CustomDimension01 != null) context.Add(("dimension01", CustomDimension01));
        if (CustomDimension02 != null) context.Add(("dimension02", CustomDimension02));
        if (CustomDimension03 != null) context.Add(("dimension03", CustomDimension03));
        Recorder.Add(kind, context.ToArray());
    }

    static void Reject(string kind, string why) => Debug.LogError($"Analytics: a {kind} event was dropped: {why}");

    /// <summary>
    /// Returns the service to its state before Initialize; the remote configuration's subscribers
    /// are dropped as well and must subscribe again.
    /// </summary>
    internal static void Reset()
    {
        Recorder.Clear();
        _collectingImpressions = false;
        IsInitialized = false;
        CustomId = CustomDimension01 = CustomDimension02 = CustomDimension03 = null;
        ResetRemoteConfig();
    }
}
