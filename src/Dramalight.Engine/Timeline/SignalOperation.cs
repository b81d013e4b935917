/*
 * Finds the method a timeline marker names and keeps it ready to call. Resolve reduces the bound
 * object to its GameObject, walks the candidates from Targets and lets TryArgument decide whether
 * a method of that name accepts the marker's argument. The first fit becomes a SignalOperation
 * holding target, method and argument, so Invoke repeats no lookup. When nothing fits, Resolve
 * logs an error and returns null, which callers must handle.
 */
using System.Reflection;

namespace Dramalight.Engine;

/// <summary>
/// A marker's operation, looked up once when a player starts its timeline: a public method of that
/// name on a component of the bound object (or on the object itself) that takes the marker's argument.
/// A name that matches nothing is a content error, logged once with the file, track and marker.
/// </summary>
internal sealed class SignalOperation
{
    readonly object _target;
    readonly MethodInfo _method;
    readonly object?[] _arguments;
    readonly string _where;

    SignalOperation(object target, MethodInfo method, object? argument, bool hasArgument, string where)
    {
        _target = target;
        _method = method;
        // An argument whose value is null, such as an absent audio clip, still needs a one-element
        // array, so hasArgument decides the length and not the value.
        _arguments = hasArgument ? new[] { argument } : Array.Empty<object?>();
        _where = where;
    }

    public void Invoke()
    {
        // The target can be destroyed between Resolve and this call; the operation is then skipped
        // silently.
        if (_target is EngineObject eo && !eo.IsAlive()) return;
        // Reflection wraps whatever the method throws in a TargetInvocationException, so the inner
        // exception is the one logged. Neither catch lets the failure reach the caller.
        try { _method.Invoke(_target, _arguments); }
        catch (TargetInvocationException ex) { Debug.LogError($"{_where}: operation '{_method.Name}' failed: {ex.InnerException ?? ex}"); }
        catch (ArgumentException ex) { Debug.LogError($"{_where}: operation '{_method.Name}' failed: {ex.Message}"); }
    }

    public static SignalOperation? Resolve(TimelineMarker marker, object? bound, TimelinePlayer player)
    {
        var where = marker.Where;
        // A bound value that is neither a GameObject nor a Component becomes null and is reported
        // as unbound below.
        var go = bound switch { GameObject g => g, Component c => c.gameObject, _ => null };
        if (go == null || !go.IsAlive())
        {
            Debug.LogError($"{where}: the track is bound to no object, so operation '{marker.operation}' can't run");
            return null;
        }
        var argument = marker.argument;
        Transform? argumentObject = null;
        if (argument.kind == SignalArgumentKind.Object)
        {
            // Looked up before the method search, so a wrong path gets its own error instead of an
            // "unknown operation" one. The object found is kept for later calls.
            argumentObject = player.FindObject(argument.text ?? "");
            if (argumentObject == null)
            {
                Debug.LogError($"{where}: argument object '{argument.text}' matches no object under '{player.transform.root.name}' or in the scene");
                return null;
            }
        }
        // Order matters because the first match wins: an operation found on a component hides one
        // of the same name on the GameObject, which comes last.
        foreach (var target in Targets(go, marker.componentType))
            foreach (var method in target.GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public))
            {
                // Generic method definitions can't be invoked without type arguments, so they are
                // passed over along with methods that return by reference.
                if (method.Name != marker.operation || method.IsGenericMethodDefinition || method.ReturnType.IsByRef) continue;
                if (TryArgument(method.GetParameters(), argument, argumentObject, out var value, out bool hasArgument))
                    return new SignalOperation(target, method, value, hasArgument, where);
            }
        var on = marker.componentType != null ? $"a {marker.componentType.Name} of '{go.name}'" : $"'{go.name}'";
        Debug.LogError($"{where}: unknown operation '{marker.operation}' on {on} (none takes {Describe(argument.kind)})");
        return null;
    }

    static IEnumerable<object> Targets(GameObject go, Type? componentType)
    {
        // Without a component type, the Transform is left out and the GameObject is offered after
        // the components. With one, only components of that type are offered, and a Transform can
        // then qualify.
        foreach (var component in go.GetComponents<Component>())
            if (componentType == null ? component is not Transform : componentType.IsInstanceOfType(component)) yield return component;
        if (componentType == null) yield return go;
    }

    static bool TryArgument(ParameterInfo[] parameters, SignalArgument argument, Transform? argumentObject, out object? value, out bool hasArgument)
    {
        value = null;
        hasArgument = argument.kind != SignalArgumentKind.None;
        // The parameter count must match exactly, and optional parameters count too: a marker
        // without an argument does not match a method declared as Play(float delay = 0).
        if (parameters.Length != (hasArgument ? 1 : 0)) return false;
        if (!hasArgument) return true;
        var type = parameters[0].ParameterType;
        switch (argument.kind)
        {
            // Text, Int, Bool and Audio need the exact parameter type, with no conversion: an Int
            // argument does not fit a float or long parameter.
            case SignalArgumentKind.Text when type == typeof(string): value = argument.text ?? ""; return true;
            case SignalArgumentKind.Int when type == typeof(int): value = argument.number; return true;
            case SignalArgumentKind.Bool when type == typeof(bool): value = argument.flag; return true;
            case SignalArgumentKind.Audio when type == typeof(AudioClip): value = argument.audio; return true;
            case SignalArgumentKind.Object when argumentObject != null:
                if (type == typeof(GameObject)) { value = argumentObject.gameObject; return true; }
                // Tried before the component lookup, so a parameter typed as Transform, Component
                // or object receives the Transform itself.
                if (type.IsInstanceOfType(argumentObject)) { value = argumentObject; return true; }
                if (typeof(Component).IsAssignableFrom(type) || type.IsInterface)
                {
                    // For example, a parameter of another component type gets that component from
                    // the argument object. If there is none, this method is rejected and the
                    // search goes on to the next one.
                    value = argumentObject.gameObject.GetComponent(type);
                    return value != null;
                }
                return false;
            default:
                return false;
        }
    }

    static string Describe(SignalArgumentKind kind) => kind switch
    {
        SignalArgumentKind.None => "no argument",
        SignalArgumentKind.Text => "a text",
        SignalArgumentKind.Int => "an int",
        SignalArgumentKind.Bool => "a bool",
        SignalArgumentKind.Audio => "an audio clip",
        _ => "that object",
    };
}
