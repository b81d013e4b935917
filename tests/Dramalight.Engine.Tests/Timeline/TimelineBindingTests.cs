/*
 * Checks how a track finds the object it drives: by a path in the JSON, by SetBinding, or by a
 * search of the scene when nothing under the root matches. Each test loads a timeline with Player,
 * adds figures or objects, then asks GetBinding or plays and looks at animator states, the CallLog
 * and the errors. An animation track ends up with an Animator even when it is given a GameObject,
 * and a failed lookup is logged with its track instead of stopping the timeline.
 */
using Dramalight.Engine.Tests.Animation;
using Dramalight.Engine.Tests.Assets;
using static Dramalight.Engine.Tests.Timeline.TimelineScene;

namespace Dramalight.Engine.Tests.Timeline;

public sealed class TimelineBindingTests : IDisposable
{
    readonly ContentFixture _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Two still poses that can be told apart by the arm: 0 in Idle and 1 in Wave. A figure that no
    /// track drives stays in Idle.
    /// </summary>
    static AnimatorController Poses() => Figures.Controller(Figures.Layer("Base",
        Figures.State("Idle", Figures.Move("idle", "Arm", 0, 0)),
        Figures.State("Wave", Figures.Move("wave", "Arm", 1, 1))));

    [Fact]
    public void Animator_outputs_are_listed_by_target_type_and_a_rebound_output_drives_the_new_animator_at_once()
    {
        var player = Player("""
            { "timeline": "ep", "tracks": [
                { "type": "AnimationTrack", "name": "Heroine", "binding": "Liora", "clips": [ { "start": 0, "duration": 2, "fields": { "state": "Wave" } } ] },
                { "type": "CameraTrack", "name": "Shots" },
                { "type": "ActivationTrack", "name": "Prop" } ] }
            """);
        // Added after the timeline is loaded, yet the binding "Liora" finds it, because the path
        // is looked up later.
        var liora = Figures.Figure("Liora", Poses(), player.transform);
        var rhett = Figures.Figure("Rhett", Poses(), player.transform);

        // Outputs are picked by the type they drive, so the activation track turns up in neither
        // list.
        var animatorOutputs = player.GetOutputs(typeof(Animator)).ToArray();
        var cameraOutputs = player.GetOutputs(typeof(CameraBrain)).ToArray();

        Assert.Equal(new[] { "Heroine" }, animatorOutputs.Select(o => o.name));
        Assert.Same(liora, player.GetBinding(animatorOutputs[0].track));
        Assert.Equal(new[] { "Shots" }, cameraOutputs.Select(o => o.name));
        // A track without a binding in the JSON is still listed; its binding is just null.
        Assert.Null(player.GetBinding(cameraOutputs[0].track));

        player.Play();
        Step(1);
        Assert.True(liora.GetCurrentAnimatorStateInfo(0).IsName("Wave"));
        Assert.True(rhett.GetCurrentAnimatorStateInfo(0).IsName("Idle"));

        // Rebound in mid-play without stopping: one step later Rhett must be in Wave with his arm
        // at 1.
        player.SetBinding(animatorOutputs[0].track, rhett);
        Step(1);

        Assert.Same(rhett, player.GetBinding(animatorOutputs[0].track));
        Assert.True(rhett.GetCurrentAnimatorStateInfo(0).IsName("Wave"));
        Assert.Equal(1f, rhett.ArmX());
        Assert.Empty(Errors());
    }

    [Fact]
    public void A_game_object_bound_to_an_animator_output_gives_its_animator_and_one_without_is_logged()
    {
        var player = Player("""
            { "timeline": "ep", "tracks": [ { "type": "AnimationTrack", "name": "Heroine", "clips": [ { "start": 0, "duration": 2, "fields": { "state": "Wave" } } ] } ] }
            """, "Episode", "Lamp");
        // The JSON names no binding for this track, so what it drives comes from SetBinding alone.
        var track = player.asset!.tracks[0];
        var figure = Figures.Figure("Liora", Poses(), player.transform);

        player.SetBinding(track, figure.gameObject);
        player.Play();
        // Checked with no step in between: Play itself already puts the figure into the clip's
        // state.
        Assert.True(figure.GetCurrentAnimatorStateInfo(0).IsName("Wave"));
        Assert.Empty(Errors());

        // Rebinding during play is checked at once, so the error is there before another frame
        // runs. No error existed up to here, so it comes from this call.
        player.SetBinding(track, player.transform.Find("Lamp")!.gameObject);

        Assert.Contains(Errors(), e => e.Contains("tracks[0] 'Heroine': 'Episode/Lamp' has no Animator to drive", StringComparison.Ordinal));
    }

    [Fact]
    public void One_asset_in_two_players_binds_each_clip_reference_to_its_own_player_objects()
    {
        const string json = """
            { "timeline": "ep", "tracks": [ { "type": "RecordingTrack", "name": "Rec", "binding": "",
                "clips": [ { "start": 0, "duration": 1, "type": "RecordingClip", "fields": { "label": "A", "target": { "ref": "Prop" }, "template": { "mood": "glad" } } } ] } ] }
            """;
        var left = Player(json, "Left", "Prop");
        var right = Player(json, "Right", "Prop");
        // Both players now share one asset, and the one loaded for the right player is no longer
        // used.
        right.asset = left.asset;

        left.Play();
        right.Play();

        // The last entry apart from per-frame ones. The path shows whose Prop the reference
        // became: Left/Prop here and Right/Prop below.
        Assert.Equal("play A at 0 on Left/Prop glad", left.Log().Events[^1]);
        Assert.Equal("play A at 0 on Right/Prop glad", right.Log().Events[^1]);
        // The object found must not be stored in the shared clip, or one player's Prop would show
        // up in the other.
        Assert.Null(((RecordingClip)left.asset!.tracks[0].clips[0].asset).target);
    }

    [Fact]
    public void A_binding_path_that_matches_nothing_is_logged_with_its_track_and_the_rest_plays()
    {
        var player = Player("""
            { "timeline": "ep", "tracks": [
                { "type": "ActivationTrack", "name": "Ghost", "binding": "Nowhere/Prop", "clips": [ { "start": 0, "duration": 1 } ] },
                { "type": "RecordingTrack", "name": "Rec", "binding": "", "clips": [ { "start": 0, "duration": 1, "fields": { "label": "A" } } ] } ] }
            """);

        player.Play();

        // Compares the whole list, so the missing object must give exactly one error, and the
        // recording track after it must add none.
        Assert.Equal(new[] { "content/Resources/Timelines/ep.json: tracks[0] 'Ghost': binding 'Nowhere/Prop' matches no object under 'Episode' or in the scene" }, Errors());
        Assert.Equal("play A at 0", player.Log().Events[^1]);
    }

    [Fact]
    public void A_binding_path_not_under_the_root_is_found_in_the_scene()
    {
        var player = Player("""{ "timeline": "ep", "tracks": [ { "type": "ActivationTrack", "name": "Sky", "binding": "Sky Box", "clips": [ { "start": 0.5, "duration": 1 } ] } ] }""");
        // Created at the top of the scene, not under the player, and after loading. GetBinding
        // finds it without Play ever being called.
        var sky = new GameObject("Sky Box");

        Assert.Same(sky, player.GetBinding(player.asset!.tracks[0]));
    }
}
