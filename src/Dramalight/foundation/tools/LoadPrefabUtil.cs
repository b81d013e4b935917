namespace Dramalight;

/// <summary>
/// Builds the addresses of content templates. They are only ever looked up in the content catalogue,
/// never turned into file paths, so a drama name from a saved record can at worst miss.
/// </summary>
public static class LoadPrefabUtil
{
    public const string AssetsRoot = "Assets";
    public const string TimelineFolder = "TimelinePrefabs";
    public const string PrefabExtension = ".prefab";

    public static string GetLoadEpisodeScenePath => "Project Folder/Kesmir_MAC/Prefabs/Episodes/";

    /// <summary>"Assets/Project Folder/Kesmir_MAC/Prefabs/Episodes/&lt;drama&gt;/TimelinePrefabs/&lt;name&gt;.prefab".</summary>
    public static string GetEpisodesTimelintPath(string episodeName, string prefabName) =>
        Join(AssetsRoot, GetLoadEpisodeScenePath, episodeName, TimelineFolder, prefabName + PrefabExtension);

    /// <summary>"Assets/Project Folder/Kesmir_MAC/Prefabs/Episodes/" followed by the relative address (which names its drama itself).</summary>
    public static string GetEpisodesScenePath(string episodeName, string relativePath)
    {
        _ = episodeName;
        return Join(AssetsRoot, GetLoadEpisodeScenePath, relativePath);
    }

    /// <summary>Joins address parts with "/", adding none after a part that already ends with one.</summary>
    public static string Join(params string[] parts)
    {
        var address = new System.Text.StringBuilder();
        for (int i = 0; i < parts.Length; i++)
        {
            if (i > 0 && address.Length > 0 && address[^1] != '/') address.Append('/');
            address.Append(parts[i]);
        }
        return address.ToString();
    }
}
