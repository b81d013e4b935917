namespace Dramalight.Engine;

/// <summary>
/// The local notification-permission request: the player's answer (<see cref="ServiceSettings.NotificationsGranted"/>)
/// arrives shortly after the first request, on the main thread; later requests get the same answer.
/// </summary>
public static class NotificationPermissionService
{
    const float AnswerSeconds = 0.2f;

    static readonly ServiceRecorder Recorder = new("Notifications");

    /// <summary>The player's answer, or null before one was given.</summary>
    public static bool? IsGranted { get; private set; }
    public static IReadOnlyList<ServiceRecord> Calls => Recorder.Records;

    public static void RequestNotificationPermission(Action<bool>? onResult = null)
    {
        Recorder.Add("request");
        if (IsGranted is { } known)
        {
            if (onResult != null) MainThread.Post(() => onResult(known));
            return;
        }
        bool granted = ServiceSettings.Current.NotificationsGranted;
        ServiceTimers.PostAfter(AnswerSeconds, () =>
        {
            IsGranted ??= granted;
            Recorder.Add("answer", ("granted", IsGranted.Value));
            onResult?.Invoke(IsGranted.Value);
        });
    }

    internal static void Reset()
    {
        Recorder.Clear();
        IsGranted = null;
    }
}
