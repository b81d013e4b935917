/*
 * Checks how pauses asked for by several callers combine into one state of time, dialogue, sound
 * and vibration. The tests call Pause, Resume and Play on GameSettingsTool with different
 * PauseCaller values and read the result from Time, AudioListener, Haptics and DialogueManager.
 * That state is static and shared, so the constructor resets the runtime before it puts in fresh
 * game data and the two message handlers, and Dispose resets it again for the next test.
 */
namespace Dramalight.Tests.Foundation.Tools;

public sealed class GameSettingsToolTests : IDisposable
{
    /// <summary>
    /// Gets one entry per message sent, so comparing the whole list checks the order and also that
    /// overlapping pauses are announced once.
    /// </summary>
    readonly List<string> _messages = new();

    public GameSettingsToolTests()
    {
        Runtime.Reset();
        DataManager._gameData = new GameData();
        UIMessage.Add(UIMessageName.SettingPaused, _ => _messages.Add("paused"));
        UIMessage.Add(UIMessageName.SettingPlaying, _ => _messages.Add("playing"));
    }

    public void Dispose() => Runtime.Reset();

    [Fact]
    public void A_video_over_the_shop_gives_sound_back_but_time_waits_for_the_shop()
    {
        GameSettingsTool.Pause(PauseCaller.ShopPanel);
        GameSettingsTool.Pause(PauseCaller.AD);
        Assert.True(AudioListener.pause);
        Assert.False(Haptics.Enabled);
        // The shop still holds its pause here, so the video's release brings back sound and
        // haptics while timeScale stays 0.
        GameSettingsTool.Resume(PauseCaller.AD);
        Assert.False(AudioListener.pause);
        Assert.True(Haptics.Enabled);
        Assert.Equal(0f, Time.timeScale);
        GameSettingsTool.Resume(PauseCaller.ShopPanel);
        Assert.Equal(1f, Time.timeScale);
        // Two pauses and two resumes give one message of each kind: "paused" with the first
        // holder, "playing" when the last one lets go.
        Assert.Equal(new[] { "paused", "playing" }, _messages);
    }

    [Fact]
    public void A_caller_holds_one_pause_and_a_caller_without_one_releases_nothing_while_another_holds()
    {
        GameSettingsTool.Pause(PauseCaller.Rewards);
        // A repeated pause by the same caller is not counted up: the single Resume by Rewards
        // below brings timeScale back to 1.
        GameSettingsTool.Pause(PauseCaller.Rewards);
        GameSettingsTool.Resume(PauseCaller.Net);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(GameSettingsTool.IsHeldBy(PauseCaller.Rewards));
        GameSettingsTool.Resume(PauseCaller.Rewards);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(new[] { "paused", "playing" }, _messages);
    }

    [Fact]
    public void A_resume_from_a_caller_that_never_paused_sets_the_game_going_when_nobody_holds_a_pause()
    {
        // From the start of the run the game counts as paused until a full resume, with nobody holding it.
        Assert.True(GameSettingsTool.IsPaused);
        // Clears the paused flag without a "playing" message, unlike the resume further down,
        // which finds timeScale at 0.
        GameSettingsTool.Resume(PauseCaller.Net);
        Assert.False(GameSettingsTool.IsPaused);
        Assert.Empty(_messages);

        // Time stopped with no caller holding it starts again, and says so once.
        Time.timeScale = 0f;
        DialogueManager.Pause();
        GameSettingsTool.Resume(PauseCaller.Setting);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(DialogueManager.isPaused);
        GameSettingsTool.Resume(PauseCaller.Setting);
        Assert.Equal(new[] { "playing" }, _messages);
        Assert.False(GameSettingsTool.IsPaused);
        Assert.False(GameSettingsTool.IsHeldBy(PauseCaller.Setting));

        // It still never releases a pause that another caller holds.
        GameSettingsTool.Pause(PauseCaller.ShopPanel);
        GameSettingsTool.Resume(PauseCaller.AppStoreReview);
        Assert.Equal((0f, true), (Time.timeScale, DialogueManager.isPaused));
        Assert.Equal(new[] { "playing", "paused" }, _messages);
    }

    [Fact]
    public void The_conversation_pauses_with_the_first_caller_and_goes_on_with_the_last_resume()
    {
        // No dialogue system yet: the pause makes it, so a conversation started now waits as well.
        Assert.False(DialogueManager.hasInstance);
        GameSettingsTool.Pause(PauseCaller.Net);
        Assert.True(DialogueManager.isPaused);
        GameSettingsTool.Pause(PauseCaller.AppStoreReview);
        // Net paused first and leaves first, but AppStoreReview still holds, so callers may
        // release in a different order than they paused.
        GameSettingsTool.Resume(PauseCaller.Net);
        Assert.True(DialogueManager.isPaused);
        GameSettingsTool.Resume(PauseCaller.AppStoreReview);
        Assert.False(DialogueManager.isPaused);

        GameSettingsTool.Pause(PauseCaller.Setting);
        GameSettingsTool.Play();
        Assert.False(DialogueManager.isPaused);

        // Once the game is quitting the dialogue system is gone; a pause still stops time.
        EngineObject.DestroyImmediate(DialogueManager.instance.gameObject);
        GameSettingsTool.Pause(PauseCaller.AD);
        GameSettingsTool.Resume(PauseCaller.AD);
        // Three pairs for three rounds: the overlapping Net and AppStoreReview pauses count as
        // one, Play ends the second, and the video makes the third.
        Assert.Equal(new[] { "paused", "playing", "paused", "playing", "paused", "playing" }, _messages);
    }

    [Fact]
    public void With_sound_switched_off_a_video_leaves_the_listener_alone()
    {
        DataManager._gameData.isAudible = false;
        GameSettingsTool.AudioEnabled = false;
        GameSettingsTool.Pause(PauseCaller.AD);
        GameSettingsTool.Resume(PauseCaller.AD);
        // The listener is still paused after the video's resume, where with sound on the same
        // resume sets it to false.
        Assert.True(AudioListener.pause);
    }

    [Fact]
    public void Play_resumes_every_caller_at_once()
    {
        GameSettingsTool.Pause(PauseCaller.Setting);
        // The video adds the sound pause to the stopped time, so Play has to undo both without a
        // Resume from either caller.
        GameSettingsTool.Pause(PauseCaller.AD);
        GameSettingsTool.Play();
        Assert.Equal(1f, Time.timeScale);
        Assert.False(GameSettingsTool.IsPaused);
        Assert.False(AudioListener.pause);
    }
}
