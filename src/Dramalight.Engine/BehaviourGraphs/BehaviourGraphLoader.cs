/*
 * Reads a graph's JSON in an order that its references depend on. Load declares the variables
 * first, because task parameters bind to them, then builds the states with their actions, and only
 * then reads transitions, which name states by id. The start state is chosen last from the
 * finished list. Every step reports through one shared LoadContext and skips the broken part, so
 * Load returns null only when the root key's value is not a string.
 */
using System.Text.Json;

namespace Dramalight.Engine.BehaviourGraphs;

/// <summary>
/// Builds a behaviour graph from its file. An unknown task type, a transition to a missing state, a
/// variable of the wrong type or a bad binding is logged with the file, the path inside it and the
/// state's id, and that part is left out; the rest of the graph loads.
/// </summary>
internal static partial class BehaviourGraphLoader
{
    /// <summary>
    /// Also the key by which BehaviourGraph.FromJson recognises a behaviour graph before it calls
    /// Load.
    /// </summary>
    public const string RootKey = "behaviourGraph";
    static readonly string[] GraphKeys = { RootKey, "variables", "start", "anyState", "states" };
    static readonly string[] StateKeys = { "id", "actions", "transitions" };
    static readonly string[] TransitionKeys = { "to", "conditions" };
    static readonly string[] TaskKeys = { "type", "fields" };
    static readonly string[] VariableKeys = { "type", "value" };

    /// <summary>
    /// The root must be an object that holds RootKey, since GetProperty throws on a missing key;
    /// FromJson checks both before calling.
    /// </summary>
    public static BehaviourGraph? Load(JsonElement root, string display, ContentReader reader)
    {
        var ctx = new LoadContext(display, "", reader, new HashSet<string>(StringComparer.Ordinal));
        CheckKeys(root, GraphKeys, "", ctx);
        if (root.GetProperty(RootKey).ValueKind != JsonValueKind.String) { ctx.Error(RootKey, "must be the graph's name"); return null; }
        var graph = (BehaviourGraph)ScriptableObject.Construct(typeof(BehaviourGraph));
        graph.file = display;
        if (root.TryGetProperty("variables", out var variables)) ReadVariables(variables, graph, ctx);

        // Pairs each state with its own JSON, because a skipped state makes positions in stateList
        // differ from those in the file.
        var built = new List<(GraphState State, JsonElement Json)>();
        if (root.TryGetProperty("states", out var states) && states.ValueKind == JsonValueKind.Array)
        {
            int i = 0;
            foreach (var json in states.EnumerateArray())
            {
                // The index advances for skipped states too, so errors give the position in the
                // file.
                var state = BuildState(json, $"states[{i++}]", graph, ctx);
                if (state != null) built.Add((state, json));
            }
        }
        else ctx.Error("states", "must be a list of states");
        if (graph.stateList.Count == 0) ctx.Error("states", "the graph has no states; it does nothing");

        // A second pass, so a transition may lead to a state written further down. Read together
        // with the states, a transition from the first state to the second would be refused as
        // missing.
        foreach (var (state, json) in built)
            if (json.TryGetProperty("transitions", out var transitions))
                ReadTransitions(transitions, state.transitionList, $"state '{state.id}': transitions", graph, ctx);
        if (root.TryGetProperty("anyState", out var anyState)) ReadTransitions(anyState, graph.anyStateList, "anyState", graph, ctx);

        // The first state that loaded is the fallback. With no states this stays null, and
        // BehaviourGraphRun.Start then does nothing.
        graph.startState = graph.stateList.FirstOrDefault();
        if (root.TryGetProperty("start", out var start))
        {
            var id = start.ValueKind == JsonValueKind.String ? start.GetString()! : "";
            var found = graph.GetState(id);
            if (found != null) graph.startState = found;
            else ctx.Error("start", $"no state '{id}'; the graph starts in its first state");
        }
        // Runs once the variables, states, transitions and start state are all in place.
        graph.CallOnEnable();
        return graph;
    }

    static void ReadVariables(JsonElement json, BehaviourGraph graph, LoadContext ctx)
    {
        if (json.ValueKind != JsonValueKind.Object) { ctx.Error("variables", "must map each variable's name to {\"type\": ..., \"value\": ...}"); return; }
        foreach (var entry in json.EnumerateObject())
        {
            var where = $"variables.{entry.Name}";
            // JsonDocument keeps repeated property names, so a duplicate does reach this loop and
            // has to be caught here.
            if (graph.variableList.Exists(v => v.name == entry.Name)) { ctx.Error(where, "declared twice; the first one stands"); continue; }
            if (entry.Value.ValueKind != JsonValueKind.Object) { ctx.Error(where, "must be {\"type\": ..., \"value\": ...}; variable skipped"); continue; }
            CheckKeys(entry.Value, VariableKeys, where, ctx);
            var typeName = entry.Value.TryGetProperty("type", out var t) && t.ValueKind == JsonValueKind.String ? t.GetString()! : "";
            if (!GraphValueTypes.TryResolve(typeName, out var type, out var error)) { ctx.Error($"{where}.type", $"{error}; variable skipped"); continue; }
            // The type's default stands when "value" is absent or can't be converted, so the
            // variable is still declared and parameters can bind to it.
            var value = GraphValueTypes.DefaultOf(type);
            if (entry.Value.TryGetProperty("value", out var valueJson))
            {
                var converted = ValueConverter.Convert(valueJson, type, $"{where}.value", ctx, _ => { });
                if (converted != ValueConverter.Failed && converted != ValueConverter.Deferred) value = converted;
            }
            graph.variableList.Add(new GraphVariableDeclaration(entry.Name, type, value));
        }
    }

    /// <summary>
    /// Builds a state with its actions but without transitions, which Load adds once every state
    /// exists. Returns null for a state that is skipped.
    /// </summary>
    static GraphState? BuildState(JsonElement json, string where, BehaviourGraph graph, LoadContext ctx)
    {
        if (json.ValueKind != JsonValueKind.Object) { ctx.Error(where, "a state must be an object"); return null; }
        // An empty id is refused as well, which lets ReadTransitions use an empty name for a
        // missing target and be sure that it matches no state.
        if (!json.TryGetProperty("id", out var idJson) || idJson.ValueKind != JsonValueKind.String || idJson.GetString()!.Length == 0)
        {
            ctx.Error(where, "\"id\" must be the state's id; state skipped");
            return null;
        }
        var id = idJson.GetString()!;
        var at = $"state '{id}'";
        CheckKeys(json, StateKeys, at, ctx);
        // Transitions and the run's state table find a state by id alone, so ids must be unique;
        // the first state keeps the id.
        if (graph.GetState(id) != null) { ctx.Error(at, "the id is used twice; state skipped"); return null; }
        // The location is what the run prints when this state is caught in a loop of state
        // changes.
        var state = new GraphState(id, $"{ctx.DisplayFile}: {at}");
        if (json.TryGetProperty("actions", out var actions))
        {
            if (actions.ValueKind != JsonValueKind.Array) ctx.Error($"{at}: actions", "must be a list of tasks");
            else
            {
                int i = 0;
                // A task that can't be built is left out and the later ones move up: if actions[0]
                // fails, the authored actions[1] becomes the state's action 0, while errors keep
                // the authored index.
                foreach (var task in actions.EnumerateArray())
                    if (BuildTask<ActionTask>(task, $"{at}: actions[{i++}]", graph, ctx) is { } action) state.actionList.Add(action);
            }
        }
        graph.stateList.Add(state);
        return state;
    }

    /// <summary>
    /// Fills the list it is given, so it serves both a state's own transitions and the any-state
    /// ones. Authored order is kept, and the run takes the first transition that holds.
    /// </summary>
    static void ReadTransitions(JsonElement json, List<GraphTransition> into, string where, BehaviourGraph graph, LoadContext ctx)
    {
        if (json.ValueKind != JsonValueKind.Array) { ctx.Error(where, "must be a list of transitions"); return; }
        int i = 0;
        foreach (var transition in json.EnumerateArray())
        {
            var at = $"{where}[{i++}]";
            if (transition.ValueKind != JsonValueKind.Object) { ctx.Error(at, "a transition must be an object"); continue; }
            CheckKeys(transition, TransitionKeys, at, ctx);
            var to = transition.TryGetProperty("to", out var toJson) && toJson.ValueKind == JsonValueKind.String ? toJson.GetString()! : "";
            // The run looks the target up in its state table without a check of its own, so an
            // unknown id must not get past this point.
            if (graph.GetState(to) == null) { ctx.Error(at, $"no state '{to}'; transition skipped"); continue; }
            var conditions = new List<ConditionTask>();
            if (transition.TryGetProperty("conditions", out var list))
            {
                if (list.ValueKind != JsonValueKind.Array) { ctx.Error($"{at}.conditions", "must be a list of tasks; transition skipped"); continue; }
                // The authored count is compared with what was built: two conditions of which one
                // has an unknown type give 1 < 2, and the whole transition is dropped.
                int c = 0, authored = list.GetArrayLength();
                foreach (var condition in list.EnumerateArray())
                    if (BuildTask<ConditionTask>(condition, $"{at}.conditions[{c++}]", graph, ctx) is { } check) conditions.Add(check);
                // Without its broken conditions the transition would fire at the end of the state.
                if (conditions.Count < authored) { ctx.Error(at, "a condition could not be built; transition skipped"); continue; }
            }
            // Holds the target's id rather than the state, because each run resolves it to its own
            // copy. An absent or empty condition list is valid and gives a transition without
            // conditions.
            into.Add(new GraphTransition(to, conditions, $"{ctx.DisplayFile}: {at}"));
        }
    }

    /// <summary>
    /// Only reports unknown keys, typically misspelled ones, and lets loading go on. Names are
    /// compared with case, and the element must be an object, which callers check beforehand
    /// because EnumerateObject throws on other kinds.
    /// </summary>
    static void CheckKeys(JsonElement json, string[] known, string where, LoadContext ctx)
    {
        foreach (var entry in json.EnumerateObject())
            if (!known.Contains(entry.Name)) ctx.Error(where, $"unknown key \"{entry.Name}\"");
    }
}
