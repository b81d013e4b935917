using System.Reflection;
using System.Runtime.CompilerServices;

namespace Dramalight.Engine;

/// <summary>
/// Compiles the code that reads content, records and the store ahead of its first call, on whatever thread
/// calls it: at the boot a worker does it while the main thread is still reading settings, so the main
/// thread finds it compiled. It runs no game code and touches no state.
/// </summary>
public static class CodeWarmup
{
    static readonly Type[] ContentReading =
    {
        typeof(AddressCatalogue), typeof(AssetFileLoader), typeof(ContentJson), typeof(DataAssetLoader),
        typeof(FieldBinder), typeof(TemplateBuilder), typeof(ValueConverter), typeof(LoadContext),
        typeof(JsonRecordReader), typeof(JsonRecordWriter), typeof(JsonShape), typeof(JsonUtility),
        typeof(KeyValueStore), typeof(TypeRegistry), typeof(Resources),
    };

    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public |
        BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static void PrepareContentReading()
    {
        foreach (var type in ContentReading)
            foreach (var method in type.GetMethods(Declared))
            {
                if (method.IsAbstract || method.ContainsGenericParameters) continue;
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
    }
}
