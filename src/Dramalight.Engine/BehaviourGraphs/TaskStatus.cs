namespace Dramalight.Engine.BehaviourGraphs;

/// <summary>Where an action stands after a frame.</summary>
public enum TaskStatus
{
    Running,
    Success,
    Failure,
}
