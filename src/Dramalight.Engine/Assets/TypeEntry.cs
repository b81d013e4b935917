using System.Reflection;

namespace Dramalight.Engine;

/// <summary>A type the registry knows by name, loaded the first time content asks for it.</summary>
internal sealed class TypeEntry(Assembly assembly, string fullName)
{
    bool _loaded;
    Type? _type;

    /// <summary>Null when the type cannot be loaded.</summary>
    public Type? Type
    {
        get
        {
            if (_loaded) return _type;
            try { _type = assembly.GetType(fullName, throwOnError: false); }
            catch (Exception ex) when (ex is TypeLoadException or FileNotFoundException or FileLoadException or BadImageFormatException) { _type = null; }
            _loaded = true;
            return _type;
        }
    }
}
