namespace Dramalight;

/// <summary>The player's one identifier, given to every service: made once and kept in the settings store.</summary>
public static class GuidTool
{
    public const string Key = "User ID";

    /// <summary>The stored "User ID"; a missing or empty one is replaced by a new identifier (36 characters, 8-4-4-4-12).</summary>
    public static string GetGuid
    {
        get
        {
            string id = PlayerPrefs.GetString(Key, "");
            if (!string.IsNullOrEmpty(id)) return id;
            id = Guid.NewGuid().ToString("D");
            PlayerPrefs.SetString(Key, id);
            return id;
        }
    }
}
