/*
 * Drives a TimelinePlayer frame by frame and checks its clips, shown objects, state and events on
 * play, pause, stop, jump, end, error and copy. Most tests build a root with Player(), call
 * Play(), move time with Step() and read the CallLog on that root. Play() evaluates time 0 at once
 * and each step adds 0.125 s, so n steps lead to n / 8 s unless the player is paused, scaled or
 * past its end. The log's Calls include per-frame entries, while Events leave those out.
 */
using Dramalight.Engine.Tests.Assets;
using static Dramalight.Engine.Tests.Timeline.TimelineScene;

namespace Dramalight.Engine.Tests.Timeline;

public sealed class TimelinePlayerTests : IDisposable
{
    // Clip A covers 0.5 to 1, clip B 1 to 1.5 and eases in over 0.25 s; a prop is shown from 0.25 to 1.25.
    const string TwoClips = """
        {
          "timeline": "ep",
          "tracks": [
            { "type": "RecordingTrack", "name": "Rec", "binding": "",
              "clips": [ { "start": 0.5, "duration": 0.5, "fields": { "label": "A" } },
                         { "start": 1, "duration": 0.5, "easeIn": 0.25, "fields": { "label": "B" } } ] },
            { "type": "ActivationTrack", "name": "Prop", "binding": "Prop", "clips": [ { "start": 0.25, "duration": 1 } ] }
          ]
        }
        """;

    readonly ContentFixture _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void Clips_start_and_stop_in_order_and_the_end_stops_the_player_once()
    {
        var player = Player(TwoClips, children: "Prop");
        int stops = 0;
        player.stopped += p => { Assert.Same(player, p); stops++; };

        player.Play();
        // 13 steps make 1.625 s, past the end at 1.5. The JSON gives no duration, so the end is
        // that of the last clip.
        Step(13);

        // The clips meet at 1 s, and there A must be paused before B plays. The mixer starts and
        // stops after the clips it mixes.
        Assert.Equal(new[]
        {
            "graph start A", "graph start B", "graph start mixer",
            "play A at 0", "pause A", "play B at 0", "pause B",
            "graph stop A", "graph stop B", "graph stop mixer",
        }, player.Log().Events);
        // The numbers are time within the clip and weight. At 1.125 s B is 0.125 into an ease-in
        // of 0.25, so it weighs 0.5, while A has ended and counts as 0 in the mix.
        Assert.Contains("frame A 0.125 1", player.Log().Calls);
        Assert.Contains("frame B 0.125 0.5", player.Log().Calls);
        Assert.Contains("mix 0,0.5", player.Log().Calls);
        Assert.Equal(1, stops);
        Assert.Equal((PlayState.Stopped, 0.0), (player.state, player.time));
    }

    [Fact]
    public void Pause_keeps_active_clips_and_shown_objects_and_resume_does_not_start_them_again()
    {
        var player = Player(TwoClips, children: "Prop");
        var prop = player.transform.Find("Prop")!.gameObject;
        player.Play();
        Step(5);
        Assert.True(prop.activeSelf);

        player.Pause();
        Step(4);

        // The four paused frames add nothing to 5 × 0.125 = 0.625. A would reach its local time
        // 0.25 on the next moving frame, so that entry must be missing here.
        Assert.Equal((PlayState.Paused, 0.625), (player.state, player.time));
        Assert.True(prop.activeSelf);
        Assert.Equal("graph pause A", player.Log().Events[^1]);
        Assert.DoesNotContain(player.Log().Calls, c => c.StartsWith("frame A 0.25", StringComparison.Ordinal));

        // On a paused player Play() resumes where it stood: one step gives 0.75 s, which is 0.25
        // into A.
        player.Play();
        Step(1);

        Assert.Equal("graph resume A", player.Log().Events[^1]);
        Assert.Contains("frame A 0.25 1", player.Log().Calls);
        // Eight more steps pass the prop's end at 1.25 and the timeline's end at 1.5. One "play A"
        // and one "pause A" over the whole run show that pausing the player neither ended nor
        // restarted the clip.
        Step(8);
        Assert.Single(player.Log().Calls, c => c.StartsWith("play A", StringComparison.Ordinal));
        Assert.Single(player.Log().Calls, c => c == "pause A");
        Assert.False(prop.activeSelf);
    }

    [Fact]
    public void Stop_ends_the_active_clips_hides_what_they_showed_and_raises_stopped_once()
    {
        var player = Player(TwoClips, children: "Prop");
        var prop = player.transform.Find("Prop")!.gameObject;
        int stops = 0;
        player.stopped += _ => stops++;
        player.Play();
        Step(5);

        player.Stop();
        // The second call finds the player already stopped and must add no log entries and no
        // second stopped event.
        player.Stop();

        // At 0.625 s just A is active, so it alone gets a pause. B has not played yet, but its
        // graph was started and must be stopped too.
        Assert.Equal(new[] { "pause A", "graph stop A", "graph stop B", "graph stop mixer" }, player.Log().Events[^4..]);
        Assert.False(prop.activeSelf);
        Assert.Equal(1, stops);
        Assert.Equal((PlayState.Stopped, 0.0), (player.state, player.time));

        player.Play();
        Assert.Equal(new[] { "graph start A", "graph start B", "graph start mixer" }, player.Log().Events[^3..]);
    }

    [Fact]
    public void The_activation_track_hides_its_object_outside_its_clip()
    {
        var player = Player(TwoClips, children: "Prop");
        var prop = player.transform.Find("Prop")!.gameObject;

        // Play() applies time 0 itself, so the prop is hidden before any step. Two steps land on
        // 0.25, the clip's start, which counts as inside; eight more land on 1.25, its end, which
        // counts as outside.
        player.Play();
        Assert.False(prop.activeSelf);
        Step(2);
        Assert.True(prop.activeSelf);
        Step(8);
        Assert.False(prop.activeSelf);
    }

    /// <summary>
    /// 16 steps are 2 s, which is 0.5 past the end. None stops and sets the time back to 0, Hold
    /// keeps it at 1.5, and Loop wraps to 2 - 1.5 = 0.5, just where A starts for the second time.
    /// </summary>
    [Theory]
    [InlineData(TimelineWrapMode.None, PlayState.Stopped, 0.0, 1, 1)]
    [InlineData(TimelineWrapMode.Hold, PlayState.Playing, 1.5, 0, 1)]
    [InlineData(TimelineWrapMode.Loop, PlayState.Playing, 0.5, 0, 2)]
    public void At_the_end_the_wrap_mode_decides(TimelineWrapMode mode, PlayState state, double time, int stops, int aStarts)
    {
        var player = Player(TwoClips, children: "Prop");
        player.extrapolationMode = mode;
        int stopped = 0;
        player.stopped += _ => stopped++;

        player.Play();
        Step(16);

        Assert.Equal((state, time, stopped), (player.state, player.time, stops));
        Assert.Equal(aStarts, player.Log().Calls.Count(c => c.StartsWith("play A", StringComparison.Ordinal)));
        // Held at the end, the last clip stays active until the player stops.
        bool bActive = player.Log().Events.Last(e => e.EndsWith(" B", StringComparison.Ordinal) || e.StartsWith("play B", StringComparison.Ordinal)).StartsWith("play B", StringComparison.Ordinal);
        // An entry like "play B at 0" ends in a time, so the search finds it by its start, and
        // "pause B" or "graph stop B" by its ending. B counts as active if the last of them is a
        // play.
        Assert.Equal(mode == TimelineWrapMode.Hold, bActive);
    }

    [Theory]
    [InlineData(TimelineUpdateMode.GameTime, 0.0)]
    [InlineData(TimelineUpdateMode.UnscaledGameTime, 0.5)]
    public void With_the_time_scale_at_0_only_an_unscaled_player_moves(TimelineUpdateMode mode, double expected)
    {
        var player = Player(TwoClips, children: "Prop");
        player.timeUpdateMode = mode;
        Time.timeScale = 0f;

        player.Play();
        // Four steps are 0.5 s of unscaled time; multiplied by a scale of 0 they leave the
        // GameTime player at 0.
        Step(4);

        Assert.Equal(expected, player.time);
    }

    [Fact]
    public void A_jump_ends_and_starts_clips_by_the_new_time_and_fires_no_markers_passed_over()
    {
        var player = Player("""
            { "timeline": "ep", "tracks": [
                { "type": "RecordingTrack", "name": "Rec", "binding": "", "clips": [
                    { "start": 0, "duration": 0.5, "fields": { "label": "A" } }, { "start": 1, "duration": 0.5, "fields": { "label": "B" } } ],
                  "markers": [ { "time": 0.75, "operation": "Add", "argument": { "text": "passed" } } ] } ] }
            """);
        player.Play();
        Step(1);

        player.time = 1.25;
        // Evaluate() applies the new time without a frame going by. 1.25 is past A's end and 0.25
        // into B, so B is entered partway.
        player.Evaluate();

        Assert.Equal(new[] { "pause A", "play B at 0.25" }, player.Log().Events[^2..]);
        // One more frame shows that the marker at 0.75 is not caught up on later either.
        Step(1);
        Assert.DoesNotContain("passed", player.Log().Calls);
    }

    [Fact]
    public void Playing_an_empty_player_is_logged_and_does_nothing()
    {
        // Built by hand, because Player() either assigns a timeline or throws.
        var player = new GameObject("Group").AddComponent<TimelinePlayer>();

        player.Play();

        Assert.Equal(PlayState.Stopped, player.state);
        Assert.Contains(Errors(), e => e.Contains("TimelinePlayer on 'Group' has no timeline to play", StringComparison.Ordinal));
    }

    [Fact]
    public void A_clip_that_throws_is_logged_with_its_track_and_the_others_keep_playing()
    {
        var player = Player("""
            { "timeline": "ep", "tracks": [
                { "type": "RecordingTrack", "name": "Broken", "clips": [ { "start": 0, "duration": 1, "fields": { "label": "X", "template": { "mood": "broken" } } } ] },
                { "type": "RecordingTrack", "name": "Rec", "clips": [ { "start": 0, "duration": 1, "fields": { "label": "A" } } ] } ] }
            """);

        player.Play();
        Step(2);

        Assert.Contains("frame A 0.25 1", player.Log().Calls);
        // Two steps give three errors, since Play() evaluates time 0 before the steps reach 0.125
        // and 0.25. The failing clip is tried again each time, and the message starts with the
        // source path that Player() passes in.
        Assert.Equal(3, Errors().Count(e => e.StartsWith("content/Resources/Timelines/ep.json: tracks[0] 'Broken': RecordingBehaviour.ProcessFrame failed", StringComparison.Ordinal)));
        Assert.Equal(PlayState.Playing, player.state);
    }

    [Fact]
    public void A_copy_of_a_playing_player_keeps_its_settings_but_not_its_play()
    {
        var player = Player(TwoClips, children: "Prop");
        player.extrapolationMode = TimelineWrapMode.Hold;
        player.Play();
        Step(5);

        var copy = EngineObject.Instantiate(player.gameObject).GetComponent<TimelinePlayer>()!;

        // The asset is shared between the two players, but state and time belong to each one: the
        // copy starts stopped at 0 and the source stays at 0.625.
        Assert.Same(player.asset, copy.asset);
        Assert.Equal((TimelineWrapMode.Hold, false), (copy.extrapolationMode, copy.playOnAwake));
        Assert.Equal((PlayState.Stopped, 0.0), (copy.state, copy.time));
        Assert.Equal((PlayState.Playing, 0.625), (player.state, player.time));
    }
}
