using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Dramalight.Engine;

/// <summary>
/// The names of an assembly's non-generic, non-compiler-made types, read from its metadata: loading all
/// of them just to index their names costs the boot tens of milliseconds, and most are never named by content.
/// </summary>
internal static class TypeNames
{
    public static List<(string Name, string FullName)> Of(Assembly assembly)
    {
        if (!string.IsNullOrEmpty(assembly.Location) && File.Exists(assembly.Location))
        {
            try { return FromMetadata(assembly.Location); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or BadImageFormatException or InvalidOperationException) { }
        }
        return FromTypes(assembly);
    }

    static List<(string, string)> FromMetadata(string path)
    {
        using var pe = new PEReader(File.OpenRead(path));
        var reader = pe.GetMetadataReader();
        var names = new List<(string, string)>();
        foreach (var handle in reader.TypeDefinitions)
        {
            var type = reader.GetTypeDefinition(handle);
            string name = reader.GetString(type.Name);
            if (name == "<Module>" || name.Contains('<', StringComparison.Ordinal) || type.GetGenericParameters().Count > 0) continue;
            names.Add((name, FullName(reader, type)));
        }
        return names;
    }

    static string FullName(MetadataReader reader, TypeDefinition type)
    {
        string name = reader.GetString(type.Name);
        var outer = type.GetDeclaringType();
        if (!outer.IsNil) return FullName(reader, reader.GetTypeDefinition(outer)) + "+" + name;
        string space = reader.GetString(type.Namespace);
        return space.Length == 0 ? name : space + "." + name;
    }

    // An assembly without a file (made in memory): its types themselves.
    static List<(string, string)> FromTypes(Assembly assembly)
    {
        Type?[] types;
        try { types = assembly.GetTypes(); }
        catch (ReflectionTypeLoadException ex) { types = ex.Types; }
        return types.OfType<Type>()
            .Where(t => !t.IsGenericTypeDefinition && !t.Name.Contains('<', StringComparison.Ordinal) && t.FullName != null)
            .Select(t => (t.Name, t.FullName!)).ToList();
    }
}
