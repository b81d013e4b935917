namespace Dramalight.Engine;

/// <summary>
/// The full-screen stand-in of a playing video: a dark screen over everything, a countdown on real
/// time (the game is paused under it) and a Close button that ends it early without a reward. It
/// lives on its own persistent canvas, above every panel, and takes every touch while it shows.
/// </summary>
public sealed partial class RewardedVideoOverlay : MonoBehaviour
{
    public const string ObjectName = "RewardedVideoOverlay";
    public const int SortingOrder = 32000;

    float _endsAt;
    bool _done;
    Text? _countdown;

    /// <summary>Real seconds until the video ends.</summary>
    public float SecondsLeft => MathF.Max(0f, _endsAt - Time.unscaledTime);

    public string CountdownText => $"Video ends in {(int)MathF.Ceiling(SecondsLeft)} s";

    internal static RewardedVideoOverlay Open(float seconds)
    {
        var go = new GameObject(ObjectName, typeof(RectTransform));
        DontDestroyOnLoad(go);
        var overlay = go.AddComponent<RewardedVideoOverlay>();
        overlay._endsAt = Time.unscaledTime + seconds;
        overlay._countdown = BuildView(go, overlay);
        overlay.ShowCountdown();
        return overlay;
    }

    protected override void Update()
    {
        if (_done) return;
        if (SecondsLeft <= 0f) End(watchedToEnd: true);
        else ShowCountdown();
    }

    /// <summary>The player closes the video before its end: no reward.</summary>
    public void Close() => End(watchedToEnd: false);

    void ShowCountdown()
    {
        if (_countdown.IsAlive()) _countdown.text = CountdownText;
    }

    void End(bool watchedToEnd)
    {
        if (_done) return;
        _done = true;
        RewardedVideoService.Finish(this, watchedToEnd);
        Destroy(gameObject);
    }

    // Torn down by anything else (a reset, a stray destroy): the video is over and pays nothing,
    // so the wrapper still hears "hidden" and resumes the game.
    protected override void OnDestroy()
    {
        if (_done) return;
        _done = true;
        RewardedVideoService.Finish(this, watchedToEnd: false);
    }
}
