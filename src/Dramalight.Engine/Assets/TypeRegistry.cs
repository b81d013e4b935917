using System.Reflection;

namespace Dramalight.Engine;

/// <summary>
/// Content names component, data-asset and node types by name. The engine's types are known from the
/// start; the game registers its own assembly at boot. A simple name must be unique among the types
/// that fit where it is used; otherwise the full name is needed.
/// </summary>
public static class TypeRegistry
{
    static readonly Assembly EngineAssembly = typeof(TypeRegistry).Assembly;
    static readonly List<Assembly> Assemblies = new() { EngineAssembly };
    static Dictionary<string, List<Type>>? _bySimpleName;
    static Dictionary<string, Type>? _byFullName;

    public static void Register(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        if (Assemblies.Contains(assembly)) return;
        Assemblies.Add(assembly);
        _bySimpleName = null;
        _byFullName = null;
    }

    /// <summary>The type named <paramref name="name"/> that derives from (or implements) <paramref name="baseType"/>.</summary>
    public static Type? Find(string name, Type baseType) => TryResolve(name, baseType, out var type, out _) ? type : null;

    internal static bool TryResolve(string name, Type baseType, out Type type, out string error)
    {
        type = typeof(object);
        if (string.IsNullOrWhiteSpace(name)) { error = "no type name given"; return false; }
        EnsureIndex();
        if (_byFullName!.TryGetValue(name, out var exact))
        {
            if (baseType.IsAssignableFrom(exact)) { type = exact; error = ""; return true; }
            error = $"'{name}' is not a {baseType.Name}";
            return false;
        }
        if (!_bySimpleName!.TryGetValue(name, out var candidates))
        {
            error = $"unknown {baseType.Name} type '{name}'";
            return false;
        }
        var fitting = candidates.Where(baseType.IsAssignableFrom).ToList();
        if (fitting.Count == 1) { type = fitting[0]; error = ""; return true; }
        error = fitting.Count == 0
            ? $"'{name}' is not a {baseType.Name}"
            : $"type name '{name}' is ambiguous ({string.Join(", ", fitting.Select(t => t.FullName))}); use the full name";
        return false;
    }

    static void EnsureIndex()
    {
        if (_bySimpleName != null && _byFullName != null) return;
        var simple = new Dictionary<string, List<Type>>(StringComparer.Ordinal);
        var full = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (var assembly in Assemblies)
            foreach (var t in TypesOf(assembly))
            {
                if (t.IsGenericTypeDefinition || t.Name.Contains('<', StringComparison.Ordinal) || t.FullName == null) continue;
                full.TryAdd(t.FullName, t);
                full.TryAdd(t.FullName.Replace('+', '.'), t);
                if (!simple.TryGetValue(t.Name, out var list)) simple[t.Name] = list = new List<Type>();
                list.Add(t);
            }
        _bySimpleName = simple;
        _byFullName = full;
    }

    static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException ex) { return ex.Types.OfType<Type>(); }
    }

    internal static void Reset()
    {
        Assemblies.Clear();
        Assemblies.Add(EngineAssembly);
        _bySimpleName = null;
        _byFullName = null;
    }
}
