namespace Dramalight.Engine.BehaviourGraphs;

/// <summary>A state of a graph: actions run one after another, and the transitions out of it in authored order.</summary>
public sealed class GraphState
{
    internal GraphState(string id, string location)
    {
        this.id = id;
        this.location = location;
    }

    public string id { get; }
    public IReadOnlyList<ActionTask> actions => actionList;
    public IReadOnlyList<GraphTransition> transitions => transitionList;

    internal readonly List<ActionTask> actionList = new();
    internal readonly List<GraphTransition> transitionList = new();
    internal string location { get; }
}
