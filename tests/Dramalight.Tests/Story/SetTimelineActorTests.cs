/*
 * Checks how SetTimelineActor rebinds animator tracks, both from a conversation line's sequence
 * and by direct calls. The constructor builds a cutscene whose three tracks differ in name or
 * type, plus a setter that knows two actors. Tests then compare the player's bindings and the
 * logged errors. Runtime.Reset on both sides keeps objects found by name, such as Cutscene and
 * Plain, from leaking between tests.
 */
namespace Dramalight.Tests.Story;

/// <summary>A conversation hands a timeline's animator tracks to another character through the SetTimelineActor command.</summary>
public sealed class SetTimelineActorTests : IDisposable
{
    readonly TimelinePlayer _player;
    readonly TrackAsset _lead, _other, _shots;
    readonly Animator _liora, _standIn;

    public SetTimelineActorTests()
    {
        Runtime.Reset();
        _liora = new GameObject("Liora").AddComponent<Animator>();
        _standIn = new GameObject("Stand-in").AddComponent<Animator>();
        var cutscene = new GameObject("Cutscene");
        // Only the first track matches on both counts. The second has another name, and the third
        // shares the name Lead but is an activation track, so a match on name alone would show up
        // as a changed binding.
        _player = StoryScene.Player("Cafe", """
            { "type": "AnimationTrack", "name": "Lead", "binding": "Liora" },
            { "type": "AnimationTrack", "name": "Other", "binding": "Liora" },
            { "type": "ActivationTrack", "name": "Lead", "binding": "Liora" }
            """, 4, cutscene.transform);
        _lead = _player.asset!.tracks[0];
        _other = _player.asset.tracks[1];
        _shots = _player.asset.tracks[2];
        var setter = cutscene.AddComponent<SetTimelineActor>();
        setter.trackName = "Lead";
        // A player with no timeline stands first in the list, so the setter has to get past it to
        // reach the real one.
        var empty = new GameObject("No timeline").AddComponent<TimelinePlayer>();
        setter.timelines = new List<TimelinePlayer> { empty, _player };
        setter.timelineActors = new List<TimelineActors>
        {
            new() { actorName = "", animator = _liora },
            new() { actorName = "Mara", animator = _standIn },
        };
        // An object that exists but has no SetTimelineActor, for the case that is ignored without
        // an error.
        new GameObject("Plain");
    }

    public void Dispose() => Runtime.Reset();

    [Fact]
    public void A_line_of_a_conversation_re_binds_the_named_animator_tracks()
    {
        // Entry 0 only links to entry 1, whose sequence runs the command as soon as the
        // conversation starts, so the bindings can be checked without stepping frames.
        var database = DialogueDatabase.FromJson("""
            { "dialogueDatabase": 1, "actors": [ { "id": 1, "name": "Mara" } ],
              "conversations": [ { "id": 1, "title": "Cafe", "actor": 1, "entries": [
                { "id": 0, "links": [1] },
                { "id": 1, "actor": 1, "text": "Watch me.", "sequence": "SetTimelineActor(Cutscene, Mara)" } ] } ] }
            """, "content/Resources/Dialogue/Cafe.json");
        DialogueManager.AddDatabase(database);
        Assert.True(DialogueManager.StartConversation("Cafe"));

        Assert.Same(_standIn, _player.GetBinding(_lead));
        Assert.Same(_liora, _player.GetBinding(_other));
        // An activation track is bound to the game object rather than to its animator, and it
        // keeps that binding.
        Assert.Same(_liora.gameObject, _player.GetBinding(_shots));
        Assert.Empty(StoryScene.Errors());
    }

    [Theory]
    [InlineData("SetTimelineActor(Nobody, Mara)", "未找到指定的SetTimelineActorObject:Nobody")]
    [InlineData("SetTimelineActor(Cutscene)", "SetTimelineActor actorName is null")]
    [InlineData("SetTimelineActor(Cutscene, Ghost)", "未找到指定的角色")]
    [InlineData("SetTimelineActor(Plain, Mara)", null)]
    public void A_missing_object_component_or_actor_changes_no_binding(string sequence, string? error)
    {
        var before = _player.GetBinding(_lead);
        Sequencer.Play(sequence);
        Assert.Same(before, _player.GetBinding(_lead));
        // A null error means silence is expected: the object is found, but it lacks the component.
        Assert.Equal(error == null ? Array.Empty<string>() : new[] { error }, StoryScene.Errors());
    }

    [Theory]
    [InlineData("Liora", true)]
    [InlineData("Mara", true)]
    [InlineData("Stand-in", false)]
    public void An_entry_is_known_by_its_actor_name_or_else_by_its_animator_object(string name, bool found)
    {
        var setter = GameObject.Find("Cutscene")!.GetComponent<SetTimelineActor>()!;
        _player.SetBinding(_lead, null);
        setter.SetActor(name);
        Assert.Equal(found, _player.GetBinding(_lead) != null);
        Assert.Equal(found ? 0 : 1, StoryScene.Errors().Length);
    }
}
