namespace Dramalight.Engine;

public static partial class AnalyticsService
{
    static Dictionary<string, string> _remote = new(StringComparer.Ordinal);

    /// <summary>New remote values have arrived; may happen more than once in a run.</summary>
    public static event Action? RemoteConfigsUpdated;

    public static bool IsRemoteConfigReady { get; private set; }

    /// <summary>The delivered value of <paramref name="key"/>, or <paramref name="defaultValue"/> before delivery and for a key it lacks.</summary>
    public static string GetRemoteConfigValue(string key, string defaultValue)
    {
        if (key == null) { Debug.LogError("Analytics: a remote value was read with a null key"); return defaultValue; }
        return IsRemoteConfigReady && _remote.TryGetValue(key, out var value) ? value : defaultValue;
    }

    /// <summary>
    /// A further delivery (the service's later updates, or a test's): on the main thread's next drain
    /// the values replace every earlier one and <see cref="RemoteConfigsUpdated"/> is raised.
    /// </summary>
    public static void DeliverRemoteConfig(IReadOnlyDictionary<string, string> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        var copy = new Dictionary<string, string>(values, StringComparer.Ordinal);
        MainThread.Post(() => Deliver(copy));
    }

    static void Deliver(Dictionary<string, string> values)
    {
        _remote = values;
        IsRemoteConfigReady = true;
        Debug.Log($"Analytics: remote configuration delivered ({_remote.Count} values)");
        RemoteConfigsUpdated?.Invoke();
    }

    // The values are read when they are delivered, so a test may set them after Initialize.
    static void ScheduleRemoteConfig() =>
        ServiceTimers.PostAfter(ServiceSettings.Current.RemoteConfigSeconds, 
            () => Deliver(new Dictionary<string, string>(ServiceSettings.Current.RemoteConfig, StringComparer.Ordinal)));

    static void ResetRemoteConfig()
    {
        _remote = new Dictionary<string, string>(StringComparer.Ordinal);
        IsRemoteConfigReady = false;
        RemoteConfigsUpdated = null;
    }
}
