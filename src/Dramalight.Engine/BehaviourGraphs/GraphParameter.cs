using System.Reflection;

namespace Dramalight.Engine.BehaviourGraphs;

/// <summary>
/// A task's parameter: a value of a given type, set on the task or bound to a graph variable, to a
/// member of a component or to an object below the graph's owner. One the graph file leaves out is
/// unassigned. Bindings are checked when the graph loads and resolved for each owner when it starts;
/// one that cannot be resolved is logged and the parameter reads its type's default.
/// </summary>
public abstract class GraphParameter
{
    public abstract Type valueType { get; }

    public ParameterBindingKind bindingKind { get; internal set; }

    /// <summary>The variable's name, "Component.member" or the object path; empty for a value.</summary>
    public string bindingName { get; internal set; } = "";

    /// <summary>True when the graph file set a value or a binding.</summary>
    public bool isAssigned { get; internal set; }

    /// <summary>For a member binding: the object holding the component, as a path from the owner ("" is the owner).</summary>
    internal string objectPath = "";
    internal Type? componentType;
    internal MemberInfo? member;

    // Resolved for one owner.
    private protected BlackboardVariable? _variable;
    private protected Component? _component;
    private protected object? _object;
    string _where = "";
    bool _writeReported;

    internal abstract object? boxedValue { get; set; }

    internal GraphParameter CloneUnbound()
    {
        var copy = (GraphParameter)MemberwiseClone();
        copy._variable = null;
        copy._component = null;
        copy._object = null;
        copy._writeReported = false;
        return copy;
    }

    internal void Bind(GameObject owner, Blackboard variables, string where)
    {
        _where = where;
        switch (bindingKind)
        {
            case ParameterBindingKind.Variable:
                _variable = variables.GetVariable(bindingName);
                if (_variable == null) Debug.LogError($"{where}: the blackboard on '{owner.name}' has no variable '{bindingName}'");
                else if (!valueType.IsAssignableFrom(_variable.type))
                {
                    Debug.LogError($"{where}: variable '{bindingName}' on '{owner.name}' holds a {_variable.type.Name}, not a {valueType.Name}");
                    _variable = null;
                }
                break;
            case ParameterBindingKind.Field:
                var holder = Find(owner, objectPath);
                _component = holder?.GetComponent(componentType!);
                if (_component == null)
                    Debug.LogError($"{where}: no {componentType!.Name} at '{(objectPath.Length == 0 ? owner.name : objectPath)}' below '{owner.name}'");
                break;
            case ParameterBindingKind.Object:
                var target = Find(owner, bindingName);
                if (target == null) { Debug.LogError($"{where}: no object at '{bindingName}' below '{owner.name}'"); break; }
                _object = valueType == typeof(GameObject) ? target.gameObject
                    : valueType == typeof(Transform) ? target
                    : target.gameObject.GetComponent(valueType);
                if (_object == null) Debug.LogError($"{where}: '{bindingName}' has no {valueType.Name}");
                break;
        }
    }

    static Transform? Find(GameObject owner, string path) =>
        path.Length == 0 || path == "." ? owner.transform : owner.transform.Find(path);

    private protected object? ReadBound() => bindingKind switch
    {
        ParameterBindingKind.Variable => _variable?.value,
        ParameterBindingKind.Field when _component.IsAlive() => member is FieldInfo f ? f.GetValue(_component) : ((PropertyInfo)member!).GetValue(_component),
        ParameterBindingKind.Object => _object is EngineObject e && !e.IsAlive() ? null : _object,
        _ => null,
    };

    private protected void WriteBound(object? value)
    {
        switch (bindingKind)
        {
            case ParameterBindingKind.Variable when _variable != null:
                _variable.value = value;
                return;
            case ParameterBindingKind.Field when _component.IsAlive():
                if (member is FieldInfo f) { f.SetValue(_component, value); return; }
                if (member is PropertyInfo { CanWrite: true } p) { p.SetValue(_component, value); return; }
                break;
        }
        if (!_writeReported) Debug.LogError($"{_where}: '{this}' is not bound; the value can't be written");
        _writeReported = true;
    }

    /// <summary>How summaries show it: the value, "$variable", "Component.member" or the object path.</summary>
    public override string ToString() => !isAssigned ? "None" : bindingKind switch
    {
        ParameterBindingKind.Variable => "$" + bindingName,
        ParameterBindingKind.Value => boxedValue?.ToString() ?? "None",
        _ => bindingName,
    };
}

/// <summary>A task parameter holding a <typeparamref name="T"/>.</summary>
public sealed class GraphParameter<T> : GraphParameter
{
    T _value = default!;

    public GraphParameter() { }

    /// <summary>A parameter set to <paramref name="value"/>: the task's default when content leaves it out.</summary>
    public GraphParameter(T value)
    {
        _value = value;
        isAssigned = true;
    }

    public override Type valueType => typeof(T);

    public T value
    {
        get => bindingKind == ParameterBindingKind.Value ? _value : ReadBound() is T t ? t : default!;
        set
        {
            if (bindingKind == ParameterBindingKind.Value) _value = value;
            else WriteBound(value);
        }
    }

    /// <summary>True when there is nothing to use: no value, or an object that is gone.</summary>
    public bool isNoneOrNull => value is null || (value is EngineObject e && !e.IsAlive());

    internal override object? boxedValue
    {
        get => _value;
        set => _value = value is T t ? t : default!;
    }
}
