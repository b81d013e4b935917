namespace Dramalight.Tests.Foundation.Tools;

public sealed class GameSettingsToolTests : IDisposable
{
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
        GameSettingsTool.Resume(PauseCaller.AD);
        Assert.False(AudioListener.pause);
        Assert.True(Haptics.Enabled);
        Assert.Equal(0f, Time.timeScale);
        GameSettingsTool.Resume(PauseCaller.ShopPanel);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(new[] { "paused", "playing" }, _messages);
    }

    [Fact]
    public void A_caller_holds_one_pause_and_a_caller_without_one_releases_nothing()
    {
        GameSettingsTool.Pause(PauseCaller.Rewards);
        GameSettingsTool.Pause(PauseCaller.Rewards);
        GameSettingsTool.Resume(PauseCaller.Net);
        Assert.Equal(0f, Time.timeScale);
        GameSettingsTool.Resume(PauseCaller.Rewards);
        Assert.Equal(1f, Time.timeScale);

        Time.timeScale = 0f;
        GameSettingsTool.Resume(PauseCaller.Setting);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(new[] { "paused", "playing" }, _messages);
    }

    [Fact]
    public void With_sound_switched_off_a_video_leaves_the_listener_alone()
    {
        DataManager._gameData.isAudible = false;
        GameSettingsTool.AudioEnabled = false;
        GameSettingsTool.Pause(PauseCaller.AD);
        GameSettingsTool.Resume(PauseCaller.AD);
        Assert.True(AudioListener.pause);
    }

    [Fact]
    public void Play_resumes_every_caller_at_once()
    {
        GameSettingsTool.Pause(PauseCaller.Setting);
        GameSettingsTool.Pause(PauseCaller.AD);
        GameSettingsTool.Play();
        Assert.Equal(1f, Time.timeScale);
        Assert.False(GameSettingsTool.IsPaused);
        Assert.False(AudioListener.pause);
    }
}
