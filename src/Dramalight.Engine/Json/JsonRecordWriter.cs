using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Dramalight.Engine;

/// <summary>Writes records as JSON objects: fields by name in their saved order.</summary>
internal static class JsonRecordWriter
{
    /// <summary>Records nested deeper than this are left out, so a type that contains itself cannot recurse forever.</summary>
    public const int MaxDepth = 10;

    public static void WriteRecord(Utf8JsonWriter w, object? record, JsonShape shape, int depth)
    {
        // A missing nested record is saved as one with its defaults, so reading always gives an object.
        record ??= shape.CreateInstance();
        w.WriteStartObject();
        foreach (var member in shape.Members)
        {
            var ms = member.Shape;
            if (!ms.IsMemberKind || (ms.IsContainer && depth >= MaxDepth)) continue;
            w.WritePropertyName(member.Name);
            WriteValue(w, member.Field.GetValue(record), ms, depth + 1);
        }
        w.WriteEndObject();
    }

    static void WriteValue(Utf8JsonWriter w, object? value, JsonShape shape, int depth)
    {
        switch (shape.Kind)
        {
            case JsonKind.Int: w.WriteNumberValue((int)value!); break;
            case JsonKind.Long: w.WriteNumberValue((long)value!); break;
            case JsonKind.Float: WriteFloat(w, (float)value!); break;
            case JsonKind.Double: WriteDouble(w, (double)value!); break;
            case JsonKind.Bool: w.WriteBooleanValue((bool)value!); break;
            case JsonKind.String: w.WriteStringValue((string?)value ?? ""); break;
            case JsonKind.Enum: w.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture)); break;
            case JsonKind.List:
            case JsonKind.Array:
                w.WriteStartArray();
                if (value is IList items)
                    foreach (var item in items) WriteValue(w, item, shape.Element!, depth);
                w.WriteEndArray();
                break;
            case JsonKind.Record: WriteRecord(w, value, shape, depth); break;
            case JsonKind.Color:
                var c = (Color)value!;
                WriteFloats(w, ("r", c.r), ("g", c.g), ("b", c.b), ("a", c.a));
                break;
            case JsonKind.Vector2:
                var v2 = (Vector2)value!;
                WriteFloats(w, ("x", v2.X), ("y", v2.Y));
                break;
            case JsonKind.Vector3:
                var v3 = (Vector3)value!;
                WriteFloats(w, ("x", v3.X), ("y", v3.Y), ("z", v3.Z));
                break;
            case JsonKind.Vector4:
                var v4 = (Vector4)value!;
                WriteFloats(w, ("x", v4.X), ("y", v4.Y), ("z", v4.Z), ("w", v4.W));
                break;
        }
    }

    static void WriteFloats(Utf8JsonWriter w, params ReadOnlySpan<(string Name, float Value)> members)
    {
        w.WriteStartObject();
        foreach (var (name, v) in members)
        {
            w.WritePropertyName(name);
            WriteFloat(w, v);
        }
        w.WriteEndObject();
    }

    // The writer gives the shortest text that reads back to the same bits. JSON has no NaN or
    // infinity, so those go as the strings "NaN", "Infinity", "-Infinity", which the reader accepts.
    static void WriteFloat(Utf8JsonWriter w, float v)
    {
        if (float.IsFinite(v)) w.WriteNumberValue(v);
        else w.WriteStringValue(v.ToString(CultureInfo.InvariantCulture));
    }

    static void WriteDouble(Utf8JsonWriter w, double v)
    {
        if (double.IsFinite(v)) w.WriteNumberValue(v);
        else w.WriteStringValue(v.ToString(CultureInfo.InvariantCulture));
    }
}
