using System.Text;
using System.Text.Json;

namespace Dramalight.Engine.BehaviourGraphs;

/// <summary>
/// A behaviour graph loaded from content (the format is in Assets/README.md): declared variables,
/// states with their actions and transitions, and transitions taken from any state. The asset holds
/// the tasks as authored; each <see cref="BehaviourGraphOwner"/> runs copies of its own.
/// </summary>
public sealed class BehaviourGraph : ScriptableObject
{
    internal readonly List<GraphVariableDeclaration> variableList = new();
    internal readonly List<GraphState> stateList = new();
    internal readonly List<GraphTransition> anyStateList = new();

    /// <summary>The file it was loaded from, as errors name it.</summary>
    public string file { get; internal set; } = "";

    public IReadOnlyList<GraphVariableDeclaration> variables => variableList;
    public IReadOnlyList<GraphState> states => stateList;

    /// <summary>Transitions checked in every state before the state's own (never to the state it is in).</summary>
    public IReadOnlyList<GraphTransition> anyState => anyStateList;

    public GraphState? startState { get; internal set; }

    public GraphState? GetState(string id) => stateList.Find(s => s.id == id);

    /// <summary>A graph from text (tools and tests); <paramref name="display"/> names it in errors.</summary>
    public static BehaviourGraph? FromJson(string json, string display = "behaviour graph")
    {
        using var doc = ContentJson.Parse(Encoding.UTF8.GetBytes(json), display, out var error);
        if (doc == null) { Debug.LogError(error); return null; }
        if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty(BehaviourGraphLoader.RootKey, out _))
        {
            Debug.LogError($"{display}: must be a JSON object with \"{BehaviourGraphLoader.RootKey}\"");
            return null;
        }
        var graph = BehaviourGraphLoader.Load(doc.RootElement, display, ContentReader.Disk);
        if (graph != null) graph.name = display;
        return graph;
    }
}
