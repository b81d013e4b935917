/*
 * Serves file bytes from a map held in memory and falls back to disk for a path that is not in it.
 * Prefetch fills such a map by following the references from one file to the next, then wraps it
 * in a reader; after that, Read and Exists only look things up and never add to it. Disk has an
 * empty map, so its reads go to the file system.
 */
using System.Text.Json;

namespace Dramalight.Engine;

/// <summary>
/// Where a load gets file bytes: straight from disk, or from files an asynchronous load already read on
/// a worker thread (the file itself plus the templates and assets it names), so the main thread never waits on disk.
/// </summary>
internal sealed class ContentReader
{
    public static readonly ContentReader Disk = new(new Dictionary<string, byte[]>());

    /// <summary>
    /// Keys are full paths compared exactly, so a path spelt with other casing or separators misses
    /// the map and is read from disk.
    /// </summary>
    readonly Dictionary<string, byte[]> _files;

    ContentReader(Dictionary<string, byte[]> files) { _files = files; }

    /// <summary>
    /// Null means failure and comes with a message; an empty file gives an empty array instead.
    /// Exceptions other than I/O and access errors pass through to the caller.
    /// </summary>
    public byte[]? Read(string fullPath, out string error)
    {
        error = "";
        if (_files.TryGetValue(fullPath, out var bytes)) return bytes;
        try { return File.ReadAllBytes(fullPath); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = ex is FileNotFoundException or DirectoryNotFoundException ? "the file is missing" : ex.Message;
            return null;
        }
    }

    public bool Exists(string fullPath) => _files.ContainsKey(fullPath) || File.Exists(fullPath);

    /// <summary>Reads a file and, for JSON, every file it names through "prefab" and "asset", recursively. Worker-thread safe.</summary>
    public static ContentReader Prefetch(string fullPath, AddressCatalogue catalogue)
    {
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        var pending = new Stack<string>();
        pending.Push(fullPath);
        while (pending.Count > 0)
        {
            var path = pending.Pop();
            // Files may name each other or share a dependency; skipping those already read is what
            // ends the walk when A names B and B names A.
            if (files.ContainsKey(path)) continue;
            byte[] bytes;
            // An unreadable file is left out of the map without a report, so a later Read tries
            // the disk again and returns the error to the load that needs it.
            try { bytes = File.ReadAllBytes(path); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { continue; }
            files[path] = bytes;
            var sidecar = Path.ChangeExtension(path, ".sprite.json");
            if (!path.EndsWith(".json", StringComparison.OrdinalIgnoreCase))
            {
                if (File.Exists(sidecar)) pending.Push(sidecar);
                continue;
            }
            try
            {
                // Dependencies is lazy and reads from the document, so its results must be pushed
                // before the document is disposed at the end of this block.
                using var doc = JsonDocument.Parse(bytes, ContentJson.Options);
                foreach (var dependency in Dependencies(doc.RootElement, catalogue)) pending.Push(dependency);
            }
            catch (JsonException)
            {
                // The main-thread load reports the malformed file.
            }
        }
        return new ContentReader(files);
    }

    /// <summary>
    /// Looks for "asset", "resource" and "address" strings at every depth, whatever the surrounding
    /// object means. In {"icon": {"asset": "ui/ok"}} the outer object yields nothing itself, and
    /// the descent into "icon" yields the files of "ui/ok". A name matched by chance costs only an
    /// extra read.
    /// </summary>
    static IEnumerable<string> Dependencies(JsonElement element, AddressCatalogue catalogue)
    {
        if (element.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in element.EnumerateArray())
                foreach (var d in Dependencies(item, catalogue)) yield return d;
            yield break;
        }
        if (element.ValueKind != JsonValueKind.Object) yield break;
        if (element.TryGetProperty("asset", out var asset) && asset.ValueKind == JsonValueKind.String)
            foreach (var f in catalogue.ResourceFiles(asset.GetString()!)) yield return f;
        if (element.TryGetProperty("resource", out var resource) && resource.ValueKind == JsonValueKind.String)
            foreach (var f in catalogue.ResourceFiles(resource.GetString()!)) yield return f;
        if (element.TryGetProperty("address", out var address) && address.ValueKind == JsonValueKind.String &&
            catalogue.TryGetAddressFile(address.GetString()!, out var file))
            yield return file;
        foreach (var property in element.EnumerateObject())
            foreach (var d in Dependencies(property.Value, catalogue)) yield return d;
    }
}
