/*
 * Converts one JSON value by choosing a route from the target type, with Convert as the entry
 * point that arrays and lists call again for their elements. Each route returns the value, or
 * Failed after reporting through the LoadContext, or Deferred for a reference queued there as a
 * PendingRef. Nested objects and inline data assets are created here and filled by
 * FieldBinder.ApplyAll, with RefsAllowed switched off around the call where a late assignment must
 * not happen. A bad element or material setting is reported and left out, while the rest of its
 * container is kept.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Dramalight.Engine;

/// <summary>
/// Turns a JSON value into a value of a member's type: numbers, bools, strings, enums (name or integer),
/// vectors as arrays, colours ("#RRGGBB[AA]", [r,g,b,a] or {"r":..}), lists and arrays, nested
/// [Serializable] objects and structs, data assets inline, {"asset": path} and {"ref": path}.
/// </summary>
internal static class ValueConverter
{
    /// <summary>The value could not be converted; the error is logged.</summary>
    public static readonly object Failed = new();
    /// <summary>The value is a reference that is assigned once the tree is complete.</summary>
    public static readonly object Deferred = new();

    /// <summary>
    /// Null is a valid result, so callers must compare with Failed and Deferred before they assign.
    /// After Deferred the slot has to stay usable, because assignLater writes to it later; where is
    /// the path shown in error messages.
    /// </summary>
    public static object? Convert(JsonElement json, Type type, string where, LoadContext ctx, Action<object?> assignLater)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        if (json.ValueKind == JsonValueKind.Null)
        {
            // Null suits reference types and nullable values: an int? becomes null, an int is an
            // error.
            if (!type.IsValueType || underlying != null) return null;
            return Fail(ctx, where, $"null can't be a {type.Name}");
        }
        // From here int? is handled as int; a boxed int can be assigned to either.
        type = underlying ?? type;

        if (type == typeof(string))
            return json.ValueKind == JsonValueKind.String ? json.GetString() : Expect(ctx, where, "a string", json);
        if (type == typeof(bool))
            return json.ValueKind is JsonValueKind.True or JsonValueKind.False ? json.GetBoolean() : Expect(ctx, where, "true or false", json);
        // Enums and decimal are non-primitive value types, which IsNestedType would accept, so
        // they have to be picked out before that test.
        if (type.IsEnum) return ConvertEnum(json, type, where, ctx);
        if (type.IsPrimitive || type == typeof(decimal)) return ConvertNumber(json, type, where, ctx);
        if (type == typeof(Color)) return ConvertColor(json, where, ctx);
        if (type == typeof(Vector2)) return Floats(json, 2, where, ctx) is { } v2 ? new Vector2(v2[0], v2[1]) : Failed;
        if (type == typeof(Vector3)) return Floats(json, 3, where, ctx) is { } v3 ? new Vector3(v3[0], v3[1], v3[2]) : Failed;
        if (type == typeof(Vector4)) return Floats(json, 4, where, ctx) is { } v4 ? new Vector4(v4[0], v4[1], v4[2], v4[3]) : Failed;
        if (type == typeof(Quaternion)) return Floats(json, 4, where, ctx) is { } q ? new Quaternion(q[0], q[1], q[2], q[3]) : Failed;
        // Any interface type goes this way too, so it can be filled only by a ref or an asset.
        if (typeof(EngineObject).IsAssignableFrom(type) || type.IsInterface) return ConvertObjectReference(json, type, where, ctx, assignLater);
        // Jagged arrays work through the recursion, but an array of higher rank ends at the error
        // below.
        if (type.IsArray && type.GetArrayRank() == 1) return ConvertArray(json, type.GetElementType()!, where, ctx);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return ConvertList(json, type, where, ctx);
        if (IsNestedType(type)) return ConvertNested(json, type, where, ctx);
        return Fail(ctx, where, $"a field of type {type.Name} can't be set from content");
    }

    /// <summary>
    /// An integer is taken as it stands, without a check that a member has that value. A fraction
    /// such as 1.5 fails TryGetInt64 and ends in the Expect error.
    /// </summary>
    static object ConvertEnum(JsonElement json, Type type, string where, LoadContext ctx)
    {
        if (json.ValueKind == JsonValueKind.Number && json.TryGetInt64(out long n)) return Enum.ToObject(type, n);
        if (json.ValueKind == JsonValueKind.String)
        {
            var text = json.GetString()!;
            // Enum.TryParse would also accept digits in a string, so "3" is refused here; a number
            // must be written as a JSON number.
            bool numeric = text.Length > 0 && (char.IsDigit(text[0]) || text[0] == '-' || text[0] == '+');
            // Names are case-sensitive. A list such as "A, B" parses to a combined value that may
            // have no name of its own, so a [Flags] enum skips the IsDefined check.
            if (!numeric && Enum.TryParse(type, text, ignoreCase: false, out var value) &&
                (Enum.IsDefined(type, value) || type.IsDefined(typeof(FlagsAttribute), false)))
                return value;
            return Fail(ctx, where, $"'{text}' is not a {type.Name} (one of {string.Join(", ", Enum.GetNames(type))})");
        }
        return Expect(ctx, where, $"a {type.Name} name or number", json);
    }

    /// <summary>
    /// The result is boxed as exactly the target type, because the switch yields object and no arm
    /// is widened to another's type.
    /// </summary>
    static object ConvertNumber(JsonElement json, Type type, string where, LoadContext ctx)
    {
        if (json.ValueKind != JsonValueKind.Number) return Expect(ctx, where, "a number", json);
        try
        {
            // Smaller integer types are read as a long and then narrowed with a range check: 300
            // for a byte overflows, and 1.5 for an int fails in GetInt64; both end in the catch.
            // UInt64 has its own arm because its upper half doesn't fit a long.
            return Type.GetTypeCode(type) switch
            {
                TypeCode.Single => json.GetSingle(),
                TypeCode.Double => json.GetDouble(),
                TypeCode.Decimal => json.GetDecimal(),
                TypeCode.Char => Fail(ctx, where, "a char can't be set from content"),
                TypeCode.UInt64 => json.GetUInt64(),
                _ => System.Convert.ChangeType(json.GetInt64(), type, CultureInfo.InvariantCulture),
            };
        }
        catch (Exception ex) when (ex is FormatException or OverflowException or InvalidCastException)
        {
            return Fail(ctx, where, $"{json.GetRawText()} doesn't fit a {type.Name}");
        }
    }

    /// <summary>
    /// A colour without alpha is opaque in the list and object forms: [1, 0, 0] and {"r": 1} both
    /// give red with alpha 1.
    /// </summary>
    static object ConvertColor(JsonElement json, string where, LoadContext ctx)
    {
        switch (json.ValueKind)
        {
            case JsonValueKind.String:
                return Color.TryParseHex(json.GetString(), out var hex) ? hex : Fail(ctx, where, $"'{json.GetString()}' is not a colour (#RRGGBB or #RRGGBBAA)");
            case JsonValueKind.Array:
                int n = json.GetArrayLength();
                if (n != 3 && n != 4) return Fail(ctx, where, "a colour list needs [r, g, b] or [r, g, b, a]");
                // The length was checked above, so null here means an element was not a number.
                // Floats has already reported it, hence the bare Failed.
                var c = Floats(json, n, where, ctx);
                return c == null ? Failed : new Color(c[0], c[1], c[2], n == 4 ? c[3] : 1f);
            case JsonValueKind.Object:
                float Channel(string key, float fallback) =>
                    json.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetSingle() : fallback;
                // Every key is checked before a channel is read, so a misspelt one such as "red"
                // is reported instead of silently giving 0. After this loop the fallbacks stand in
                // only for channels left out.
                foreach (var p in json.EnumerateObject())
                    if (p.Name is not ("r" or "g" or "b" or "a") || p.Value.ValueKind != JsonValueKind.Number)
                        return Fail(ctx, where, $"a colour object takes numbers r, g, b, a; '{p.Name}' is not one");
                return new Color(Channel("r", 0), Channel("g", 0), Channel("b", 0), Channel("a", 1));
            default:
                return Expect(ctx, where, "a colour", json);
        }
    }

    /// <summary>
    /// Needs exactly count numbers and stops at the first bad one. Null means the error is already
    /// reported, so callers return Failed without reporting again.
    /// </summary>
    static float[]? Floats(JsonElement json, int count, string where, LoadContext ctx)
    {
        var values = new float[count];
        bool ok = json.ValueKind == JsonValueKind.Array && json.GetArrayLength() == count;
        for (int i = 0; ok && i < count; i++)
            ok = json[i].ValueKind == JsonValueKind.Number && json[i].TryGetSingle(out values[i]);
        if (ok) return values;
        Fail(ctx, where, $"expects a list of {count} numbers");
        return null;
    }

    /// <summary>
    /// The keys are tested in order: "ref", then "asset", and only an object with neither is read
    /// as an inline material or data asset.
    /// </summary>
    static object? ConvertObjectReference(JsonElement json, Type type, string where, LoadContext ctx, Action<object?> assignLater)
    {
        if (json.ValueKind == JsonValueKind.Object && json.TryGetProperty("ref", out var refPath))
        {
            if (!ctx.RefsAllowed) return Fail(ctx, where, "a {\"ref\": ...} works only inside a template or scene");
            if (refPath.ValueKind != JsonValueKind.String) return Fail(ctx, where, "\"ref\" must be a path string");
            // A ref leads to a GameObject or a component. Interface fields are let through because
            // a component may implement the interface.
            if (type != typeof(GameObject) && !typeof(Component).IsAssignableFrom(type) && !type.IsInterface)
                return Fail(ctx, where, $"a {type.Name} field can't hold an object reference");
            string? component = null;
            if (json.TryGetProperty("component", out var comp))
            {
                if (comp.ValueKind != JsonValueKind.String) return Fail(ctx, where, "\"component\" must be a type name");
                component = comp.GetString();
            }
            // The target may not exist yet, so the path is queued together with the callback that
            // will fill the slot. A null component means that none was named.
            ctx.AddRef(new PendingRef(refPath.GetString()!, component, type, where, assignLater));
            return Deferred;
        }
        if (json.ValueKind == JsonValueKind.Object && json.TryGetProperty("asset", out var assetPath))
        {
            if (assetPath.ValueKind != JsonValueKind.String) return Fail(ctx, where, "\"asset\" must be a resource path string");
            var asset = Resources.TryLoad(assetPath.GetString()!, type, ctx.Reader, out var error);
            return asset ?? Fail(ctx, where, error);
        }
        if (json.ValueKind == JsonValueKind.Object && type == typeof(Material)) return InlineMaterial(json, where, ctx);
        if (json.ValueKind == JsonValueKind.Object && typeof(ScriptableObject).IsAssignableFrom(type) && !type.IsAbstract)
        {
            // The fields are filled before CallOnEnable, so the asset's enable code sees the
            // authored values.
            var inline = ScriptableObject.Construct(type);
            // The old value is put back rather than true, since an enclosing asset or struct may
            // already have switched refs off.
            bool wasAllowed = ctx.RefsAllowed;
            ctx.RefsAllowed = false;
            FieldBinder.ApplyAll(inline, json, where, ctx);
            ctx.RefsAllowed = wasAllowed;
            inline.CallOnEnable();
            return inline;
        }
        return Fail(ctx, where, $"a {type.Name} needs {{\"ref\": path}} or {{\"asset\": path}}");
    }

    // {"name": "Rose Paint", "shader": "Lit", "color": "#E8A0A8", "floats": {"_Glossiness": 0.4}}: a material
    // authored beside the meshes it is put on (a swatch to swap in); the shader defaults to the lit one.
    static object? InlineMaterial(JsonElement json, string where, LoadContext ctx)
    {
        // A "shader" that isn't a string fails the whole material, as nothing can be built without
        // it. A bad colour or float is reported and skipped, and the material is still returned.
        string shader = Primitives.DefaultShaderName;
        if (json.TryGetProperty("shader", out var s))
        {
            if (s.ValueKind != JsonValueKind.String) return Fail(ctx, where, "\"shader\" must be a shader name");
            shader = s.GetString()!;
        }
        var material = new Material(shader);
        if (json.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String) material.name = n.GetString()!;
        if (json.TryGetProperty("color", out var c))
        {
            // ConvertColor reports its own error and returns Failed, which doesn't match the
            // pattern, so the material keeps the colour it had.
            if (ConvertColor(c, $"{where}.color", ctx) is Color value) material.color = value;
        }
        if (json.TryGetProperty("floats", out var floats) && floats.ValueKind == JsonValueKind.Object)
            foreach (var f in floats.EnumerateObject())
            {
                // The property name goes into the path, so the message points at the exact entry,
                // such as floats._Glossiness.
                if (f.Value.ValueKind == JsonValueKind.Number && f.Value.TryGetSingle(out float v)) material.SetFloat(f.Name, v);
                else Fail(ctx, $"{where}.floats.{f.Name}", "expects a number");
            }
        return material;
    }

    /// <summary>
    /// The array gets its full length at once, so elements keep their JSON positions and a failed
    /// one keeps the type's default: [1, "x", 3] as int[] gives 1, 0, 3 and one error.
    /// </summary>
    static object ConvertArray(JsonElement json, Type elementType, string where, LoadContext ctx)
    {
        if (json.ValueKind != JsonValueKind.Array) return Expect(ctx, where, "a list", json);
        var array = Array.CreateInstance(elementType, json.GetArrayLength());
        int i = 0;
        foreach (var item in json.EnumerateArray())
        {
            // A fresh copy for each pass, because the callback captures it and may run after the
            // loop, when i already equals the length.
            int index = i++;
            var value = Convert(item, elementType, $"{where}[{index}]", ctx, v => array.SetValue(v, index));
            if (value != Failed && value != Deferred) array.SetValue(value, index);
        }
        return array;
    }

    /// <summary>
    /// Every item adds exactly one entry, even a failed or deferred one. Skipping one would shift
    /// those after it, and a late list[index] = v would hit the wrong slot or none.
    /// </summary>
    static object ConvertList(JsonElement json, Type listType, string where, LoadContext ctx)
    {
        if (json.ValueKind != JsonValueKind.Array) return Expect(ctx, where, "a list", json);
        var elementType = listType.GetGenericArguments()[0];
        var list = (IList)Activator.CreateInstance(listType)!;
        // Adding null to a list of a plain value type throws, so such lists get a default value
        // instead. For int? CreateInstance itself returns null, which that list accepts.
        var placeholder = elementType.IsValueType ? Activator.CreateInstance(elementType) : null;
        int i = 0;
        foreach (var item in json.EnumerateArray())
        {
            int index = i++;
            var value = Convert(item, elementType, $"{where}[{index}]", ctx, v => list[index] = v);
            list.Add(value == Failed || value == Deferred ? placeholder : value);
        }
        return list;
    }

    /// <summary>
    /// Structs qualify without an attribute; classes must be concrete, carry [Serializable]
    /// themselves and have a public parameterless constructor, which ConvertNested relies on. The
    /// test is broad, so Convert asks it last.
    /// </summary>
    static bool IsNestedType(Type type) =>
        (type.IsValueType && !type.IsPrimitive) ||
        (type.IsClass && !type.IsAbstract && type.IsDefined(typeof(SerializableAttribute), false) && type.GetConstructor(Type.EmptyTypes) != null);

    static object ConvertNested(JsonElement json, Type type, string where, LoadContext ctx)
    {
        if (json.ValueKind != JsonValueKind.Object) return Expect(ctx, where, $"an object of {type.Name} fields", json);
        // Typed as object, so a struct stays in one box: the binder gets the same box that is
        // returned, and no filled copy is lost.
        var instance = Activator.CreateInstance(type)!;
        // A struct is copied when assigned, so a reference filled in later could not reach it.
        bool wasAllowed = ctx.RefsAllowed;
        // A class instance is shared by reference, so refs inside it stay as allowed as they were
        // outside.
        if (type.IsValueType) ctx.RefsAllowed = false;
        FieldBinder.ApplyAll(instance, json, where, ctx);
        ctx.RefsAllowed = wasAllowed;
        return instance;
    }

    /// <summary>
    /// For a value of the wrong JSON kind. Text that has the right kind but a bad content is
    /// reported through Fail directly.
    /// </summary>
    static object Expect(LoadContext ctx, string where, string expected, JsonElement got) =>
        Fail(ctx, where, $"expects {expected}, got {Describe(got)}");

    /// <summary>
    /// Null reaches the last arm when a caller bypasses Convert: "color": null in an inline
    /// material is described as "null".
    /// </summary>
    static string Describe(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.String => $"the string \"{json.GetString()}\"",
        JsonValueKind.Number => $"the number {json.GetRawText()}",
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        JsonValueKind.True or JsonValueKind.False => $"{json.GetRawText()}",
        _ => json.ValueKind.ToString().ToLowerInvariant(),
    };

    /// <summary>
    /// Reports once and returns the marker, so a route can end with return Fail(...). Code that
    /// receives Failed passes it on or skips the value without a second message.
    /// </summary>
    static object Fail(LoadContext ctx, string where, string message)
    {
        ctx.Error(where, message);
        return Failed;
    }
}
