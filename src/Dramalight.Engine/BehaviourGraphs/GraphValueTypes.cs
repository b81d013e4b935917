namespace Dramalight.Engine.BehaviourGraphs;

/// <summary>The type names a graph file declares variables with: the plain ones here, the rest by type name.</summary>
internal static class GraphValueTypes
{
    static readonly Dictionary<string, Type> Plain = new(StringComparer.Ordinal)
    {
        ["bool"] = typeof(bool),
        ["int"] = typeof(int),
        ["float"] = typeof(float),
        ["string"] = typeof(string),
        ["Vector2"] = typeof(Vector2),
        ["Vector3"] = typeof(Vector3),
        ["Color"] = typeof(Color),
    };

    public static bool TryResolve(string name, out Type type, out string error)
    {
        if (Plain.TryGetValue(name, out type!)) { error = ""; return true; }
        if (TypeRegistry.TryResolve(name, typeof(object), out type, out error)) return true;
        error = $"unknown variable type '{name}' (bool, int, float, string, Vector2, Vector3, Color, or a type name)";
        return false;
    }

    /// <summary>The name a message shows for a type ("bool", "CatState").</summary>
    public static string Name(Type type)
    {
        foreach (var (name, t) in Plain)
            if (t == type) return name;
        return type.Name;
    }

    public static object? DefaultOf(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;
}
