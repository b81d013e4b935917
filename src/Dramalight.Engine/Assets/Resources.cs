/*
 * Finds, loads and caches assets by their content path. The public Load overloads all end in
 * TryLoad and log its error, while TryLoad itself only returns the error. TryLoad asks the address
 * catalogue for the files at the path, lets Pick choose one by type, and calls AssetFileLoader
 * only when the cache has no live asset for it.
 */
namespace Dramalight.Engine;

/// <summary>
/// Synchronous loads from content/Resources by path without extension ("Datas/Drama Object Data",
/// "UI/InitLoadingPanel", "Sprites/gem"). Each asset is loaded once and cached. A missing or broken
/// asset gives null and an error naming the path.
/// </summary>
public static class Resources
{
    static readonly Dictionary<string, EngineObject> Cache = new(StringComparer.Ordinal);
    static readonly HashSet<string> Loading = new(StringComparer.Ordinal);

    public static T? Load<T>(string path) where T : EngineObject => (T?)Load(path, typeof(T));

    public static EngineObject? Load(string path) => Load(path, typeof(EngineObject));

    public static EngineObject? Load(string path, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        var asset = TryLoad(path, type, ContentReader.Disk, out var error);
        if (asset == null) Debug.LogError(error);
        return asset;
    }

    internal static EngineObject? TryLoad(string path, Type type, ContentReader reader, out string error)
    {
        error = "";
        var files = string.IsNullOrEmpty(path) ? Array.Empty<string>() : AddressCatalogue.Current.ResourceFiles(path);
        if (files.Count == 0) { error = $"Resources.Load: no asset at '{path}' in content/Resources"; return null; }
        var file = Pick(files, type);
        // A picture can be cached both as a texture and as a sprite, so the sprite gets its own
        // key.
        var key = type == typeof(Sprite) ? file + "#sprite" : file;
        // A destroyed asset counts as absent and is loaded afresh; failures are not cached, so a
        // later call tries again.
        if (!Cache.TryGetValue(key, out var asset) || !asset.IsAlive())
        {
            // The key is still in Loading when an asset's own load asks for it again, which ends
            // the recursion with an error.
            if (!Loading.Add(key)) { error = $"Resources.Load: '{path}' refers to itself"; return null; }
            try { asset = AssetFileLoader.Load(file, type, reader, out error); }
            finally { Loading.Remove(key); }
            if (asset == null) { error = $"Resources.Load: '{path}': {error}"; return null; }
            Cache[key] = asset;
        }
        // Checked on cache hits too, since an earlier call may have loaded the file under another
        // type.
        if (!type.IsInstanceOfType(asset))
        {
            error = $"Resources.Load: '{path}' is a {asset.GetType().Name}, not a {type.Name}";
            return null;
        }
        return asset;
    }

    /// <summary>When a picture and a data file share a path, the requested type chooses.</summary>
    static string Pick(IReadOnlyList<string> files, Type type)
    {
        string[] preferred = typeof(Texture).IsAssignableFrom(type) || type == typeof(Sprite) ? new[] { ".png", ".jpg", ".jpeg" }
            : type == typeof(AudioClip) ? new[] { ".wav", ".ogg", ".mp3" }
            : new[] { ".json" };
        // For "gem.png" beside "gem.json", a Sprite request takes the picture and a data asset
        // request the JSON. The fallback needs a non-empty list, which TryLoad has checked.
        return files.FirstOrDefault(f => preferred.Contains(Path.GetExtension(f).ToLowerInvariant())) ?? files[0];
    }

    internal static void Reset()
    {
        Cache.Clear();
        Loading.Clear();
    }
}
