/*
 * Checks that the markers of a signal track call methods on the bound object when play passes
 * their time. Signals builds a one-second timeline around the given markers and puts a
 * SignalReceiver on the root, whose methods write to the CallLog there. Tests then play, step by
 * 0.125 s and compare the log and the errors.
 */
using Dramalight.Engine.Tests.Assets;
using static Dramalight.Engine.Tests.Timeline.TimelineScene;

namespace Dramalight.Engine.Tests.Timeline;

public sealed class SignalTests : IDisposable
{
    readonly ContentFixture _content = new();

    public SignalTests()
    {
        // Written before a timeline is loaded, so that the audio argument "Sounds/beep" finds its
        // clip.
        _content.WriteBytes("Resources/Sounds/beep.wav", Audio.Wav.Build(8000, 1, 8, 800));
    }

    public void Dispose() => _content.Dispose();

    static TimelinePlayer Signals(string markers, TimelineWrapMode mode = TimelineWrapMode.None)
    {
        // With two dollar signs only doubled braces insert a value, so the JSON's single braces
        // stay as they are. The empty binding means the root object itself.
        var player = Player($$"""
            { "timeline": "ep", "duration": 1, "tracks": [ { "type": "SignalTrack", "name": "Signals", "binding": "", "markers": [ {{markers}} ] } ] }
            """, "Episode", "Group2", "Prop");
        player.extrapolationMode = mode;
        player.gameObject.AddComponent<SignalReceiver>();
        // Next takes a TimelinePlayer, so Group2 needs one for its object argument to become; it
        // must not start playing by itself.
        player.transform.Find("Group2")!.gameObject.AddComponent<TimelinePlayer>().playOnAwake = false;
        return player;
    }

    /// <summary>
    /// The argument text brings its own leading comma, so an empty string leaves the property out.
    /// A null argument must act the same as none.
    /// </summary>
    [Theory]
    [InlineData("Ping", "", "Ping")]
    [InlineData("Ping", """, "argument": null""", "Ping")]
    [InlineData("Say", """, "argument": { "text": "A" }""", "Say A")]
    [InlineData("Count", """, "argument": { "int": 2 }""", "Count 2")]
    [InlineData("Flag", """, "argument": { "bool": true }""", "Flag True")]
    [InlineData("Sound", """, "argument": { "audio": "Sounds/beep" }""", "Sound beep")]
    [InlineData("Next", """, "argument": { "object": "Group2" }""", "Next Group2")]
    [InlineData("Show", """, "argument": { "object": "Prop" }""", "Show Prop")]
    public void A_marker_calls_its_operation_with_its_argument_once_when_play_passes_it(string operation, string argument, string expected)
    {
        var player = Signals($$"""{ "time": 0.25, "operation": "{{operation}}"{{argument}} }""");

        player.Play();
        // 0.125 s, still before the marker at 0.25 s; four more steps reach 0.625 s, well past it.
        Step(1);
        Assert.Empty(player.Log().Calls);
        Step(4);

        Assert.Equal(new[] { expected }, player.Log().Calls);
        Assert.Empty(Errors());
    }

    [Fact]
    public void Markers_fire_in_time_order_and_one_at_the_start_fires_on_play()
    {
        // Listed out of time order on purpose: 0.5, 0, 0.3 must fire as 0, 0.3, 0.5.
        var player = Signals("""
            { "time": 0.5, "operation": "Count", "argument": { "int": 2 } }, { "time": 0, "operation": "Ping" }, { "time": 0.3, "operation": "Count", "argument": { "int": 1 } }
            """);

        player.Play();
        Assert.Equal(new[] { "Ping" }, player.Log().Calls);
        Step(8);

        Assert.Equal(new[] { "Ping", "Count 1", "Count 2" }, player.Log().Calls);
    }

    [Fact]
    public void An_unknown_operation_is_logged_once_with_file_track_and_marker_and_the_others_still_fire()
    {
        var player = Signals("""
            { "time": 0.25, "operation": "Ping" }, { "time": 0.25, "operation": "LoadingNextEpisod", "argument": { "text": "A" } }, { "time": 0.5, "operation": "Say", "argument": { "int": 3 } }
            """, TimelineWrapMode.Loop);

        player.Play();
        // 20 steps are 2.5 s, so the looping second passes 0.25 s three times, hence three Pings,
        // while each bad marker is reported once.
        Step(20);

        var errors = Errors();
        Assert.Equal(2, errors.Length);
        Assert.StartsWith("content/Resources/Timelines/ep.json: tracks[0] 'Signals': markers[1]: unknown operation 'LoadingNextEpisod' on 'Episode'", errors[0], StringComparison.Ordinal);
        // Say exists but takes a string: a method must match in argument kind as well as in name.
        Assert.Contains("markers[2]: unknown operation 'Say' on 'Episode' (none takes an int)", errors[1], StringComparison.Ordinal);
        Assert.Equal(3, player.Log().Calls.Count(c => c == "Ping"));
    }

    [Fact]
    public void A_marker_that_stops_its_own_player_ends_the_frame_there()
    {
        var player = Signals("""
            { "time": 0.25, "operation": "StopPlayer" }, { "time": 0.25, "operation": "Ping" }
            """);
        int stops = 0;
        player.stopped += _ => stops++;

        player.Play();
        Step(4);

        // StopPlayer writes nothing itself, so an empty log shows that Ping, due at the same time
        // but listed after it, was dropped.
        Assert.Empty(player.Log().Calls);
        Assert.Equal((PlayState.Stopped, 1), (player.state, stops));
    }
}
