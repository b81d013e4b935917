using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Dramalight.Engine;

/// <summary>
/// JSON for saved records: public fields (and [SerializeField] private ones) by name, base class
/// first, in declaration order; [NonSerialized] fields, properties and delegates are left out.
/// Nested records must be [Serializable]. Reading keeps defaults for missing members, ignores
/// unknown ones and replaces lists; floats read back bit for bit.
/// </summary>
public static class JsonUtility
{
    // The texts are saved and logged, never put in a web page, so non-ASCII text stays readable.
    static readonly JsonWriterOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    static readonly JsonWriterOptions Pretty = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, Indented = true };

    /// <summary>The record as a JSON object; the empty text for null.</summary>
    public static string ToJson(object? obj, bool prettyPrint = false)
    {
        if (obj == null) return "";
        var shape = RecordShape(obj.GetType());
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(buffer, prettyPrint ? Pretty : Compact))
            JsonRecordWriter.WriteRecord(writer, obj, shape, 0);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>A new record read from the text; default (null) for an empty text.</summary>
    /// <exception cref="ArgumentException">The text is not JSON or not an object.</exception>
    public static T? FromJson<T>(string? json) => (T?)FromJson(json, typeof(T));

    /// <inheritdoc cref="FromJson{T}(string?)"/>
    public static object? FromJson(string? json, Type type) => Read(json, type, null);

    /// <summary>
    /// As <see cref="FromJson{T}(string?)"/>, and says which members did not fit their fields (they kept
    /// the defaults): saved progress must not lose a value without a word.
    /// </summary>
    /// <exception cref="ArgumentException">The text is not JSON or not an object.</exception>
    public static T? FromJson<T>(string? json, out IReadOnlyList<JsonFieldProblem> problems)
    {
        var found = new List<JsonFieldProblem>();
        var record = (T?)Read(json, typeof(T), found);
        problems = found;
        return record;
    }

    static object? Read(string? json, Type type, List<JsonFieldProblem>? problems)
    {
        ArgumentNullException.ThrowIfNull(type);
        var shape = RecordShape(type);
        if (string.IsNullOrWhiteSpace(json)) return null;
        using var doc = Parse(json);
        var record = shape.CreateInstance();
        JsonRecordReader.ReadRecordInto(doc.RootElement, record, shape, problems);
        return record;
    }

    /// <summary>Reads the text into an existing record (nested records too); members the text lacks are left as they are.</summary>
    /// <exception cref="ArgumentException">The text is not JSON or not an object.</exception>
    public static void FromJsonOverwrite(string? json, object objectToOverwrite)
    {
        ArgumentNullException.ThrowIfNull(objectToOverwrite);
        var shape = RecordShape(objectToOverwrite.GetType());
        if (string.IsNullOrWhiteSpace(json)) return;
        using var doc = Parse(json);
        JsonRecordReader.ReadRecordInto(doc.RootElement, objectToOverwrite, shape);
    }

    static JsonDocument Parse(string json)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json); }
        catch (JsonException ex) { throw new ArgumentException($"JSON parse error: {ex.Message}", nameof(json), ex); }
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
        {
            var kind = doc.RootElement.ValueKind;
            doc.Dispose();
            throw new ArgumentException($"JSON text must be an object, not {kind.ToString().ToLowerInvariant()}", nameof(json));
        }
        return doc;
    }

    static JsonShape RecordShape(Type type)
    {
        var shape = JsonShape.Of(type);
        if (shape.Kind != JsonKind.Record)
            throw new ArgumentException($"{type.Name} is not a record type: JSON is read and written for classes and structs with fields");
        return shape;
    }
}
