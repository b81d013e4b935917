namespace Dramalight.Engine.NodeGraphs;

/// <summary>Makes a node field an input port named after the field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class InputAttribute : Attribute
{
}

/// <summary>Makes a node field an output port named after the field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class OutputAttribute : Attribute
{
}
