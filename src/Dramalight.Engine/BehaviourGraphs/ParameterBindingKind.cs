namespace Dramalight.Engine.BehaviourGraphs;

/// <summary>Where a task parameter takes its value from.</summary>
public enum ParameterBindingKind
{
    /// <summary>A value set on the task (or nothing: the parameter is unassigned).</summary>
    Value,
    /// <summary>A variable of the graph: {"var": "isPlay"}.</summary>
    Variable,
    /// <summary>A field or property of a component: {"field": "KeepCatGraphData.catState", "path": "Cat"}.</summary>
    Field,
    /// <summary>An object below the owner, or one of its components: {"ref": "Corner/Bowl"}.</summary>
    Object,
}
