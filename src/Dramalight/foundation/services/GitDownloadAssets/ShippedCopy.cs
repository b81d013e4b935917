/*
 * Indexes the shipped lists once, at construction, as pairs of name and version, so the downloader
 * can leave out a picture the game already holds. A list that is missing or can't be read adds no
 * pairs.
 */
namespace GitDownloadAssets;

/// <summary>The lists and pictures the game ships: which files, in which versions, it holds.</summary>
internal sealed class ShippedCopy
{
    readonly HashSet<(string Name, string Version)> _files = new();
    readonly string _folder;

    public ShippedCopy(string folder, string staticList, string trendsList)
    {
        _folder = folder;
        if (Read<CorvinURLStaticData>(staticList) is { } s)
            foreach (var e in s.datas) { _files.Add((e.imageFile.fileName, e.imageFile.version)); _files.Add((e.bjFile.fileName, e.bjFile.version)); }
        if (Read<CorvinURLTrendsData>(trendsList) is { } t)
            foreach (var e in t.datas) _files.Add((e.imageFile.fileName, e.imageFile.version));
    }

    /// <summary>
    /// The pair settles the version, which the file on disk doesn't carry; the disk check catches a
    /// listed picture that isn't there. With a.png listed at version 1, asking for version 2 gives
    /// false.
    /// </summary>
    public bool Has(CorvinFileData file) =>
        _files.Contains((file.fileName, file.version)) && File.Exists(Path.Combine(_folder, file.fileName));

    T? Read<T>(string fileName) where T : class
    {
        string path = Path.Combine(_folder, fileName);
        if (!File.Exists(path)) return null;
        try { return DownloadGitAssets.Parse<T>(File.ReadAllBytes(path), path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return null; }
    }
}
