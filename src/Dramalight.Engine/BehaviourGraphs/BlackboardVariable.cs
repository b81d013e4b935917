/*
 * Holds a value beside a type fixed at construction; Blackboard.SetVariableValue consults Accepts
 * before storing.
 */
namespace Dramalight.Engine.BehaviourGraphs;

/// <summary>One named, typed variable of a blackboard.</summary>
public sealed class BlackboardVariable
{
    internal BlackboardVariable(string name, Type type, object? value)
    {
        this.name = name;
        this.type = type;
        this.value = value;
    }

    public string name { get; }
    public Type type { get; }
    public object? value { get; internal set; }

    /// <summary>
    /// Null fits only reference and nullable types; nothing is converted, so a float variable
    /// refuses an int.
    /// </summary>
    internal bool Accepts(object? candidate) =>
        candidate == null ? !type.IsValueType || Nullable.GetUnderlyingType(type) != null : type.IsInstanceOfType(candidate);
}
