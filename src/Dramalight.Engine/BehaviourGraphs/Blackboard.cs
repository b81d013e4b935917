namespace Dramalight.Engine.BehaviourGraphs;

/// <summary>
/// The variable store of a behaviour graph's owner. The graph adds the variables it declares when it
/// starts; code may raise a variable before that (it is created with the value's type). A variable
/// keeps its type: a value of another type is refused and logged.
/// </summary>
public sealed class Blackboard : Component
{
    readonly Dictionary<string, BlackboardVariable> _variables = new(StringComparer.Ordinal);

    public IReadOnlyCollection<BlackboardVariable> variables => _variables.Values;

    public BlackboardVariable? GetVariable(string name) => _variables.GetValueOrDefault(name);

    /// <summary>The variable's value; the type's default (and an error) when it is missing or of another type.</summary>
    public T GetVariableValue<T>(string name)
    {
        if (_variables.TryGetValue(name, out var variable) && variable.value is T value) return value;
        if (variable == null) Debug.LogError($"Blackboard on '{this.name}': no variable '{name}'");
        else if (!typeof(T).IsAssignableFrom(variable.type)) Debug.LogError($"Blackboard on '{this.name}': '{name}' holds a {variable.type.Name}, not a {typeof(T).Name}");
        return default!;
    }

    /// <summary>Sets (or creates) a variable; null when the value does not fit the variable's type.</summary>
    public BlackboardVariable? SetVariableValue(string name, object? value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!_variables.TryGetValue(name, out var variable))
        {
            if (value == null) { Debug.LogError($"Blackboard on '{this.name}': '{name}' can't be created from null"); return null; }
            return _variables[name] = new BlackboardVariable(name, value.GetType(), value);
        }
        if (!variable.Accepts(value))
        {
            Debug.LogError($"Blackboard on '{this.name}': '{name}' holds a {variable.type.Name}; {(value == null ? "null" : $"a {value.GetType().Name}")} can't be set");
            return null;
        }
        variable.value = value;
        return variable;
    }

    /// <summary>Adds a declared variable; one that exists keeps its value. False when it exists with another type.</summary>
    internal bool Declare(string name, Type type, object? value, out BlackboardVariable variable)
    {
        if (_variables.TryGetValue(name, out var existing))
        {
            variable = existing;
            return existing.type == type;
        }
        variable = _variables[name] = new BlackboardVariable(name, type, value);
        return true;
    }
}
