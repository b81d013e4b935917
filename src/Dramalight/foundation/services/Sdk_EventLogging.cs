namespace Dramalight;

/// <summary>
/// Starts the event-logging and push-messaging service. Its dependency check completes on a worker
/// thread; everything after it (the user id, the ready report, the push subscriptions) runs on the
/// main thread. A failed check is logged and start-up still goes on.
/// </summary>
public class Sdk_EventLogging : SdkBase
{
    public const string ServiceName = "EventLogging";

    /// <summary>The service's application object, once a check has passed.</summary>
    public EventLoggingApp? app;

    public override void Init(Action<string> callback)
    {
        _ = CheckDependencies(callback);
        Debug.Log("EventLogging: initialisation started");
    }

    async Task CheckDependencies(Action<string> callback)
    {
        DependencyStatus status;
        try
        {
            status = await EventLoggingService.CheckAndFixDependenciesAsync().ConfigureAwait(false);
        }
        catch (Exception ex)
        {
            Debug.LogException(ex);
            status = DependencyStatus.Unavailable;
        }
        // Possibly on the worker thread here: hand the rest to the main thread.
        MainThread.Post(() => OnDependenciesChecked(status, callback));
    }

    void OnDependenciesChecked(DependencyStatus status, Action<string> callback)
    {
        if (!this.IsAlive()) return;
        if (status != DependencyStatus.Available)
            Debug.LogError($"EventLogging: could not resolve all dependencies: {status}");
        else
            app = EventLoggingService.DefaultApp;
        EventLoggingService.SetUserId(GuidTool.GetGuid);
        callback?.Invoke(ServiceName);
        EventLoggingService.TokenReceived += OnTokenReceived;
        EventLoggingService.MessageReceived += OnMessageReceived;
    }

    // The token is a credential of the device: it never goes to the log.
    static void OnTokenReceived(string token) => Debug.Log("EventLogging: received a registration token");

    static void OnMessageReceived(PushMessage message) => Debug.Log("Received a new message from: " + message.From);

    protected override void OnDestroy()
    {
        EventLoggingService.TokenReceived -= OnTokenReceived;
        EventLoggingService.MessageReceived -= OnMessageReceived;
    }
}
