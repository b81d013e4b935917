/*
 * Writes JSON values into an object's members through reflection. ApplyAll passes each entry to
 * Apply, which finds the member with FindMember, has ValueConverter turn the JSON into the
 * member's type and sets the result. Lookups are kept in a static cache shared by all loads until
 * Reset. An error concerns one entry only, so the remaining entries are still applied.
 */
using System.Reflection;
using System.Text.Json;

namespace Dramalight.Engine;

/// <summary>
/// Sets an object's members by name from content: public instance fields, private fields marked
/// [SerializeField], and public properties with a setter. Delegates and [NonSerialized] fields are not content.
/// </summary>
internal static class FieldBinder
{
    /// <summary>
    /// Null is stored for names that were not found, so a repeated unknown name skips the
    /// reflection too. The dictionary has no lock, so lookups must not run on several threads at
    /// once.
    /// </summary>
    static readonly Dictionary<(Type, string), MemberInfo?> MemberCache = new();

    /// <summary>Applies every entry of <paramref name="fields"/>; a bad entry is logged and skipped.</summary>
    public static void ApplyAll(object target, JsonElement fields, string where, LoadContext ctx)
    {
        if (fields.ValueKind != JsonValueKind.Object) { ctx.Error(where, "\"fields\" must be an object"); return; }
        foreach (var entry in fields.EnumerateObject()) Apply(target, entry.Name, entry.Value, $"{where}.{entry.Name}", ctx);
    }

    public static void Apply(object target, string memberName, JsonElement json, string where, LoadContext ctx)
    {
        var member = FindMember(target.GetType(), memberName);
        if (member == null) { ctx.Error(where, $"unknown field of {target.GetType().Name}"); return; }
        // The callback lets the converter write the member itself at a later time; the Failed and
        // Deferred markers are therefore never assigned below.
        var value = ValueConverter.Convert(json, MemberType(member), where, ctx, v => Set(member, target, v));
        if (value == ValueConverter.Failed || value == ValueConverter.Deferred) return;
        // Reflection wraps an exception thrown by a property setter, so the inner message is the
        // one that tells what went wrong.
        try { Set(member, target, value); }
        catch (Exception ex) { ctx.Error(where, $"setting it failed: {(ex.InnerException ?? ex).Message}"); }
    }

    /// <summary>
    /// Walks up from the most derived type one level at a time, because GetField on a derived type
    /// does not return private fields of its bases. Fields are searched through the whole chain
    /// before properties, so a base class field wins over a derived property of the same name.
    /// Names are case-sensitive.
    /// </summary>
    public static MemberInfo? FindMember(Type type, string name)
    {
        if (MemberCache.TryGetValue((type, name), out var cached)) return cached;
        MemberInfo? found = null;
        for (var t = type; t != null && t != typeof(object) && found == null; t = t.BaseType)
        {
            var field = t.GetField(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            if (field != null && IsContentField(field)) found = field;
        }
        for (var t = type; t != null && t != typeof(object) && found == null; t = t.BaseType)
        {
            var property = t.GetProperty(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly);
            if (property != null && property.GetIndexParameters().Length == 0 && property.SetMethod is { IsPublic: true } &&
                !typeof(Delegate).IsAssignableFrom(property.PropertyType))
                found = property;
        }
        MemberCache[(type, name)] = found;
        return found;
    }

    /// <summary>
    /// A field that isn't public needs [SerializeField]; readonly and const fields are refused even
    /// when public.
    /// </summary>
    static bool IsContentField(FieldInfo field) =>
        (field.IsPublic || field.IsDefined(typeof(SerializeFieldAttribute))) && !field.IsInitOnly && !field.IsLiteral &&
        !field.IsDefined(typeof(NonSerializedAttribute)) && !typeof(Delegate).IsAssignableFrom(field.FieldType);

    static Type MemberType(MemberInfo member) => member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType;

    static void Set(MemberInfo member, object target, object? value)
    {
        if (member is FieldInfo f) f.SetValue(target, value);
        else ((PropertyInfo)member).SetValue(target, value);
    }

    internal static void Reset() => MemberCache.Clear();
}
