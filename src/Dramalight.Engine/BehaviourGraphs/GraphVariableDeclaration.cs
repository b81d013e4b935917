namespace Dramalight.Engine.BehaviourGraphs;

/// <summary>A variable the graph declares: its name, type and starting value.</summary>
public sealed record GraphVariableDeclaration(string name, Type type, object? value);
