namespace Dramalight.Engine;

/// <summary>
/// The local event-logging and push-messaging service. Its dependency check completes on a worker
/// thread, as the real one does, so a caller must hand the result to the main thread itself.
/// Events are kept in <see cref="Events"/> and appended as JSON lines to eventlog.jsonl.
/// </summary>
public static class EventLoggingService
{
    public const string FileName = "eventlog.jsonl";
    const string DefaultAppName = "[DEFAULT]";
    const float CheckSeconds = 0.1f;

    static readonly ServiceRecorder Recorder = new("EventLogging", FileName);
    static volatile EventLoggingApp? _defaultApp;
    static Action<string>? _tokenReceived;
    static string? _token;
    static int _generation; // a check still running across a reset must not write into the fresh state

    /// <summary>Messages that reach the game; raised on the main thread.</summary>
    public static event Action<PushMessage>? MessageReceived;

    /// <summary>The device's messaging token; a new handler is handed the current one on the main thread.</summary>
    public static event Action<string> TokenReceived
    {
        add
        {
            ArgumentNullException.ThrowIfNull(value);
            _tokenReceived += value;
            MainThread.Post(() => value(Token));
        }
        remove => _tokenReceived -= value;
    }

    /// <summary>The application object once a check has passed, else null.</summary>
    public static EventLoggingApp? DefaultApp => _defaultApp;
    public static string? UserId { get; private set; }
    public static IReadOnlyList<ServiceRecord> Events => Recorder.Records;

    static string Token => _token ??= $"local-token-{RandomSource.Range(0, int.MaxValue):x8}";

    /// <summary>
    /// Checks the service's dependencies (call on the main thread). The check takes a moment of
    /// real time and completes on a worker thread, so its continuations run off the main thread
    /// unless the caller's await brings them back.
    /// </summary>
    public static Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        bool available = ServiceSettings.Current.EventLoggingAvailable;
        int generation = Volatile.Read(ref _generation);
        // Continuations run where the check completes, on the worker, so a caller's hand-over to the
        // main thread is made before the work counts as ended.
        var checkedOnce = new TaskCompletionSource<DependencyStatus>();
        ServiceTimers.After(CheckSeconds, () => BackgroundWork.Run(() =>
        {
            var status = available ? DependencyStatus.Available : DependencyStatus.Unavailable;
            if (generation == Volatile.Read(ref _generation))
            {
                if (available) _defaultApp ??= new EventLoggingApp(DefaultAppName);
                Recorder.Add("dependency_check", ("status", status.ToString()));
            }
            checkedOnce.TrySetResult(status);
        }));
        return checkedOnce.Task;
    }

    public static void SetUserId(string? id)
    {
        UserId = id;
        Recorder.Add("set_user_id", ("userId", id));
    }

    public static void LogEvent(string name, params EventParameter[] parameters)
    {
        if (string.IsNullOrEmpty(name)) { Debug.LogError("EventLogging: an event without a name was dropped"); return; }
        var fields = new List<(string, object?)> { ("name", name) };
        foreach (var p in parameters ?? Array.Empty<EventParameter>())
        {
            if (p.Name.Length == 0 || p.Name == "name") { Debug.LogError($"EventLogging: event '{name}' has a parameter without a usable name; it is left out"); continue; }
            fields.Add((p.Name, p.Value));
        }
        Recorder.Add("event", fields.ToArray());
    }

    /// <summary>A push message arrives from <paramref name="from"/> (the local stand-in of the messaging service's delivery).</summary>
    public static void DeliverMessage(string from, IReadOnlyDictionary<string, string>? data = null)
    {
        var message = new PushMessage(from ?? "", data == null ? new Dictionary<string, string>() : new Dictionary<string, string>(data));
        MainThread.Post(() => MessageReceived?.Invoke(message));
    }

    internal static void Reset()
    {
        Interlocked.Increment(ref _generation);
        Recorder.Clear();
        _defaultApp = null;
        _tokenReceived = null;
        _token = null;
        UserId = null;
        MessageReceived = null;
    }
}
