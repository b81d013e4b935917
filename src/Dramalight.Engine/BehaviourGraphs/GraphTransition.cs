namespace Dramalight.Engine.BehaviourGraphs;

/// <summary>
/// A way out of a state: taken when every condition holds; one without conditions is taken once the
/// state's actions have all ended.
/// </summary>
public sealed class GraphTransition
{
    internal GraphTransition(string to, IReadOnlyList<ConditionTask> conditions, string location)
    {
        this.to = to;
        this.conditions = conditions;
        this.location = location;
    }

    /// <summary>The id of the state it leads to.</summary>
    public string to { get; }
    public IReadOnlyList<ConditionTask> conditions { get; }
    internal string location { get; }
}
