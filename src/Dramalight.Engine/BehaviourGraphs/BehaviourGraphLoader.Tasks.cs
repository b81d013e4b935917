/*
 * Turns one authored task object into a GraphTask and fills its fields. BuildTask resolves the
 * type name, creates the instance and walks "fields": a field that holds a GraphParameter goes to
 * ReadParameter, the rest to FieldBinder. ReadParameter takes null, a literal value or a binding,
 * and passes a binding to BindVariable, BindMember or BindObject. These only check and record the
 * binding on the parameter. The graph's variables must already be declared, since BindVariable
 * looks them up by name and type.
 */
using System.Reflection;
using System.Text.Json;

namespace Dramalight.Engine.BehaviourGraphs;

/// <summary>Tasks by type name, their fields, and the values and bindings of their parameters.</summary>
internal static partial class BehaviourGraphLoader
{
    /// <summary>
    /// Serves twice: one of these keys marks an object as a binding instead of a literal value, and
    /// CheckKeys then reports keys outside the list.
    /// </summary>
    static readonly string[] BindingKeys = { "var", "field", "path", "ref" };

    /// <summary>
    /// Returns null, after logging, when the task itself can't be made, and the caller leaves it
    /// out. A bad field is logged too, but the task is still returned.
    /// </summary>
    static T? BuildTask<T>(JsonElement json, string where, BehaviourGraph graph, LoadContext ctx) where T : GraphTask
    {
        if (json.ValueKind != JsonValueKind.Object) { ctx.Error(where, "a task must be {\"type\": ..., \"fields\": {...}}; task skipped"); return null; }
        CheckKeys(json, TaskKeys, where, ctx);
        // A missing or non-string "type" becomes an empty name, so it is reported through the same
        // failed lookup as an unknown one.
        var typeName = json.TryGetProperty("type", out var typeJson) && typeJson.ValueKind == JsonValueKind.String ? typeJson.GetString()! : "";
        if (!TypeRegistry.TryResolve(typeName, typeof(T), out var type, out var error) || type.IsAbstract)
        {
            // An empty error means the name did resolve, but to an abstract class, which can't be
            // instantiated.
            ctx.Error(where, $"{(error.Length > 0 ? error : $"'{typeName}' is abstract")}; task skipped");
            return null;
        }
        T task;
        // nonPublic lets a task keep its parameterless constructor private or internal.
        try { task = (T)Activator.CreateInstance(type, nonPublic: true)!; }
        catch (Exception ex)
        {
            // Reflection wraps an exception thrown by the constructor, so the inner one carries
            // the useful message.
            ctx.Error(where, $"'{typeName}' couldn't be created: {(ex.InnerException ?? ex).Message}; task skipped");
            return null;
        }
        // Names the task by file and place, such as "door.json: state 'idle': actions[0]".
        task.location = $"{ctx.DisplayFile}: {where}";
        if (json.TryGetProperty("fields", out var fields))
        {
            if (fields.ValueKind != JsonValueKind.Object) ctx.Error(where, "\"fields\" must be an object");
            else
                foreach (var entry in fields.EnumerateObject())
                {
                    var at = $"{where}: {type.Name}.{entry.Name}";
                    var member = FieldBinder.FindMember(type, entry.Name);
                    // Only fields can be parameters; a property, or a name that matches no member,
                    // takes the FieldBinder route.
                    if (member is FieldInfo field && typeof(GraphParameter).IsAssignableFrom(field.FieldType))
                        ReadParameter(task, field, entry.Value, at, graph, ctx);
                    else FieldBinder.Apply(task, entry.Name, entry.Value, at, ctx);
                }
        }
        return task;
    }

    static void ReadParameter(GraphTask task, FieldInfo field, JsonElement json, string where, BehaviourGraph graph, LoadContext ctx)
    {
        if (field.FieldType.IsAbstract) { ctx.Error(where, "a parameter field must hold a GraphParameter<T>"); return; }
        // A parameter made by the task's constructor is reused, so whatever that constructor set
        // on it stays unless the JSON replaces it; a null field gets a new instance.
        var parameter = field.GetValue(task) as GraphParameter ?? (GraphParameter)Activator.CreateInstance(field.FieldType)!;
        field.SetValue(task, parameter);
        // An explicit null clears the parameter to its type's default and marks it unassigned,
        // whereas leaving the field out keeps what the constructor gave it.
        if (json.ValueKind == JsonValueKind.Null)
        {
            parameter.bindingKind = ParameterBindingKind.Value;
            parameter.boxedValue = GraphValueTypes.DefaultOf(parameter.valueType);
            parameter.isAssigned = false;
            return;
        }
        // {"var": "speed"} is a binding, while 3 or {"x": 1, "y": 2} is a literal. A literal
        // object therefore can't use one of the binding keys as its own.
        bool binding = json.ValueKind == JsonValueKind.Object && BindingKeys.Any(k => json.TryGetProperty(k, out _));
        if (!binding)
        {
            // References are switched off for the literal only. The context is shared by the whole
            // load, so the earlier setting is put back right after the conversion.
            bool refsAllowed = ctx.RefsAllowed;
            ctx.RefsAllowed = false;
            var value = ValueConverter.Convert(json, parameter.valueType, where, ctx, _ => { });
            ctx.RefsAllowed = refsAllowed;
            // Failed and Deferred are markers, not values, and must not reach boxedValue; the
            // parameter stays as it was.
            if (value == ValueConverter.Failed || value == ValueConverter.Deferred) return;
            parameter.bindingKind = ParameterBindingKind.Value;
            parameter.boxedValue = value;
            parameter.isAssigned = true;
            return;
        }
        CheckKeys(json, BindingKeys, where, ctx);
        // With several keys present, "var" wins over "field", and "field" over "ref".
        if (json.TryGetProperty("var", out var variable)) BindVariable(parameter, variable, where, graph, ctx);
        else if (json.TryGetProperty("field", out var member)) BindMember(parameter, member, json, where, ctx);
        else BindObject(parameter, json.GetProperty("ref"), where, ctx);
    }

    static void BindVariable(GraphParameter parameter, JsonElement json, string where, BehaviourGraph graph, LoadContext ctx)
    {
        var name = json.ValueKind == JsonValueKind.String ? json.GetString()! : "";
        var declared = graph.variableList.Find(v => v.name == name);
        if (declared == null) { ctx.Error(where, $"no variable '{name}' in the graph; parameter left unassigned"); return; }
        // The variable's type must fit the parameter as it is, without numeric conversion: an int
        // variable is refused for a float parameter, while a derived class fits a parameter of its
        // base class.
        if (!parameter.valueType.IsAssignableFrom(declared.type))
        {
            ctx.Error(where, $"variable '{name}' is a {GraphValueTypes.Name(declared.type)}, not a {GraphValueTypes.Name(parameter.valueType)}; parameter left unassigned");
            return;
        }
        parameter.bindingKind = ParameterBindingKind.Variable;
        parameter.bindingName = name;
        parameter.isAssigned = true;
    }

    static void BindMember(GraphParameter parameter, JsonElement json, JsonElement binding, string where, LoadContext ctx)
    {
        var text = json.ValueKind == JsonValueKind.String ? json.GetString()! : "";
        // Splitting at the last dot leaves room for a namespace: "Game.Health.current" gives the
        // type "Game.Health" and the member "current". A text with no dot, or with nothing before
        // or after it, is refused.
        int dot = text.LastIndexOf('.');
        if (dot <= 0 || dot == text.Length - 1) { ctx.Error(where, "\"field\" must be \"Component.member\"; parameter left unassigned"); return; }
        if (!TypeRegistry.TryResolve(text[..dot], typeof(Component), out var componentType, out var error)) { ctx.Error(where, $"{error}; parameter left unassigned"); return; }
        var memberName = text[(dot + 1)..];
        MemberInfo? member = componentType.GetField(memberName, BindingFlags.Instance | BindingFlags.Public);
        // A property is tried only when no public field has the name, and it must be readable and
        // take no index.
        member ??= componentType.GetProperty(memberName, BindingFlags.Instance | BindingFlags.Public) is { CanRead: true } p && p.GetIndexParameters().Length == 0 ? p : null;
        if (member == null) { ctx.Error(where, $"{componentType.Name} has no public field or property '{memberName}'; parameter left unassigned"); return; }
        var memberType = member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType;
        if (!parameter.valueType.IsAssignableFrom(memberType))
        {
            ctx.Error(where, $"{componentType.Name}.{memberName} is a {GraphValueTypes.Name(memberType)}, not a {GraphValueTypes.Name(parameter.valueType)}; parameter left unassigned");
            return;
        }
        var path = "";
        if (binding.TryGetProperty("path", out var pathJson))
        {
            if (pathJson.ValueKind != JsonValueKind.String) { ctx.Error(where, "\"path\" must be an object path from the graph's owner; parameter left unassigned"); return; }
            path = pathJson.GetString()!;
        }
        // Written only after the checks have passed, so a refused binding never leaves the
        // parameter half changed.
        parameter.bindingKind = ParameterBindingKind.Field;
        parameter.bindingName = text;
        parameter.componentType = componentType;
        parameter.member = member;
        parameter.objectPath = path;
        parameter.isAssigned = true;
    }

    static void BindObject(GraphParameter parameter, JsonElement json, string where, LoadContext ctx)
    {
        var type = parameter.valueType;
        // An interface is allowed because a component can implement it. Only the path is recorded
        // here; no object is looked up while the graph loads.
        if (type != typeof(GameObject) && !typeof(Component).IsAssignableFrom(type) && !type.IsInterface)
        {
            ctx.Error(where, $"a {GraphValueTypes.Name(type)} parameter can't hold an object; parameter left unassigned");
            return;
        }
        if (json.ValueKind != JsonValueKind.String) { ctx.Error(where, "\"ref\" must be an object path from the graph's owner; parameter left unassigned"); return; }
        parameter.bindingKind = ParameterBindingKind.Object;
        parameter.bindingName = json.GetString()!;
        parameter.isAssigned = true;
    }
}
