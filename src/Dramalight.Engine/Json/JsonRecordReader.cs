using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Dramalight.Engine;

/// <summary>
/// Reads JSON objects into records. A member missing from the text, or of the wrong kind, keeps the
/// record's current value; members the record lacks are ignored; lists and arrays are replaced whole.
/// When a list of problems is given, every member that did not fit (and every list element left out)
/// is added to it with its path, so the caller can say which field of which record was lost.
/// </summary>
internal static class JsonRecordReader
{
    public static void ReadRecordInto(JsonElement obj, object record, JsonShape shape, List<JsonFieldProblem>? problems = null, string path = "")
    {
        foreach (var property in obj.EnumerateObject())
        {
            if (!shape.MembersByName.TryGetValue(property.Name, out var member) || !member.Shape.IsMemberKind) continue;
            // Paths are only built when someone asks for the problems.
            string inner = problems == null ? "" : path.Length == 0 ? property.Name : $"{path}.{property.Name}";
            if (TryRead(property.Value, member.Shape, member.Field.GetValue(record), out var value, problems, inner))
                member.Field.SetValue(record, value);
            else
                problems?.Add(new JsonFieldProblem(inner, property.Value.GetRawText()));
        }
    }

    /// <param name="current">The value now in the field: nested records and colours are read into it so their unmentioned members stay.</param>
    static bool TryRead(JsonElement e, JsonShape shape, object? current, out object? value, List<JsonFieldProblem>? problems, string path)
    {
        value = null;
        switch (shape.Kind)
        {
            case JsonKind.Int:
                if (!TryInteger(e, int.MinValue, int.MaxValue, out long i)) return false;
                value = (int)i;
                return true;
            case JsonKind.Long:
                if (!TryInteger(e, long.MinValue, long.MaxValue, out long l)) return false;
                value = l;
                return true;
            case JsonKind.Enum:
                if (!TryInteger(e, long.MinValue, long.MaxValue, out long n)) return false;
                value = Enum.ToObject(shape.Type, n);
                return true;
            case JsonKind.Float:
                if (!TryReal(e, out float f)) return false;
                value = f;
                return true;
            case JsonKind.Double:
                if (!TryReal(e, out double d)) return false;
                value = d;
                return true;
            case JsonKind.Bool:
                if (e.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return false;
                value = e.GetBoolean();
                return true;
            case JsonKind.String:
                if (e.ValueKind != JsonValueKind.String) return false;
                value = e.GetString();
                return true;
            case JsonKind.List:
            case JsonKind.Array:
                return TryReadList(e, shape, out value, problems, path);
            case JsonKind.Record:
                if (e.ValueKind != JsonValueKind.Object) return false;
                // Boxed: for a struct this is a copy that is then stored back.
                var record = current ?? shape.CreateInstance();
                ReadRecordInto(e, record, shape, problems, path);
                value = record;
                return true;
            case JsonKind.Color:
                if (e.ValueKind != JsonValueKind.Object) return false;
                var c = (Color)(current ?? default(Color));
                value = new Color(Member(e, "r", c.r, problems, path), Member(e, "g", c.g, problems, path),
                    Member(e, "b", c.b, problems, path), Member(e, "a", c.a, problems, path));
                return true;
            case JsonKind.Vector2:
                if (e.ValueKind != JsonValueKind.Object) return false;
                var v2 = (Vector2)(current ?? default(Vector2));
                value = new Vector2(Member(e, "x", v2.X, problems, path), Member(e, "y", v2.Y, problems, path));
                return true;
            case JsonKind.Vector3:
                if (e.ValueKind != JsonValueKind.Object) return false;
                var v3 = (Vector3)(current ?? default(Vector3));
                value = new Vector3(Member(e, "x", v3.X, problems, path), Member(e, "y", v3.Y, problems, path), Member(e, "z", v3.Z, problems, path));
                return true;
            case JsonKind.Vector4:
                if (e.ValueKind != JsonValueKind.Object) return false;
                var v4 = (Vector4)(current ?? default(Vector4));
                value = new Vector4(Member(e, "x", v4.X, problems, path), Member(e, "y", v4.Y, problems, path),
                    Member(e, "z", v4.Z, problems, path), Member(e, "w", v4.W, problems, path));
                return true;
            default:
                return false;
        }
    }

    static bool TryReadList(JsonElement e, JsonShape shape, out object? value, List<JsonFieldProblem>? problems, string path)
    {
        value = null;
        if (e.ValueKind != JsonValueKind.Array) return false;
        var element = shape.Element!;
        var items = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element.Type))!;
        // Elements start fresh (not from the old list): the list is replaced, not merged.
        int index = 0;
        foreach (var item in e.EnumerateArray())
        {
            string inner = problems == null ? "" : $"{path}[{index}]";
            if (TryRead(item, element, null, out var v, problems, inner)) items.Add(v);
            else problems?.Add(new JsonFieldProblem(inner, item.GetRawText()));
            index++;
        }
        if (shape.Kind == JsonKind.List) { value = items; return true; }
        var array = Array.CreateInstance(element.Type, items.Count);
        items.CopyTo(array, 0);
        value = array;
        return true;
    }

    static float Member(JsonElement obj, string name, float fallback, List<JsonFieldProblem>? problems, string path)
    {
        if (!obj.TryGetProperty(name, out var e)) return fallback;
        if (TryReal(e, out float f)) return f;
        problems?.Add(new JsonFieldProblem($"{path}.{name}", e.GetRawText()));
        return fallback;
    }

    /// <summary>A JSON integer, or a number such as 3.0 that is a whole value in range.</summary>
    static bool TryInteger(JsonElement e, long min, long max, out long result)
    {
        result = 0;
        if (e.ValueKind != JsonValueKind.Number) return false;
        if (e.TryGetInt64(out result)) return result >= min && result <= max;
        // decimal keeps large whole values exact; the double check rejects what decimal rounds to a whole (1e-50).
        if (!e.TryGetDouble(out double d) || d != Math.Floor(d) || !e.TryGetDecimal(out decimal m)) return false;
        if (m < min || m > max) return false;
        result = (long)m;
        return true;
    }

    /// <summary>A JSON number, parsed straight to the target width (no double rounding), or a string such as "NaN".</summary>
    static bool TryReal<T>(JsonElement e, out T value) where T : struct, IFloatingPointIeee754<T>
    {
        value = T.Zero;
        string? text = e.ValueKind switch
        {
            JsonValueKind.Number => e.GetRawText(),
            JsonValueKind.String => e.GetString(),
            _ => null,
        };
        return text != null && T.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }
}
