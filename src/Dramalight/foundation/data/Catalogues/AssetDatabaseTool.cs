namespace Dramalight;

/// <summary>Loads by authoring-tool asset path; the game has no authoring tool, so nothing is found.</summary>
public static class AssetDatabaseTool
{
    public static T? Load<T>(string assetPath) where T : class
    {
        _ = assetPath;
        return null;
    }
}
