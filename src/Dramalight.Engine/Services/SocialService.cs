namespace Dramalight.Engine;

/// <summary>
/// The local social service: initialisation (failing when <see cref="ServiceSettings.SocialInitFails"/>
/// is set), app activation, and the notice it gives when its own screens hide or show the game.
/// </summary>
public static class SocialService
{
    // A stand-in answers on the next frame: the boot bar, not the services, sets the pace of start-up.
    const float InitSeconds = 0f;

    static readonly ServiceRecorder Recorder = new("Social");
    static Action<bool>? _gameShownChanged;
    static bool _initStarted;

    public static bool IsInitialized { get; private set; }
    public static IReadOnlyList<ServiceRecord> Calls => Recorder.Records;

    /// <summary>
    /// Starts the service. <paramref name="onInitComplete"/> runs on the main thread when it has finished,
    /// successfully or not (see <see cref="IsInitialized"/>); <paramref name="onGameShownChanged"/> hears
    /// false while the service's screens hide the game and true when it shows again.
    /// </summary>
    public static void Initialize(Action? onInitComplete = null, Action<bool>? onGameShownChanged = null)
    {
        _gameShownChanged = onGameShownChanged;
        if (_initStarted) { Debug.LogWarning("Social: already initialising"); return; }
        _initStarted = true;
        bool fails = ServiceSettings.Current.SocialInitFails;
        Recorder.Add("initialize", ("fails", fails));
        ServiceTimers.PostAfter(InitSeconds, () =>
        {
            IsInitialized = !fails;
            onInitComplete?.Invoke();
        });
    }

    public static void ActivateApp()
    {
        if (!IsInitialized) { Debug.LogError("Social: the app was activated before the service was initialised"); return; }
        Recorder.Add("activate_app");
    }

    /// <summary>The service's own screens cover (false) or uncover (true) the game; the handler hears it on the main thread.</summary>
    public static void SetGameShown(bool isGameShown)
    {
        Recorder.Add("game_shown", ("shown", isGameShown));
        var handler = _gameShownChanged;
        if (handler != null) MainThread.Post(() => handler(isGameShown));
    }

    internal static void Reset()
    {
        Recorder.Clear();
        _gameShownChanged = null;
        _initStarted = false;
        IsInitialized = false;
    }
}
