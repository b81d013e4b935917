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
}
