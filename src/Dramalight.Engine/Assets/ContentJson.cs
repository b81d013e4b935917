using System.Text.Json;

namespace Dramalight.Engine;

/// <summary>How content JSON is read: comments and trailing commas are allowed for hand-written files.</summary>
internal static class ContentJson
{
    public static readonly JsonDocumentOptions Options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        MaxDepth = 128,
    };

    /// <summary>Parses a content file; null (with <paramref name="error"/>) when it is not well-formed JSON.</summary>
    public static JsonDocument? Parse(byte[] bytes, string display, out string error)
    {
        try
        {
            error = "";
            return JsonDocument.Parse(bytes, Options);
        }
        catch (JsonException ex)
        {
            error = $"{display}: malformed JSON: {ex.Message}";
            return null;
        }
    }
}
