using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Dramalight.Engine;

/// <summary>
/// One call or event a local service received: its kind ("design", "ad_revenue"...), its fields in
/// the order they were given, and the wall-clock time. Field values are text, numbers, bools or null.
/// </summary>
public sealed record ServiceRecord(string Service, string Kind, IReadOnlyDictionary<string, object?> Fields, DateTimeOffset Time)
{
    static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public object? this[string field] => Fields.TryGetValue(field, out var v) ? v : null;

    /// <summary>A field as text (numbers in invariant form, a map as its entries), or null when the record lacks it.</summary>
    public string? Text(string field) => this[field] switch
    {
        null => null,
        string s => s,
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        IReadOnlyDictionary<string, string> map => "{" + string.Join(", ", map.Select(e => $"{e.Key}: {e.Value}")) + "}",
        var v => v.ToString(),
    };

    /// <summary>The record as one line of JSON: time, kind, then the fields.</summary>
    public string ToJsonLine()
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var w = new Utf8JsonWriter(buffer, Options))
        {
            w.WriteStartObject();
            w.WriteString("time", Time.ToString("O", CultureInfo.InvariantCulture));
            w.WriteString("kind", Kind);
            foreach (var (name, value) in Fields)
            {
                w.WritePropertyName(name);
                WriteValue(w, value);
            }
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    static void WriteValue(Utf8JsonWriter w, object? value)
    {
        switch (value)
        {
            case null: w.WriteNullValue(); break;
            case string s: w.WriteStringValue(s); break;
            case bool b: w.WriteBooleanValue(b); break;
            case int i: w.WriteNumberValue(i); break;
            case long l: w.WriteNumberValue(l); break;
            case float f when float.IsFinite(f): w.WriteNumberValue(f); break;
            case double d when double.IsFinite(d): w.WriteNumberValue(d); break;
            case IReadOnlyDictionary<string, string> map:
                w.WriteStartObject();
                foreach (var (k, v) in map) w.WriteString(k, v);
                w.WriteEndObject();
                break;
            case IFormattable f: w.WriteStringValue(f.ToString(null, CultureInfo.InvariantCulture)); break;
            default: w.WriteStringValue(value.ToString()); break;
        }
    }
}
