/*
 * Plays short timelines built from JSON and checks what the conversation, audio and animation
 * tracks do to the scene. Player loads the JSON and builds the root object with named children,
 * Play handles what lies at time 0, and Step moves on by frames of 0.125 s, so the expected values
 * follow from counting steps. Bindings are looked up by name after loading, which lets a test add
 * a component or a figure between Player and Play.
 */
using Dramalight.Engine.Tests.Assets;
using static Dramalight.Engine.Tests.Timeline.TimelineScene;

namespace Dramalight.Engine.Tests.Timeline;

public sealed class BuiltInTrackTests : IDisposable
{
    /// <summary>
    /// Stands in for the dialogue system and keeps the requests, so a test can count them and read
    /// their fields.
    /// </summary>
    sealed class Starter : ITimelineConversationStarter
    {
        public readonly List<TimelineConversationRequest> Requests = new();
        public void StartConversation(TimelineConversationRequest request) => Requests.Add(request);
    }

    readonly ContentFixture _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// The JSON carries entryID 7 in both cases; it reaches the request only when jumpToEntry is
    /// true, and otherwise startEntry is null.
    /// </summary>
    [Theory]
    [InlineData(false, null)]
    [InlineData(true, 7)]
    public void A_conversation_clip_hands_its_conversation_to_the_dialogue_system_once_at_its_start(bool jump, int? entry)
    {
        var starter = new Starter();
        TimelineConversations.starter = starter;
        var player = Player($$"""
            { "timeline": "ep", "tracks": [ { "type": "ConversationTrack", "name": "Talk", "binding": "Liora", "clips": [
                { "start": 0.25, "duration": 1, "fields": { "title": "Ep1/Cafe", "exclusive": true, "jumpToEntry": {{(jump ? "true" : "false")}}, "entryID": 7, "conversant": { "ref": "Rhett" } } } ] } ] }
            """, "Episode", "Liora", "Rhett");

        player.Play();
        Step(3);
        // Paused at 0.375 s, inside the clip that runs from 0.25 to 1.25 s. Resuming there and
        // stepping to 0.75 s must not hand the conversation over again.
        player.Pause();
        player.Play();
        Step(3);

        var request = Assert.Single(starter.Requests);
        Assert.Equal(("Ep1/Cafe", "Liora", "Rhett", true, entry), (request.title, request.actor?.name, request.conversant?.name, request.exclusive, request.startEntry));
        Assert.Same(player, request.player);
    }

    [Fact]
    public void By_default_a_conversation_clip_goes_to_the_dialogue_system()
    {
        var player = Player("""
            { "timeline": "ep", "tracks": [ { "type": "ConversationTrack", "name": "Talk", "clips": [ { "start": 0, "duration": 1, "fields": { "title": "Ep1/Cafe" } } ] } ] }
            """);

        // The clip starts at 0, so Play alone reaches it and no step is needed.
        player.Play();

        // No database holds the title, so the dialogue system itself reports it.
        Assert.Contains(Errors(), e => e.Contains("no conversation titled 'Ep1/Cafe'", StringComparison.Ordinal));
    }

    [Fact]
    public void An_audio_clip_plays_for_its_span_pauses_with_the_timeline_and_stops_at_its_end()
    {
        _content.WriteBytes("Resources/Sounds/theme.wav", Audio.Wav.Build(8000, 1, 8, 80000));
        var player = Player("""
            { "timeline": "ep", "tracks": [ { "type": "AudioTrack", "name": "Music", "binding": "Music", "clips": [
                { "start": 0.25, "duration": 0.5, "fields": { "clip": { "asset": "Sounds/theme" }, "volume": 0.5 } } ] } ] }
            """, "Episode", "Music");
        var source = player.transform.Find("Music")!.gameObject.AddComponent<AudioSource>();

        player.Play();
        Step(3);
        Assert.True(source.isPlaying);
        Assert.Equal(("theme", 0.5f), (source.clip!.name, source.volume));

        player.Pause();
        Assert.False(source.isPlaying);
        player.Play();
        Assert.True(source.isPlaying);

        // Three steps led to 0.375 s; four more lead to 0.875 s, past the clip's end at 0.75 s.
        Step(4);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void A_motion_clip_moves_the_figure_along_its_keys_by_its_weight_and_leaves_it_where_it_ends()
    {
        // The keys are listed with the later one first, so the right positions also show that they
        // are taken by time and not in file order.
        var player = Player("""
            { "timeline": "ep", "duration": 3, "tracks": [ { "type": "AnimationTrack", "name": "Walk", "binding": "Liora", "clips": [
                { "start": 0.5, "duration": 1, "easeIn": 0.5, "fields": { "motion": { "length": 1, "curves": [
                    { "path": "", "property": "Position", "keys": [ { "time": 1, "value": [0, 0, 4] }, { "time": 0, "value": [0, 0, 0] } ] } ] } } } ] } ] }
            """);
        var liora = Animation.Figures.Figure("Liora", null, player.transform);

        player.Play();
        Step(6);
        // 0.25 s into the clip: the motion is at z = 1 and eased in to half weight.
        Assert.Equal(0.5f, liora.transform.localPosition.Z, 5);

        // Now at 1.5 s, the clip's end: the ease-in is over and the last key gives z = 4. The four
        // steps after it reach 2 s, still within the timeline's 3 s, and the figure must stay
        // there.
        Step(6);
        Assert.Equal(4f, liora.transform.localPosition.Z, 5);
        Step(4);
        Assert.Equal(4f, liora.transform.localPosition.Z, 5);
        Assert.Empty(Errors());
    }
}
