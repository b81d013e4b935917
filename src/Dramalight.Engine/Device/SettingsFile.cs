using System.Text.Json;

namespace Dramalight.Engine;

/// <summary>A settings file in the data folder: one JSON object whose members are read one by one.</summary>
internal static class SettingsFile
{
    /// <summary>Hands every member to <paramref name="member"/>; an unreadable file or one that is not an object is logged and read as empty.</summary>
    public static void ForEachMember(string path, string what, Action<JsonProperty> member)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(File.ReadAllText(path)); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            Debug.LogError($"{path}: {what} can't be read ({ex.Message}); the defaults are used");
            return;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Debug.LogError($"{path}: {what} must be one JSON object; the defaults are used");
                return;
            }
            foreach (var p in doc.RootElement.EnumerateObject()) member(p);
        }
    }
}
