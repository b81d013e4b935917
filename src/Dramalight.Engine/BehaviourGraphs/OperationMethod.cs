namespace Dramalight.Engine.BehaviourGraphs;

/// <summary>The arithmetic a value task offers in the graph editor.</summary>
public enum OperationMethod
{
    Set,
    Add,
    Subtract,
    Multiply,
    Divide,
}
