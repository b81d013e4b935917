using System.Text;

namespace GitDownloadAssets;

public partial class DownloadGitAssets
{
    [NonSerialized] readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);
    [NonSerialized] ShippedCopy? _shipped;

    /// <summary>The shipped lists and pictures in content/URLAssets.</summary>
    static string ShippedFolder => Path.Combine(Application.contentPath, CacheFolderName);

    ShippedCopy Shipped => _shipped ??= new ShippedCopy(ShippedFolder, jsonStaticFileName, jsonTrendsFileName);

    /// <summary>
    /// The picture of that name as a texture: the cached file, else the shipped copy's; none when neither
    /// exists or the name is not a plain file name. One texture per file, until a download replaces it.
    /// </summary>
    public Texture2D? GetTexture(string fileName)
    {
        if (!RemoteFileName.IsSafe(fileName))
        {
            Debug.LogError($"Remote series: the file name '{Printable(fileName)}' is not a plain file name; it is not read");
            return null;
        }
        if (_textures.TryGetValue(fileName, out var made)) return made;
        string? path = CachedPath(fileName);
        if (path == null || !File.Exists(path)) path = Path.Combine(ShippedFolder, fileName);
        if (!File.Exists(path)) return null;
        Texture2D? texture;
        try { texture = ImageConversion.Decode(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(fileName)); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Remote series: {path} can't be read ({ex.Message})");
            return null;
        }
        if (texture == null) { Debug.LogError($"Remote series: {path} is not a PNG or JPEG picture"); return null; }
        _textures[fileName] = texture;
        return texture;
    }

    void ForgetTexture(string fileName) => _textures.Remove(fileName);

    string? CachedPath(string fileName) => urlPath.Length == 0 ? null : Path.Combine(urlPath, fileName);

    /// <summary>The file is in the cache, or the shipped copy has it in that version.</summary>
    bool HasFile(CorvinFileData file) =>
        RemoteFileName.IsSafe(file.fileName) && (File.Exists(CachedPath(file.fileName)) || Shipped.Has(file));

    /// <summary>
    /// The cached list, else the shipped one. A cached list that does not parse is kept aside (".broken")
    /// and counts as missing, so the game starts without it.
    /// </summary>
    T? ReadList<T>(string fileName) where T : class
    {
        string? path = CachedPath(fileName);
        if (path != null && File.Exists(path))
        {
            var cached = ReadListFile<T>(path);
            if (cached != null) return cached;
            string aside = path + ".broken";
            try { File.Move(path, aside, overwrite: true); Debug.LogError($"Remote series: the cached {fileName} does not parse; kept as {aside}"); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { Debug.LogError($"Remote series: {path}: {ex.Message}"); }
        }
        string shipped = Path.Combine(ShippedFolder, fileName);
        return File.Exists(shipped) ? ReadListFile<T>(shipped) : null;
    }

    static T? ReadListFile<T>(string path) where T : class
    {
        try { return Parse<T>(File.ReadAllBytes(path), path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Remote series: {path} can't be read ({ex.Message})");
            return null;
        }
    }

    /// <summary>The list in the bytes, or null (logged) when they are not one: a JSON object whose "datas" is a list.</summary>
    internal static T? Parse<T>(byte[] bytes, string source) where T : class
    {
        try
        {
            var list = JsonUtility.FromJson<T>(Encoding.UTF8.GetString(bytes));
            bool complete = list switch
            {
                CorvinURLStaticData s => s.datas != null && s.datas.All(e => e?.imageFile != null && e.bjFile != null),
                CorvinURLTrendsData t => t.datas != null && t.datas.All(e => e?.imageFile != null),
                _ => list != null,
            };
            if (complete) return list;
            Debug.LogError($"Remote series: {source} is not a series list");
        }
        catch (Exception ex) when (ex is ArgumentException or FormatException or InvalidOperationException or System.Text.Json.JsonException)
        {
            Debug.LogError($"Remote series: {source} does not parse ({ex.Message})");
        }
        return null;
    }

    /// <summary>Writes under a temporary name and moves the file into place, so the cache never holds half a file.</summary>
    bool WriteFile(string fileName, byte[] bytes)
    {
        string path = CachedPath(fileName)!;
        string temp = path + ".part";
        try
        {
            Directory.CreateDirectory(urlPath);
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Remote series: {path} can't be written ({ex.Message})");
            try { File.Delete(temp); } catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
            return false;
        }
    }
}
