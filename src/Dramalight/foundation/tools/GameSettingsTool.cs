namespace Dramalight;

/// <summary>
/// Pause arbitration: time and the running conversation stop while any caller holds a pause; a
/// video also silences sound and haptics. Messages go out only when the time scale actually changes.
/// </summary>
public static class GameSettingsTool
{
    static bool isPause = true;
    static readonly Dictionary<PauseCaller, bool> pauseStatus = new();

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
            HoldConversation(true);
        }
    }

    /// <summary>
    /// Releases the caller's pause. With no other caller holding one the game runs again, also when
    /// this caller never paused: time stopped with nobody to answer for it would never start again.
    /// </summary>
    public static void Resume(PauseCaller key)
    {
        if (key == PauseCaller.AD) SilenceForVideo(false);
        pauseStatus[key] = false;
        if (pauseStatus.Values.Any(held => held)) return;
        if (Time.timeScale != 1f)
        {
            Time.timeScale = 1f;
            UIMessage.Invoke(UIMessageName.SettingPlaying, null);
            HoldConversation(false);
        }
        isPause = false;
        pauseStatus.Clear();
    }

    /// <summary>Resumes at once for every caller.</summary>
    public static void Play()
    {
        if (!isPause) return;
        pauseStatus.Clear();
        // Sound and haptics come back as after a video.
        Resume(PauseCaller.AD);
    }

    // Answers and the continue button wait with time: nothing is chosen behind a pop-up. The dialogue
    // system is made for a pause if need be, so a conversation started during it waits as well; once
    // the game is quitting there is none, and nothing to hold.
    static void HoldConversation(bool hold)
    {
        if (hold) DialogueSystemController.Instance?.Pause();
        else if (DialogueManager.hasInstance) DialogueManager.Unpause();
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
    }
}
