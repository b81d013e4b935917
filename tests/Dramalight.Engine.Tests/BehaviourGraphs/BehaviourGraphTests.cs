/*
 * Runs behaviour graphs written as JSON on real game objects and checks the states they reach, the
 * tasks they run and the errors they report. Spawn writes a graph file, builds a House with a
 * Frame below it and gives the House an owner for the graph. A test then changes blackboard
 * variables or Door fields, steps some frames through ContentFixture, and reads currentState, the
 * door's knocks and the error list. CountFrames.Calls is a static log shared by all graphs in a
 * test.
 */
using Dramalight.Engine.BehaviourGraphs;
using Dramalight.Engine.Tests.Assets;

namespace Dramalight.Engine.Tests.BehaviourGraphs;

public sealed class BehaviourGraphTests : IDisposable
{
    /// <summary>
    /// Content errors start with the file they come from; tests add the path within the graph and
    /// the message.
    /// </summary>
    const string File = "content/Resources/Graphs/Door.json: ";
    readonly ContentFixture _content = new();

    /// <summary>
    /// The log is static and outlives a test instance, so each test has to start by emptying it.
    /// </summary>
    public BehaviourGraphTests() => CountFrames.Calls.Clear();

    public void Dispose() => _content.Dispose();

    // Closed until "open" is raised; opening lowers it, counts three frames on the door and ends; any
    // state goes to Locked while the door's own field says so.
    const string Graph = """
        { "behaviourGraph": "Door",
          "variables": { "open": { "type": "bool" }, "frames": { "type": "int", "value": 10 } },
          "start": "Closed",
          "anyState": [ { "to": "Locked", "conditions": [ { "type": "CheckBoolean", "fields": { "valueA": { "field": "Door.locked" } } } ] } ],
          "states": [
            { "id": "Locked", "transitions": [ { "to": "Closed", "conditions": [
                { "type": "CheckBoolean", "fields": { "valueA": { "field": "Door.locked" }, "valueB": false } } ] } ] },
            { "id": "Closed", "transitions": [ { "to": "Opening", "conditions": [ { "type": "CheckBoolean", "fields": { "valueA": { "var": "open" } } } ] } ] },
            { "id": "Opening", "actions": [
                { "type": "SetBoolean", "fields": { "boolVariable": { "var": "open" }, "setTo": false } },
                { "type": "CountFrames", "fields": { "counter": { "field": "Door.knocks", "path": "Frame" }, "frames": 3, "label": "knock" } } ],
              "transitions": [ { "to": "Open" } ] },
            { "id": "Open", "actions": [ { "type": "Wait", "fields": { "waitTime": 0.5 } } ], "transitions": [ { "to": "Closed" } ] }
          ] }
        """;

    (BehaviourGraphOwner Owner, Door Frame, Door Self) Spawn(string json = Graph)
    {
        // The file must exist before Resources.Load below asks for it.
        _content.Write("Resources/Graphs/Door.json", json);
        var go = new GameObject("House");
        var self = go.AddComponent<Door>();
        var frame = new GameObject("Frame");
        frame.transform.SetParent(go.transform, false);
        // There are two doors on purpose: a binding without a path finds the one on House, and
        // "path": "Frame" finds this one.
        var door = frame.AddComponent<Door>();
        var owner = go.AddComponent<BehaviourGraphOwner>();
        // Set before any frame is stepped, so the owner has its graph when it starts.
        owner.graph = Resources.Load<BehaviourGraph>("Graphs/Door");
        return (owner, door, self);
    }

    [Fact]
    public void States_change_on_conditions_over_variables_and_component_fields()
    {
        var (owner, frame, self) = Spawn();
        ContentFixture.Step();
        Assert.Empty(ContentFixture.Errors());
        Assert.Equal("Closed", owner.currentState);
        Assert.Equal(10, owner.blackboard!.GetVariableValue<int>("frames"));

        // Code raises the variable; the graph lowers it in the same frame it leaves Closed.
        owner.blackboard.SetVariableValue("open", true);
        // One frame does it all: Closed is left, Opening lowers "open", and CountFrames starts and
        // counts its first frame.
        ContentFixture.Step();
        Assert.Equal("Opening", owner.currentState);
        Assert.False(owner.blackboard.GetVariableValue<bool>("open"));
        Assert.Equal(1, frame.knocks);
        // The third count ends the action, and as the transition to Open has no condition it is
        // taken in that same frame.
        ContentFixture.Step(2);
        Assert.Equal(3, frame.knocks);
        Assert.Equal("Open", owner.currentState);
        Assert.Equal(new[] { "knock execute", "knock stop" }, CountFrames.Calls);

        // The 0.5 s wait still holds after 29 frames and is over two frames later; the gap leaves
        // the exact frame open.
        ContentFixture.Step(29);
        Assert.Equal("Open", owner.currentState);
        ContentFixture.Step(2);
        Assert.Equal("Closed", owner.currentState);

        // The any-state transition follows the owner's own field, and the way back its condition.
        self.locked = true;
        // The any-state condition gives no valueB and fires when locked is true; the way back to
        // Closed sets valueB to false, so it fires when locked is false.
        ContentFixture.Step();
        Assert.Equal("Locked", owner.currentState);
        ContentFixture.Step(5);
        Assert.Equal("Locked", owner.currentState);
        self.locked = false;
        ContentFixture.Step();
        Assert.Equal("Closed", owner.currentState);
        Assert.Empty(ContentFixture.Errors());
    }

    /// <summary>
    /// Leaves Opening after one of its three counted frames, then comes back to it to see that the
    /// count begins again.
    /// </summary>
    [Fact]
    public void Leaving_a_state_interrupts_its_running_action_and_a_new_entry_starts_it_afresh()
    {
        var (owner, frame, self) = Spawn();
        ContentFixture.Step();
        owner.blackboard!.SetVariableValue("open", true);
        ContentFixture.Step();
        self.locked = true;
        ContentFixture.Step();
        Assert.Equal("Locked", owner.currentState);
        // A stop caused by leaving the state is logged as interrupted, unlike the plain stop of an
        // action that ran to its end.
        Assert.Equal(new[] { "knock execute", "knock stop interrupted" }, CountFrames.Calls);

        self.locked = false;
        frame.knocks = 0;
        // Raised again because Opening lowered it on its first entry.
        owner.blackboard.SetVariableValue("open", true);
        // A single frame goes from Locked through Closed to Opening, since the conditions of both
        // transitions already hold.
        ContentFixture.Step();
        Assert.Equal("Opening", owner.currentState);
        Assert.Equal("knock execute", CountFrames.Calls[^1]);
        // One knock after the reset, with "execute" as the last log entry, shows a new run and not
        // the old one carried on.
        Assert.Equal(1, frame.knocks);
    }

    [Fact]
    public void Each_owner_runs_its_own_copies_of_the_tasks()
    {
        var (first, frameA, _) = Spawn();
        var (second, frameB, _) = Spawn();
        ContentFixture.Step();
        first.blackboard!.SetVariableValue("open", true);
        // Both owners get these two frames, but only the first one's variable was raised, so only
        // its door is knocked.
        ContentFixture.Step(2);
        Assert.Equal("Opening", first.currentState);
        Assert.Equal("Closed", second.currentState);
        Assert.Equal(2, frameA.knocks);
        Assert.Equal(0, frameB.knocks);
        // Index 1 is CountFrames, the second action of Opening. The two owners hold different task
        // objects, though the graph asset itself is shared with Resources.
        Assert.NotSame(first.GetAction("Opening", 1), second.GetAction("Opening", 1));
        Assert.Same(Resources.Load<BehaviourGraph>("Graphs/Door"), second.graph);
    }

    /// <summary>
    /// Here the owner, its graph and its blackboard all come from a template file, with the
    /// blackboard named by a reference to the child "Board".
    /// </summary>
    [Fact]
    public void A_template_authors_the_owner_and_its_blackboard_and_each_copy_runs_on_its_own()
    {
        _content.Write("Resources/Graphs/Door.json", Graph);
        _content.Write("Resources/Prefabs/House.json", """
            { "template": "House", "root": { "name": "House",
                "components": [ { "type": "Door" }, { "type": "BehaviourGraphOwner", "fields": { "graph": { "asset": "Graphs/Door" }, "blackboard": { "ref": "Board" } } } ],
                "children": [ { "name": "Frame", "components": [ { "type": "Door" } ] }, { "name": "Board", "components": [ { "type": "Blackboard" } ] } ] } }
            """);
        var template = Resources.Load<GameObject>("Prefabs/House")!;
        var first = EngineObject.Instantiate(template);
        var second = EngineObject.Instantiate(template);
        ContentFixture.Step();
        var owner = first.GetComponent<BehaviourGraphOwner>()!;
        // The reference must lead to the Board inside this copy, not to the template's or the
        // other copy's.
        Assert.Same(first.transform.Find("Board")!.GetComponent<Blackboard>(), owner.blackboard);

        // Raised on the first copy only; the second must stay in Closed with its own "open" still
        // false.
        owner.blackboard!.SetVariableValue("open", true);
        ContentFixture.Step(2);
        Assert.Equal("Opening", owner.currentState);
        Assert.Equal("Closed", second.GetComponent<BehaviourGraphOwner>()!.currentState);
        Assert.False(second.transform.Find("Board")!.GetComponent<Blackboard>()!.GetVariableValue<bool>("open"));
        Assert.Equal(2, first.transform.Find("Frame")!.GetComponent<Door>()!.knocks);
        Assert.Empty(ContentFixture.Errors());
    }

    [Fact]
    public void Code_may_raise_a_variable_before_the_graph_starts_and_the_graph_keeps_its_value()
    {
        var (owner, _, _) = Spawn();
        // Added before the first frame, so the owner finds it at start and uses it as its own
        // blackboard.
        var blackboard = owner.gameObject.AddComponent<Blackboard>();
        blackboard.SetVariableValue("open", true);
        // The declaration of "open" must not overwrite the true set here. Closed is then entered
        // and left within the first frame.
        ContentFixture.Step();
        Assert.Same(blackboard, owner.blackboard);
        Assert.Equal("Opening", owner.currentState);
    }

    [Fact]
    public void A_state_that_is_entered_runs_its_actions_before_its_transitions_are_checked()
    {
        // B lowers "again" on entry, so a raised "again" sends A to B, not B straight back to A.
        var (owner, _, _) = Spawn("""
            { "behaviourGraph": "Door", "variables": { "again": { "type": "bool" } }, "states": [
              { "id": "A", "transitions": [ { "to": "B", "conditions": [ { "type": "CheckBoolean", "fields": { "valueA": { "var": "again" } } } ] } ] },
              { "id": "B", "actions": [ { "type": "SetBoolean", "fields": { "boolVariable": { "var": "again" }, "setTo": false } } ],
                "transitions": [ { "to": "A", "conditions": [ { "type": "CheckBoolean", "fields": { "valueA": { "var": "again" } } } ] } ] } ] }
            """);
        ContentFixture.Step();
        owner.blackboard!.SetVariableValue("again", true);
        // The graph names no start state and begins in A. This frame takes it to B, whose action
        // lowers "again" before B's own transition is tested.
        ContentFixture.Step();
        Assert.Equal("B", owner.currentState);
        Assert.False(owner.blackboard.GetVariableValue<bool>("again"));
        // More frames show that B is where the graph settles, not just where the first frame left
        // it.
        ContentFixture.Step(3);
        Assert.Equal("B", owner.currentState);
        Assert.Empty(ContentFixture.Errors());
    }

    [Fact]
    public void A_throwing_action_fails_its_state_with_the_error_named_and_the_graph_goes_on()
    {
        var (owner, _, _) = Spawn("""
            { "behaviourGraph": "Door", "states": [
              { "id": "A", "actions": [ { "type": "Explode" }, { "type": "CountFrames" } ], "transitions": [ { "to": "B" } ] },
              { "id": "B" } ] }
            """);
        // The error ends state A at once: CountFrames after it never runs, and the transition
        // without conditions leads on to B in the same frame.
        ContentFixture.Step();
        Assert.Equal("B", owner.currentState);
        Assert.Empty(CountFrames.Calls);
        Assert.Equal(new[] { $"{File}state 'A': actions[0]: Explode failed: boom" }, ContentFixture.Errors());
    }

    /// <summary>
    /// Neither state has an action or a condition, so each hands over to the other straight away
    /// and only the per-frame limit ends the loop.
    /// </summary>
    [Fact]
    public void States_that_pass_control_back_and_forth_at_once_are_stopped_each_frame_and_reported_once()
    {
        var (owner, _, _) = Spawn("""{ "behaviourGraph": "Door", "states": [ { "id": "A", "transitions": [ { "to": "B" } ] }, { "id": "B", "transitions": [ { "to": "A" } ] } ] }""");
        ContentFixture.Step(3);
        // Reaching the limit ends the frame's work but not the graph, which goes on running; three
        // such frames still give only one error.
        Assert.True(owner.isRunning);
        var error = Assert.Single(ContentFixture.Errors());
        Assert.Contains("more than 32 times in one frame", error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_blackboard_that_holds_a_declared_variable_as_another_type_is_reported_and_left_alone()
    {
        var (owner, _, _) = Spawn();
        var blackboard = owner.gameObject.AddComponent<Blackboard>();
        // Puts an int under a name the graph declares as bool, before the graph starts.
        blackboard.SetVariableValue("open", 1);
        ContentFixture.Step(3);
        // The condition can't read its bool, so it doesn't hold and the graph stays in Closed,
        // while the int keeps its value.
        Assert.Equal("Closed", owner.currentState);
        Assert.Equal(1, blackboard.GetVariableValue<int>("open"));
        var errors = ContentFixture.Errors();
        // Two errors are expected: one for the declaration that doesn't match, and one from the
        // condition that tries to read the variable.
        Assert.Contains($"{File}variables.open: the blackboard on 'House' holds it as a int, not a bool", errors);
        Assert.Contains(errors, e => e.EndsWith("CheckBoolean.valueA: variable 'open' on 'House' holds a Int32, not a Boolean", StringComparison.Ordinal));
        // Code can't change the variable's type either.
        Assert.Null(blackboard.SetVariableValue("open", true));
    }

    /// <summary>
    /// Each row gives the JSON for a faulty state "A" and the error it must cause, without the file
    /// prefix. The text is placed inside the states array, so a row may hold two states joined by a
    /// comma, as the last one does.
    /// </summary>
    public static TheoryData<string, string> ContentErrors => new()
    {
        // An unknown task type.
        { """{ "id": "A", "actions": [ { "type": "OpenSesame" } ] }""", "state 'A': actions[0]: unknown ActionTask type 'OpenSesame'; task skipped" },
        // A condition where an action belongs.
        { """{ "id": "A", "actions": [ { "type": "CheckBoolean" } ] }""", "state 'A': actions[0]: 'CheckBoolean' is not a ActionTask; task skipped" },
        // A transition to a missing state.
        { """{ "id": "A", "transitions": [ { "to": "Attic" } ] }""", "state 'A': transitions[0]: no state 'Attic'; transition skipped" },
        // A transition whose condition can't be built is left out, not taken at the end of the state.
        { """{ "id": "A", "transitions": [ { "to": "A", "conditions": [ { "type": "Nope" } ] } ] }""", "state 'A': transitions[0]: a condition could not be built; transition skipped" },
        // A variable of the wrong type.
        { """{ "id": "A", "actions": [ { "type": "SetBoolean", "fields": { "boolVariable": { "var": "count" } } } ] }""",
          "state 'A': actions[0]: SetBoolean.boolVariable: variable 'count' is a int, not a bool; parameter left unassigned" },
        // A variable the graph does not declare.
        { """{ "id": "A", "actions": [ { "type": "SetBoolean", "fields": { "boolVariable": { "var": "ghost" } } } ] }""",
          "state 'A': actions[0]: SetBoolean.boolVariable: no variable 'ghost' in the graph; parameter left unassigned" },
        // A component member of the wrong type, and one that does not exist.
        { """{ "id": "A", "actions": [ { "type": "SetBoolean", "fields": { "boolVariable": { "field": "Door.knocks" } } } ] }""",
          "state 'A': actions[0]: SetBoolean.boolVariable: Door.knocks is a int, not a bool; parameter left unassigned" },
        { """{ "id": "A", "actions": [ { "type": "SetBoolean", "fields": { "boolVariable": { "field": "Door.bell" } } } ] }""",
          "state 'A': actions[0]: SetBoolean.boolVariable: Door has no public field or property 'bell'; parameter left unassigned" },
        // An object where a value belongs, a value of the wrong type and an unknown field.
        { """{ "id": "A", "actions": [ { "type": "Wait", "fields": { "waitTime": { "ref": "Frame" } } } ] }""",
          "state 'A': actions[0]: Wait.waitTime: a float parameter can't hold an object; parameter left unassigned" },
        { """{ "id": "A", "actions": [ { "type": "Wait", "fields": { "waitTime": "long" } } ] }""",
          "state 'A': actions[0]: Wait.waitTime: expects a number, got the string \"long\"" },
        { """{ "id": "A", "actions": [ { "type": "Wait", "fields": { "seconds": 2 } } ] }""", "state 'A': actions[0]: Wait.seconds: unknown field of Wait" },
        // A state id used twice.
        { """{ "id": "A" }, { "id": "A", "actions": [ { "type": "Wait" } ] }""", "state 'A': the id is used twice; state skipped" },
    };

    [Theory]
    [MemberData(nameof(ContentErrors))]
    public void A_content_error_names_the_file_the_path_and_the_id_and_the_rest_of_the_graph_runs(string badState, string error)
    {
        // With two dollar signs only doubled braces insert a value, so the JSON's own braces can
        // stand as they are. No transition leads from Closed or Open to "A", so its errors must
        // show without the state being entered.
        var (owner, _, _) = Spawn($$"""
            { "behaviourGraph": "Door", "variables": { "count": { "type": "int" }, "open": { "type": "bool" } }, "start": "Closed", "states": [
              { "id": "Closed", "transitions": [ { "to": "Open", "conditions": [ { "type": "CheckBoolean", "fields": { "valueA": { "var": "open" } } } ] } ] },
              { "id": "Open" },
              {{badState}} ] }
            """);
        ContentFixture.Step();
        var errors = ContentFixture.Errors();
        Assert.Contains(File + error, errors);
        // Every error has to belong to state "A"; one about the sound states around it would fail
        // here.
        Assert.All(errors, e => Assert.StartsWith(File + "state 'A': ", e, StringComparison.Ordinal));
        Assert.Equal("Closed", owner.currentState);
        // The sound part must still work: Closed goes to Open, which has no way out and so is
        // still current after three frames.
        owner.blackboard!.SetVariableValue("open", true);
        ContentFixture.Step(3);
        Assert.Equal("Open", owner.currentState);
    }

    /// <summary>
    /// Faults outside any state: a missing start, a variable's bad value or type, and an any-state
    /// transition to nowhere. The graph drops or replaces just that part and still runs.
    /// </summary>
    [Theory]
    [InlineData("""{ "behaviourGraph": "Door", "start": "Attic", "states": [ { "id": "A" } ] }""", "start: no state 'Attic'; the graph starts in its first state")]
    [InlineData("""{ "behaviourGraph": "Door", "variables": { "open": { "type": "bool", "value": 3 } }, "states": [ { "id": "A" } ] }""", "variables.open.value: expects true or false, got the number 3")]
    [InlineData("""{ "behaviourGraph": "Door", "variables": { "open": { "type": "Boolean" } }, "states": [ { "id": "A" } ] }""", "variables.open.type: unknown variable type 'Boolean' (bool, int, float, string, Vector2, Vector3, Color, or a type name); variable skipped")]
    [InlineData("""{ "behaviourGraph": "Door", "anyState": [ { "to": "Roof" } ], "states": [ { "id": "A" } ] }""", "anyState[0]: no state 'Roof'; transition skipped")]
    public void Errors_at_the_graph_level_are_named_too(string json, string error)
    {
        var (owner, _, _) = Spawn(json);
        ContentFixture.Step();
        // The whole list is compared, so a second message for the same fault would fail.
        Assert.Equal(new[] { File + error }, ContentFixture.Errors());
        // In the first row "A" is the fallback for the missing start state; in the others it is
        // simply the first state.
        Assert.Equal("A", owner.currentState);
    }

    [Fact]
    public void A_graph_without_states_and_an_owner_without_a_graph_are_reported_and_do_nothing()
    {
        var (owner, _, _) = Spawn("""{ "behaviourGraph": "Door", "states": [] }""");
        // Has an owner but no graph, so its error can only name the game object, not a file.
        var bare = new GameObject("Bare").AddComponent<BehaviourGraphOwner>();
        ContentFixture.Step(2);
        Assert.False(owner.isRunning);
        Assert.False(bare.isRunning);
        var errors = ContentFixture.Errors();
        Assert.Contains($"{File}states: the graph has no states; it does nothing", errors);
        Assert.Contains("BehaviourGraphOwner on 'Bare' has no graph to run", errors);
    }

    /// <summary>
    /// The path "Cellar" is well formed but matches no child of House, so the fault only appears
    /// against a real owner.
    /// </summary>
    [Fact]
    public void A_binding_that_finds_nothing_on_the_owner_is_reported_and_reads_the_default()
    {
        var (owner, _, _) = Spawn("""
            { "behaviourGraph": "Door", "states": [ { "id": "A", "actions": [
              { "type": "CountFrames", "fields": { "counter": { "field": "Door.knocks", "path": "Cellar" } } } ] } ] }
            """);
        ContentFixture.Step(2);
        // The first error comes from looking for the door and the second from writing the counter.
        // The list is exact, so neither repeats over the two frames.
        Assert.Equal(new[]
        {
            $"{File}state 'A': actions[0]: CountFrames.counter: no Door at 'Cellar' below 'House'",
            $"{File}state 'A': actions[0]: CountFrames.counter: 'Door.knocks' is not bound; the value can't be written",
        }, ContentFixture.Errors());
        var count = (CountFrames)owner.GetAction("A", 0)!;
        // An unbound parameter reads as its type's default, 0 for an int, and the task keeps
        // running although its count can't be stored.
        Assert.Equal(0, count.counter.value);
        Assert.True(count.isRunning);
    }
}
