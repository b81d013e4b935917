namespace Dramalight;

/// <summary>
/// The timeline services of a scene controller's root: when the game pauses it pauses the timelines
/// of its root that are playing, and when the game resumes it plays exactly those again, unless
/// resuming is held back (<see cref="limitPlayingTimeline"/>).
/// </summary>
public class AllTimelineController : MonoBehaviour
{
    /// <summary>The players found under the root when <see cref="Init"/> ran (active ones only).</summary>
    public TimelinePlayer[] timelinesArray = Array.Empty<TimelinePlayer>();
    /// <summary>Instance ids of the players this controller paused; emptied by a resume.</summary>
    public List<int> timelineGUID = new();
    /// <summary>While set, a resume request does nothing and the paused players stay listed.</summary>
    public bool limitPlayingTimeline;

    // Handlers are kept as fields so removal finds the same delegate that was added.
    Action<IUiMessageData?>? _pausedHandler, _playingHandler;

    /// <summary>Bound in authored data (a signal's "set_SetLimitPlayingTimeline").</summary>
    public bool SetLimitPlayingTimeline { set => limitPlayingTimeline = value; }

    /// <summary>Called by each scene controller right after it is created.</summary>
    public void Init()
    {
        timelinesArray = GetComponentsInChildren<TimelinePlayer>();
        // A second Init refreshes the list; registering twice would pause and resume twice.
        if (_pausedHandler == null)
        {
            _pausedHandler = PausedTimeline;
            _playingHandler = PlayingTimeline;
            UIMessage.Add(UIMessageName.SettingPaused, _pausedHandler);
            UIMessage.Add(UIMessageName.SettingPlaying, _playingHandler);
        }
        // An advertisement may have held the audio output: take note of what plays, reopen it, restart what stopped.
        Sdk_Ads.AD.ShowADFindAudioSource();
        Sdk_Ads.AD.PlayAudio();
    }

    /// <summary>Pauses every listed player that is playing and remembers it; the payload is ignored.</summary>
    public void PausedTimeline(IUiMessageData? data)
    {
        foreach (var player in timelinesArray)
        {
            if (!player.IsAlive() || !IsPlaying(player)) continue;
            timelineGUID.Add(player.GetInstanceID());
            player.Pause();
        }
    }

    /// <summary>Plays again each player this controller paused (once each), then forgets them; the payload is ignored.</summary>
    public void PlayingTimeline(IUiMessageData? data)
    {
        if (limitPlayingTimeline) return;
        foreach (var player in timelinesArray)
        {
            if (!player.IsAlive() || !timelineGUID.Contains(player.GetInstanceID()) || IsPlaying(player)) continue;
            player.Play();
        }
        timelineGUID.Clear();
    }

    // A finished timeline (time at its duration) counts as not playing, so it is neither paused nor resumed.
    static bool IsPlaying(TimelinePlayer player) => player.state == PlayState.Playing && player.time < player.duration;

    protected override void OnDestroy()
    {
        if (_pausedHandler != null) UIMessage.Remove(UIMessageName.SettingPaused, _pausedHandler);
        if (_playingHandler != null) UIMessage.Remove(UIMessageName.SettingPlaying, _playingHandler);
    }
}
