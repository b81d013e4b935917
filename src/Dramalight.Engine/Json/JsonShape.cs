using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Dramalight.Engine;

internal enum JsonKind { Unsupported, Int, Long, Float, Double, Bool, String, Enum, List, Array, Record, Color, Vector2, Vector3, Vector4 }

/// <summary>How one type is saved: its kind and, for records, its saved fields in order. Built once per type.</summary>
internal sealed class JsonShape
{
    static readonly ConcurrentDictionary<Type, JsonShape> Cache = new();

    public Type Type { get; }
    public JsonKind Kind { get; }
    /// <summary>Element type of a list or array.</summary>
    public JsonShape? Element { get; }
    /// <summary>Marked [Serializable], so it may appear inside another record.</summary>
    public bool IsSerializableRecord { get; }
    public JsonMember[] Members { get; } = [];
    public IReadOnlyDictionary<string, JsonMember> MembersByName { get; } = new Dictionary<string, JsonMember>();

    readonly bool _hasDefaultConstructor;
    readonly JsonMember[] _collections = [];

    public static JsonShape Of(Type type) => Cache.GetOrAdd(type, static t => new JsonShape(t));

    JsonShape(Type type)
    {
        Type = type;
        Kind = KindOf(type);
        if (Kind is JsonKind.List or JsonKind.Array)
            Element = Of(type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0]);
        if (Kind != JsonKind.Record) return;

        IsSerializableRecord = type.IsDefined(typeof(SerializableAttribute), false);
        _hasDefaultConstructor = type.IsValueType || type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) != null;
        Members = SavedFields(type).Select(f => new JsonMember(f)).ToArray();
        var byName = new Dictionary<string, JsonMember>(StringComparer.Ordinal);
        foreach (var m in Members) byName.TryAdd(m.Name, m);
        MembersByName = byName;
        _collections = Members.Where(m => KindOf(m.Field.FieldType) is JsonKind.List or JsonKind.Array).ToArray();
    }

    /// <summary>Can stand as a field or list element of a record.</summary>
    public bool IsMemberKind => Kind switch
    {
        JsonKind.Unsupported => false,
        JsonKind.Record => IsSerializableRecord,
        JsonKind.List or JsonKind.Array => Element!.IsMemberKind,
        _ => true,
    };

    public bool IsContainer => Kind is JsonKind.Record or JsonKind.List or JsonKind.Array;

    /// <summary>
    /// A record with its field initialisers. A type with no parameterless constructor is made
    /// without one, and its lists start empty rather than null so the game can add to them.
    /// </summary>
    public object CreateInstance()
    {
        if (_hasDefaultConstructor) return Activator.CreateInstance(Type, nonPublic: true)!;
        var obj = RuntimeHelpers.GetUninitializedObject(Type);
        foreach (var m in _collections) m.Field.SetValue(obj, EmptyCollection(m.Shape));
        return obj;
    }

    public static object EmptyCollection(JsonShape shape) =>
        shape.Kind == JsonKind.Array ? System.Array.CreateInstance(shape.Element!.Type, 0) : Activator.CreateInstance(shape.Type)!;

    static JsonKind KindOf(Type t)
    {
        if (t == typeof(int)) return JsonKind.Int;
        if (t == typeof(long)) return JsonKind.Long;
        if (t == typeof(float)) return JsonKind.Float;
        if (t == typeof(double)) return JsonKind.Double;
        if (t == typeof(bool)) return JsonKind.Bool;
        if (t == typeof(string)) return JsonKind.String;
        if (t.IsEnum) return JsonKind.Enum;
        if (t == typeof(Color)) return JsonKind.Color;
        if (t == typeof(Vector2)) return JsonKind.Vector2;
        if (t == typeof(Vector3)) return JsonKind.Vector3;
        if (t == typeof(Vector4)) return JsonKind.Vector4;
        if (t.IsSZArray) return JsonKind.Array;
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return JsonKind.List;
        // Framework types (dictionaries, sets, spans...) and object references are not saved data.
        bool plain = (t.IsClass || t.IsValueType) && !t.IsAbstract && !t.IsPrimitive && !t.IsPointer && !t.IsByRefLike
            && !t.ContainsGenericParameters && t.Assembly != typeof(object).Assembly
            && !typeof(Delegate).IsAssignableFrom(t) && !typeof(EngineObject).IsAssignableFrom(t);
        return plain ? JsonKind.Record : JsonKind.Unsupported;
    }

    /// <summary>Public fields and [SerializeField] private ones, base class first, each class in declaration order.</summary>
    static IEnumerable<FieldInfo> SavedFields(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType) chain.Add(t);
        chain.Reverse();
        foreach (var t in chain)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                         .OrderBy(f => f.MetadataToken))
                if (IsSaved(f)) yield return f;
    }

    static bool IsSaved(FieldInfo f) =>
        !f.IsInitOnly && !f.IsDefined(typeof(NonSerializedAttribute), false) && !typeof(Delegate).IsAssignableFrom(f.FieldType)
        && (f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute), true));
}

/// <summary>One saved field of a record; its shape is looked up on use so a record may contain itself.</summary>
internal sealed class JsonMember(FieldInfo field)
{
    JsonShape? _shape;

    public FieldInfo Field { get; } = field;
    public string Name => Field.Name;
    public JsonShape Shape => _shape ??= JsonShape.Of(Field.FieldType);
}
