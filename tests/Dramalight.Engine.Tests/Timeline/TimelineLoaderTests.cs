/*
 * Checks how timeline JSON becomes a TimelineAsset, both through a Resources path and straight
 * from TimelineAsset.FromJson. The first test writes two files into a ContentFixture, loads them
 * and compares the resulting objects. The second puts one broken track in front of a good one and
 * looks at what was logged and what survived. Both read ContentFixture.Errors(): one expects it
 * empty, the other a message that starts with the file and the place of the fault.
 */
using Dramalight.Engine.Tests.Assets;

namespace Dramalight.Engine.Tests.Timeline;

public sealed class TimelineLoaderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and each InlineData row and disposes
    /// it afterwards, so the fixture is set up and torn down around every case.
    /// </summary>
    readonly ContentFixture _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void A_timeline_in_content_loads_through_resources_and_a_template_player_gets_it_by_field()
    {
        // The comment inside the JSON and the commas after the last track and after the tracks
        // array are part of the test: the loader has to accept them, or the check for no errors
        // fails.
        _content.Write("Resources/Timelines/ep1.json", """
            {
              "timeline": "ep1",
              // The signal at 4 s ends the episode; the file's duration is longer than the last clip.
              "duration": 6,
              "tracks": [
                { "type": "RecordingTrack", "name": "Rec", "binding": "", "clips": [ { "start": 1, "duration": 2, "name": "intro", "fields": { "label": "A" } } ] },
                { "type": "SignalTrack", "name": "Signals", "binding": "", "markers": [ { "time": 4, "operation": "Ping", "component": "SignalReceiver" } ] },
              ],
            }
            """);
        // The field names the timeline by its Resources path and the wrap mode by its enum name,
        // so loading the template has to resolve both.
        _content.Write("Resources/Groups/Group.json", """
            { "template": "Group", "root": { "name": "Group", "components": [
                { "type": "TimelinePlayer", "fields": { "asset": { "asset": "Timelines/ep1" }, "playOnAwake": false, "extrapolationMode": "Hold" } } ] } }
            """);

        var asset = Resources.Load<TimelineAsset>("Timelines/ep1");
        var template = Resources.Load<GameObject>("Groups/Group");

        Assert.Empty(ContentFixture.Errors());
        Assert.NotNull(asset);
        // The clip ends at 1 + 2 = 3 and the signal sits at 4, yet the written duration of 6 wins.
        Assert.Equal(("ep1", "content/Resources/Timelines/ep1.json", 6.0), (asset.name, asset.source, asset.duration));
        Assert.Equal(new[] { "Rec", "Signals" }, asset.tracks.Select(t => t.name));
        var clip = asset.tracks[0].clips[0];
        Assert.Equal(("intro", 1.0, 3.0, "A"), (clip.displayName, clip.start, clip.end, ((RecordingClip)clip.asset).label));
        Assert.Equal(typeof(SignalReceiver), asset.tracks[1].markers[0].componentType);
        var player = template!.GetComponent<TimelinePlayer>()!;
        // Same, not Equal: the template must hold the very object the direct load returned.
        Assert.Same(asset, player.asset);
        Assert.Equal(TimelineWrapMode.Hold, player.extrapolationMode);
    }

    [Theory]
    [InlineData("""{ "type": "NoSuchTrack", "name": "X" }""", "tracks[0]: unknown TrackAsset type 'NoSuchTrack'; track skipped")]
    [InlineData("""{ "type": "ActivationTrack", "name": "X", "clips": [ { "start": 0, "duration": 1, "type": "AudioTrackClip" } ] }""", "tracks[0] 'X': clips[0]: a ActivationTrack can't hold a AudioTrackClip; clip skipped")]
    [InlineData("""{ "type": "SignalTrack", "name": "X", "clips": [ { "start": 0, "duration": 1 } ] }""", "tracks[0] 'X': clips[0]: a SignalTrack takes no clips; clip skipped")]
    [InlineData("""{ "type": "RecordingTrack", "name": "X", "clips": [ { "start": 0, "duration": 0 } ] }""", "tracks[0] 'X': clips[0]: needs a start of 0 or more and a duration above 0; clip skipped")]
    [InlineData("""{ "type": "RecordingTrack", "name": "X", "clips": [ { "start": 0, "duration": 1, "fields": { "lable": "A" } } ] }""", "tracks[0] 'X': clips[0]: RecordingClip.lable: unknown field of RecordingClip")]
    [InlineData("""{ "type": "SignalTrack", "name": "X", "markers": [ { "time": 1, "operation": "Ping", "argument": { "float": 1.5 } } ] }""", "tracks[0] 'X': markers[0]: argument: \"float\" with number is not a signal argument; marker skipped")]
    [InlineData("""{ "type": "SignalTrack", "name": "X", "markers": [ { "time": 1, "operation": "Ping", "argument": { "audio": "Sounds/none" } } ] }""", "tracks[0] 'X': markers[0]: argument: Resources.Load: no asset at 'Sounds/none'")]
    [InlineData("""{ "type": "SignalTrack", "name": "X", "markers": [ { "time": 1 } ] }""", "tracks[0] 'X': markers[0]: \"operation\" must name the operation to call; marker skipped")]
    public void A_bad_track_clip_or_marker_is_logged_with_the_file_and_its_place_and_the_rest_loads(string badTrack, string expected)
    {
        // With two dollar signs only doubled braces interpolate, so single braces stay JSON. The
        // broken track comes first, which is why the expected messages say tracks[0].
        var asset = TimelineAsset.FromJson($$"""
            { "timeline": "ep", "tracks": [ {{badTrack}}, { "type": "RecordingTrack", "name": "Good", "clips": [ { "start": 0, "duration": 1 } ] } ] }
            """, "content/ep.json");

        Assert.NotNull(asset);
        Assert.Contains(ContentFixture.Errors(), e => e.StartsWith("content/ep.json: " + expected, StringComparison.Ordinal));
        // Indexing from the end finds the good track whether the broken one was dropped whole, as
        // with an unknown type, or only lost a clip or marker.
        Assert.Single(asset.tracks[^1].clips);
        Assert.Equal("Good", asset.tracks[^1].name);
    }
}
