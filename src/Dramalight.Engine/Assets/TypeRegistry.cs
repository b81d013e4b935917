/*
 * Turns type names written in content into loaded types, checked against the base type the caller
 * needs. TryResolve does the work and Find drops its error text. Both lookups share two
 * dictionaries that EnsureIndex builds from TypeNames on the first query; Register and Reset null
 * them, so the next query builds them again from the current assembly list.
 */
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
    /// <summary>
    /// Null means out of date. Both indexes are dropped together and published together once
    /// filled.
    /// </summary>
    static Dictionary<string, List<TypeEntry>>? _bySimpleName;
    static Dictionary<string, TypeEntry>? _byFullName;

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

    /// <summary>
    /// On failure type is just typeof(object), so callers must go by the return value.
    /// </summary>
    internal static bool TryResolve(string name, Type baseType, out Type type, out string error)
    {
        type = typeof(object);
        if (string.IsNullOrWhiteSpace(name)) { error = "no type name given"; return false; }
        EnsureIndex();
        // A full name is tried first and settles the matter, even when the type doesn't fit. An
        // entry that can't be loaded falls through to the simple names.
        if (_byFullName!.TryGetValue(name, out var entry) && entry.Type is { } exact)
        {
            if (baseType.IsAssignableFrom(exact)) { type = exact; error = ""; return true; }
            error = $"'{name}' is not a {baseType.Name}";
            return false;
        }
        // Reading Type loads each candidate; those that fail to load drop out, so a name with no
        // loadable type is reported as unknown.
        var candidates = _bySimpleName!.TryGetValue(name, out var entries) ? entries.Select(e => e.Type).OfType<Type>().ToList() : [];
        if (candidates.Count == 0)
        {
            error = $"unknown {baseType.Name} type '{name}'";
            return false;
        }
        // Filtering comes before counting: two types sharing a name clash only if both derive from
        // baseType.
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
        var simple = new Dictionary<string, List<TypeEntry>>(StringComparer.Ordinal);
        var full = new Dictionary<string, TypeEntry>(StringComparer.Ordinal);
        foreach (var assembly in Assemblies)
            foreach (var (typeName, fullName) in TypeNames.Of(assembly))
            {
                var entry = new TypeEntry(assembly, fullName);
                full.TryAdd(fullName, entry);
                // A nested type Outer+Inner can also be written Outer.Inner. For other types this
                // repeats the same key and does nothing; on a clash the assembly registered first
                // wins.
                full.TryAdd(fullName.Replace('+', '.'), entry);
                if (!simple.TryGetValue(typeName, out var list)) simple[typeName] = list = new List<TypeEntry>();
                list.Add(entry);
            }
        _bySimpleName = simple;
        _byFullName = full;
    }

    internal static void Reset()
    {
        Assemblies.Clear();
        Assemblies.Add(EngineAssembly);
        _bySimpleName = null;
        _byFullName = null;
    }
}
