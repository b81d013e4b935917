namespace Dramalight.Tests.Story;

/// <summary>The root's timeline services: pause what plays when the game pauses, resume exactly that, unless held back.</summary>
public sealed class AllTimelineControllerTests : IDisposable
{
    readonly GameObject _root;
    readonly AllTimelineController _controller;
    readonly TimelinePlayer _playing, _idle, _finished, _pausedByItself;

    public AllTimelineControllerTests()
    {
        Runtime.Reset();
        DataManager._gameData = new GameData();
        _root = new GameObject("Episode");
        _controller = _root.AddComponent<AllTimelineController>();
        _playing = StoryScene.Player("Playing", "", 4, _root.transform);
        _idle = StoryScene.Player("Idle", "", 4, _root.transform);
        _finished = StoryScene.Player("Finished", "", 1, _root.transform);
        _finished.extrapolationMode = TimelineWrapMode.Hold;
        _pausedByItself = StoryScene.Player("Paused", "", 4, _root.transform);
        _controller.Init();
        _playing.Play();
        _finished.Play();
        _pausedByItself.Play();
        StoryScene.Step(10);
        _pausedByItself.Pause();
    }

    public void Dispose() => Runtime.Reset();

    [Fact]
    public void A_game_pause_pauses_only_the_playing_timelines_and_the_resume_plays_exactly_those()
    {
        // Held on its last frame: still "playing" to the player, but finished for the controller.
        Assert.Equal(PlayState.Playing, _finished.state);
        Assert.Equal(1, _finished.time);

        GameSettingsTool.Pause(PauseCaller.Setting);
        Assert.Equal(PlayState.Paused, _playing.state);
        Assert.Equal(new[] { _playing.GetInstanceID() }, _controller.timelineGUID);

        GameSettingsTool.Resume(PauseCaller.Setting);
        Assert.Equal(PlayState.Playing, _playing.state);
        Assert.Equal(1.25, _playing.time);
        Assert.Equal(PlayState.Stopped, _idle.state);
        Assert.Equal(PlayState.Paused, _pausedByItself.state);
        Assert.Equal(PlayState.Playing, _finished.state);
        Assert.Empty(_controller.timelineGUID);
    }

    [Fact]
    public void A_second_pause_adds_only_what_plays_then_and_a_resume_plays_each_once()
    {
        _controller.PausedTimeline(null);
        _pausedByItself.Play();
        _controller.PausedTimeline(null);
        Assert.Equal(new[] { _playing.GetInstanceID(), _pausedByItself.GetInstanceID() }, _controller.timelineGUID);
        _playing.Play();

        _controller.PlayingTimeline(null);
        Assert.Equal(PlayState.Playing, _playing.state);
        Assert.Equal(PlayState.Playing, _pausedByItself.state);
        Assert.Empty(_controller.timelineGUID);
    }

    [Fact]
    public void While_resuming_is_held_back_the_paused_timelines_wait_and_stay_listed()
    {
        // Content sets the flag through a signal on the set-only property.
        var signal = StoryScene.Player("Signal", """
            { "type": "SignalTrack", "name": "Flags", "binding": "",
              "markers": [ { "time": 0.5, "operation": "set_SetLimitPlayingTimeline", "argument": { "bool": true } } ] }
            """, 1, _root.transform);
        signal.Play();
        StoryScene.Step(5);
        Assert.True(_controller.limitPlayingTimeline);

        GameSettingsTool.Pause(PauseCaller.Setting);
        GameSettingsTool.Resume(PauseCaller.Setting);
        Assert.Equal(PlayState.Paused, _playing.state);
        Assert.Equal(new[] { _playing.GetInstanceID() }, _controller.timelineGUID);

        _controller.SetLimitPlayingTimeline = false;
        GameSettingsTool.Pause(PauseCaller.Setting);
        GameSettingsTool.Resume(PauseCaller.Setting);
        Assert.Equal(PlayState.Playing, _playing.state);
        Assert.Empty(_controller.timelineGUID);
    }

    [Fact]
    public void Players_added_after_init_are_left_alone_until_the_next_init_which_registers_once()
    {
        var late = StoryScene.Player("Late", "", 4, _root.transform);
        late.Play();
        GameSettingsTool.Pause(PauseCaller.Setting);
        Assert.Equal(PlayState.Playing, late.state);
        GameSettingsTool.Resume(PauseCaller.Setting);

        _controller.Init();
        GameSettingsTool.Pause(PauseCaller.Setting);
        Assert.Equal(PlayState.Paused, late.state);
        // One handler per message: each player is listed once.
        Assert.Equal(new[] { _playing.GetInstanceID(), late.GetInstanceID() }, _controller.timelineGUID);
    }

    [Fact]
    public void A_destroyed_controller_leaves_the_bus()
    {
        EngineObject.Destroy(_controller);
        StoryScene.Step();
        Assert.False(UIMessage.HasEntry(UIMessageName.SettingPaused));
        Assert.False(UIMessage.HasEntry(UIMessageName.SettingPlaying));
        GameSettingsTool.Pause(PauseCaller.Setting);
        Assert.Equal(PlayState.Playing, _playing.state);
    }
}
