/*
 * Tests the graph's tasks mostly through a two-state graph built by Run: state Run performs the
 * task, reports catEnter and moves to Done. A failing task also reaches Done, but without the
 * report, so the state tells that the task is over and Succeeded tells how it ended. Error texts
 * are compared with the location prefix that Task builds. The condition and summary tests need no
 * room: they build a task directly or parse the fixture's graph.
 */
using Dramalight.Engine.BehaviourGraphs;
using Dramalight.KeepCat;

namespace Dramalight.Tests.Home;

/// <summary>
/// Each custom task of the cat's graph on its own: a state runs the task and then calls the room's
/// entrance callback, so "catEnter" in the calls means the task ended with success.
/// </summary>
public sealed class CatTaskTests
{
    /// <summary>
    /// The task has to be one complete JSON object. It is placed first in the actions, which is why
    /// Task names actions[0]. The raw string uses two dollar signs, so single braces are JSON and
    /// only the doubled ones insert the task.
    /// </summary>
    static string Run(string task) => $$"""
        { "behaviourGraph": "Task", "states": [
          { "id": "Run", "actions": [ {{task}}, { "type": "CallCustomMethodAction", "fields": { "targetComponent": { "field": "CatRoomCallbacks.catEnterCallback" } } } ],
            "transitions": [ { "to": "Done" } ] },
          { "id": "Done" } ] }
        """;

    /// <summary>
    /// False means either failed or still running; a check of the room's state tells the two apart.
    /// </summary>
    static bool Succeeded(CatRoom room) => room.Callbacks.calls.Contains("catEnter");

    static string Task(CatRoom room, string where) => $"{CatGraphFixture.File}: state 'Run': actions[0]: {where}";

    [Theory]
    [InlineData(CatState.Idle, false)]
    [InlineData(CatState.Feed, true)]
    [InlineData(CatState.Decoration, false)]
    [InlineData(CatState.Stroke, false)]
    [InlineData(CatState.Leave, false)]
    public void CheckCatState_compares_the_value_it_reads_with_its_own_state(CatState held, bool matches)
    {
        // The parameter holds a plain value, so the condition can be checked without a graph. Its
        // own state is fixed to Feed, which leaves one matching row.
        var check = new CheckCatState { catState = new GraphParameter<CatState>(held), staticCatState = CatState.Feed };
        Assert.Equal(matches, check.Check());
    }

    [Fact]
    public void The_tasks_show_their_parameters_in_their_summaries()
    {
        Runtime.Reset();
        // The JSON names its tasks by type, so the assembly holding them is registered before the
        // graph is parsed.
        TypeRegistry.Register(typeof(CatRoom).Assembly);
        var graph = BehaviourGraph.FromJson(CatGraphFixture.Json, CatGraphFixture.File)!;
        Assert.DoesNotContain(Debug.History, e => e.Level == LogLevel.Error);
        // A bound parameter is shown as component and field, such as KeepCatGraphData.catState; an
        // unassigned one is shown as None, as the last two summaries check.
        Assert.Equal("KeepCatGraphData.catState == Feed", graph.GetState("Idle")!.transitions[0].conditions[0].summary);
        var eating = graph.GetState("Eating")!.actions;
        Assert.Equal("Wait Eat sec.", eating[1].summary);
        Assert.Equal("KeepCatGraphData.catState = Idle", eating[2].summary);
        Assert.Equal("Wait None sec.", new WaitTimelineEnd().summary);
        Assert.Equal("None == Stroke", new CheckCatState { staticCatState = CatState.Stroke }.summary);
        Runtime.Reset();
    }

    [Fact]
    public void SetCatState_writes_the_cat_state_and_ends_at_once()
    {
        // Nothing is stepped after Open, so the write, the report and the move to Done must all be
        // complete when it returns.
        using var room = CatRoom.Open(nameof(SetCatState_writes_the_cat_state_and_ends_at_once),
            Run("""{ "type": "SetCatState", "fields": { "value": { "field": "KeepCatGraphData.catState" }, "catState": "Leave" } }"""));
        Assert.Equal(CatState.Leave, room.Data.catState);
        Assert.Equal("Done", room.State);
        Assert.True(Succeeded(room));
    }

    [Theory]
    [InlineData("feedingEndCallback", true)]
    [InlineData("unsetCallback", false)]
    [InlineData(null, false)]
    public void CallCustomMethodAction_calls_the_room_s_callback_and_without_one_fails_with_its_error(string? callback, bool called)
    {
        // The fragment starts with a comma because it is spliced in right after the type. For a
        // null callback it is empty, which leaves a valid task without fields.
        var target = callback == null ? "" : $$""", "fields": { "targetComponent": { "field": "CatRoomCallbacks.{{callback}}" } }""";
        using var room = CatRoom.Open($"{nameof(CallCustomMethodAction_calls_the_room_s_callback_and_without_one_fails_with_its_error)}-{callback}",
            Run($$"""{ "type": "CallCustomMethodAction"{{target}} }"""));
        Assert.Equal("Done", room.State);
        Assert.Equal(called, Succeeded(room));
        // The order matters: feedingEnd comes from the tested action, catEnter from the action
        // after it. On failure the second action is not reached, so the list stays empty.
        Assert.Equal(called ? new[] { "feedingEnd", "catEnter" } : Array.Empty<string>(), room.Callbacks.calls);
        Assert.Equal(called ? Array.Empty<string>() : new[] { Task(room, "Target component or method name is not assigned!") }, room.Host.Errors);
    }

    [Fact]
    public void A_callback_that_throws_fails_the_action_and_is_logged()
    {
        // The last argument swaps in the throwing callback before the graph runs, since the task
        // has already failed when Open returns. The logged error ends with the exception's own
        // message.
        using var room = CatRoom.Open(nameof(A_callback_that_throws_fails_the_action_and_is_logged),
            Run("""{ "type": "CallCustomMethodAction", "fields": { "targetComponent": { "field": "CatRoomCallbacks.feedingEndCallback" } } }"""),
            r => r.Callbacks.feedingEndCallback = () => throw new InvalidOperationException("no bowl"));
        Assert.False(Succeeded(room));
        Assert.Contains(Task(room, "CallCustomMethodAction failed: no bowl"), room.Host.Errors);
    }

    [Fact]
    public void TweenLookAt_turns_the_cat_to_the_target_over_its_time_and_ends_when_the_turn_is_complete()
    {
        // With rotationSpeed 1 the turn takes about one second: it is still running at 0.5 s and
        // over at 1.05 s.
        using var room = CatRoom.Open(nameof(TweenLookAt_turns_the_cat_to_the_target_over_its_time_and_ends_when_the_turn_is_complete),
            Run("""{ "type": "TweenLookAt", "fields": { "characterTransform": { "ref": "Cat" }, "targetTransform": { "ref": "EnterPoint" }, "rotationSpeed": 1 } }"""));
        room.Host.Seconds(0.5f);
        Assert.Equal("Run", room.State);
        room.Host.Seconds(0.55f);
        Assert.True(Succeeded(room));
        var toTarget = Vector3.Normalize(room.EnterPoint.transform.position - room.Cat.transform.position);
        // The dot product of two unit vectors is the cosine of the angle between them, so 0.999
        // allows roughly 2.6 degrees of error.
        Assert.True(Vector3.Dot(room.Cat.transform.forward, toTarget) > 0.999f);
        Assert.Empty(room.Host.Errors);
    }

    /// <summary>
    /// A null error means the task fails without logging: TweenLookAt does so, while RotateToAngle
    /// and SetPosition report what is missing.
    /// </summary>
    [Theory]
    [InlineData("TweenLookAt", """ "characterTransform": { "ref": "Cat" } """, null)]
    [InlineData("TweenLookAt", """ "targetTransform": { "ref": "Cat" } """, null)]
    [InlineData("RotateToAngle", """ "characterTransform": { "ref": "Cat" } """, "Character or target transform is not assigned!")]
    [InlineData("RotateToAngle", """ "targetTransform": { "ref": "Cat" } """, "Character or target transform is not assigned!")]
    [InlineData("SetPosition", """ "valueB": [1, 2, 3] """, "Object to move is not assigned!")]
    public void A_move_without_its_objects_fails_at_once_with_its_error(string type, string fields, string? error)
    {
        // The length of the fields keeps the names of two rows with the same task type apart.
        using var room = CatRoom.Open($"{nameof(A_move_without_its_objects_fails_at_once_with_its_error)}-{type}-{fields.Length}",
            Run($$"""{ "type": "{{type}}", "fields": { {{fields}} } }"""));
        Assert.Equal("Done", room.State);
        Assert.False(Succeeded(room));
        Assert.Equal(Vector3.Zero, room.Cat.transform.position);
        Assert.Equal(error == null ? Array.Empty<string>() : new[] { Task(room, error) }, room.Host.Errors);
    }

    [Fact]
    public void RotateToAngle_brings_the_cat_onto_the_target_turning_the_shortest_way()
    {
        // No duration is given; the move is still under way at 0.25 s and finished by 0.55 s.
        using var room = CatRoom.Open(nameof(RotateToAngle_brings_the_cat_onto_the_target_turning_the_shortest_way),
            Run("""{ "type": "RotateToAngle", "fields": { "characterTransform": { "ref": "Cat" }, "targetTransform": { "ref": "CatPoint" } } }"""),
            r => r.CatPoint.transform.eulerAngles = new Vector3(0, 300, 0));
        room.Host.Seconds(0.25f);
        Assert.Equal("Run", room.State);
        // Half-way in time to 300 degrees the short way round lies between 300 and 360, never near 150.
        Assert.InRange(room.Cat.transform.eulerAngles.Y, 301f, 345f);
        room.Host.Seconds(0.3f);
        Assert.True(Succeeded(room));
        // The task moves the cat as well as turning it, so both position and angle must match
        // CatPoint.
        Assert.Equal(room.CatPoint.transform.position, room.Cat.transform.position);
        Assert.Equal(300f, room.Cat.transform.eulerAngles.Y, 2);
    }

    [Fact]
    public void SetPosition_puts_the_object_at_the_position_whatever_the_operation()
    {
        using var room = CatRoom.Open(nameof(SetPosition_puts_the_object_at_the_position_whatever_the_operation),
            Run("""{ "type": "SetPosition", "fields": { "valueA": { "ref": "Cat" }, "operation": "Add", "valueB": [1, 2, 3] } }"""));
        Assert.Equal(new Vector3(1, 2, 3), room.Cat.transform.position);
        Assert.True(Succeeded(room));
    }

    [Fact]
    public void WaitTimelineEnd_without_a_length_callback_still_plays_the_timeline_and_waits_for_it()
    {
        using var room = CatRoom.Open(nameof(WaitTimelineEnd_without_a_length_callback_still_plays_the_timeline_and_waits_for_it),
            Run("""{ "type": "WaitTimelineEnd", "fields": { "timeline": { "ref": "Eat" } } }"""));
        // Nothing else in this graph starts the timeline, so Playing shows that the task did. Eat
        // lasts 4 s, hence the checks at 3.9 s and 4.1 s.
        Assert.Equal(PlayState.Playing, room.Eat.state);
        room.Host.Seconds(3.9f);
        Assert.False(Succeeded(room));
        room.Host.Seconds(0.2f);
        Assert.True(Succeeded(room));
        Assert.Empty(room.Host.Errors);
    }

    [Fact]
    public void WaitTimelineEnd_on_no_timeline_fails_at_once_and_on_one_that_never_stops_after_a_bound()
    {
        // The block disposes this room before the next one is opened.
        using (var room = CatRoom.Open("WaitTimelineEnd-unassigned", Run("""{ "type": "WaitTimelineEnd" }""")))
        {
            Assert.Equal("Done", room.State);
            Assert.False(Succeeded(room));
            Assert.Equal(new[] { Task(room, "Timeline to wait for is not assigned!") }, room.Host.Errors);
        }

        // In Hold mode a timeline stays on its last frame instead of stopping, so only the task's
        // own time limit can end the wait.
        using (var room = CatRoom.Open("WaitTimelineEnd-held", Run("""{ "type": "WaitTimelineEnd", "fields": { "timeline": { "ref": "Eat" } } }"""),
            r => r.Eat.extrapolationMode = TimelineWrapMode.Hold))
        {
            // The limit is the 4 s length plus StopGraceSeconds, 2 s by the message below, so the
            // checks fall at 5.9 s and 6.1 s.
            room.Host.Seconds(4f + WaitTimelineEnd.StopGraceSeconds - 0.1f);
            Assert.Equal("Run", room.State);
            Assert.Empty(room.Host.Errors);
            room.Host.Seconds(0.2f);
            Assert.Equal("Done", room.State);
            Assert.False(Succeeded(room));
            Assert.Equal(new[] { Task(room, "Timeline 'Eat' has not stopped 2 s after its end") }, room.Host.Errors);
        }
    }
}
