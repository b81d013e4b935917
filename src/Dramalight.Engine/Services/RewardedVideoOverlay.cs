namespace Dramalight.Engine;

/// <summary>
/// The full-screen stand-in of a playing video: counts down on real time (the game is paused under
/// it) and ends with a reward, or is closed early without one. It lives on its own persistent object.
/// </summary>
public sealed class RewardedVideoOverlay : MonoBehaviour
{
    public const string ObjectName = "RewardedVideoOverlay";

    float _endsAt;
    bool _done;

    /// <summary>Real seconds until the video ends.</summary>
    public float SecondsLeft => MathF.Max(0f, _endsAt - Time.unscaledTime);

    public string CountdownText => $"Video ends in {(int)MathF.Ceiling(SecondsLeft)} s";

    internal static RewardedVideoOverlay Open(float seconds)
    {
        var go = new GameObject(ObjectName);
        DontDestroyOnLoad(go);
        var overlay = go.AddComponent<RewardedVideoOverlay>();
        overlay._endsAt = Time.unscaledTime + seconds;
        return overlay;
    }

    protected override void Update()
    {
        if (!_done && SecondsLeft <= 0f) End(watchedToEnd: true);
    }

    /// <summary>The player closes the video before its end: no reward.</summary>
    public void Close() => End(watchedToEnd: false);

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
