namespace Dramalight;

/// <summary>
/// Pause arbitration: time stops while any caller holds a pause; a video also silences sound and
/// haptics. Messages go out only when the time scale actually changes.
/// </summary>
public static class GameSettingsTool
{
    static bool isPause = true;
    static readonly Dictionary<PauseCaller, bool> pauseStatus = new();

    /// <summary>Pauses or unpauses the running conversation; set by the dialogue layer.</summary>
    public static Action<bool>? ConversationPause;

    public static bool IsPaused => isPause;

    public static bool IsHeldBy(PauseCaller key) => pauseStatus.TryGetValue(key, out bool held) && held;

    public static bool AudioEnabled { set => AudioListener.pause = !value; }

    public static bool VibrateEnabled { set => Haptics.Enabled = value; }

    public static void Pause(PauseCaller key)
    {
        if (key == PauseCaller.AD) SilenceForVideo(true);
        isPause = true;
        pauseStatus[key] = true;
        if (Time.timeScale != 0f)
        {
            Time.timeScale = 0f;
            UIMessage.Invoke(UIMessageName.SettingPaused, null);
            ConversationPause?.Invoke(true);
        }
    }

    public static void Resume(PauseCaller key)
    {
        // A caller that holds no pause has nothing to release: it must not restart time under nobody's say.
        if (!IsHeldBy(key)) return;
        if (key == PauseCaller.AD) SilenceForVideo(false);
        pauseStatus[key] = false;
        if (pauseStatus.Values.Any(held => held)) return;
        if (Time.timeScale != 1f)
        {
            Time.timeScale = 1f;
            UIMessage.Invoke(UIMessageName.SettingPlaying, null);
            ConversationPause?.Invoke(false);
        }
        isPause = false;
        pauseStatus.Clear();
    }

    /// <summary>Resumes at once for every caller.</summary>
    public static void Play()
    {
        if (!isPause) return;
        SilenceForVideo(false);
        pauseStatus.Clear();
        pauseStatus[PauseCaller.AD] = true;
        Resume(PauseCaller.AD);
    }

    // With a switch already off the listener or haptics stay as the switch left them.
    static void SilenceForVideo(bool silence)
    {
        var game = DataManager._gameData;
        if (game == null) return;
        if (game.isAudible) AudioListener.pause = silence;
        if (game.isVibrate) Haptics.Enabled = !silence;
    }

    internal static void Reset()
    {
        isPause = true;
        pauseStatus.Clear();
        ConversationPause = null;
    }
}
