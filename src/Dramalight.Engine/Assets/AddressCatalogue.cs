/*
 * Maps the names that content uses to full file paths, reading the disk once and answering from
 * memory afterwards. Current compares the full content path with the cached catalogue's root and
 * calls Load when they differ or nothing is cached. Load reads the address file, then scans
 * Resources, and the two steps fill separate collections. A bad entry is logged and skipped by
 * itself, so one mistake doesn't cost the rest of the content. Refresh and Reset only drop the
 * cached instance; a caller that kept the old one still gets its old answers.
 */
using System.Text.Json;

namespace Dramalight.Engine;

/// <summary>
/// What content/ offers, built once: the addresses of content/addresses.json
/// ({ "addresses": { "address": "path relative to content/" }, "scenes": ["Title", ...] }) and every
/// file under content/Resources by its path without extension. Addresses and resource paths are looked
/// up here, never joined into a file path, and no entry may point outside content/.
/// </summary>
public sealed class AddressCatalogue
{
    /// <summary>
    /// Compared with a lower-cased extension, so entries here must be lower case and start with the
    /// dot.
    /// </summary>
    static readonly string[] ResourceExtensions = { ".json", ".png", ".jpg", ".jpeg", ".glb", ".wav", ".ogg", ".mp3" };
    static AddressCatalogue? _current;

    readonly Dictionary<string, string> _addresses = new(StringComparer.Ordinal);
    readonly List<string> _scenes = new();
    /// <summary>
    /// One key can hold several files: UI/Panel.json and UI/Panel.png are both listed under
    /// "UI/Panel".
    /// </summary>
    readonly Dictionary<string, List<string>> _resources = new(StringComparer.Ordinal);

    AddressCatalogue(string contentRoot) { ContentRoot = contentRoot; }

    /// <summary>Forgets the catalogue read so far, so the next use reads content/addresses.json again.</summary>
    public static void Refresh() => _current = null;

    /// <summary>The catalogue of <see cref="Application.contentPath"/>; rebuilt when that folder changes.</summary>
    public static AddressCatalogue Current
    {
        get
        {
            var root = Path.GetFullPath(Application.contentPath);
            // Load also stores a full path, so equal folders compare equal; with a relative path
            // on one side the catalogue would be rebuilt on every use.
            if (_current == null || _current.ContentRoot != root) _current = Load(root);
            return _current;
        }
    }

    public string ContentRoot { get; }
    public IReadOnlyCollection<string> Addresses => _addresses.Keys;
    public IReadOnlyList<string> Scenes => _scenes;
    public IReadOnlyCollection<string> ResourcePaths => _resources.Keys;

    public bool HasAddress(string address) => _addresses.ContainsKey(address);
    public bool HasScene(string sceneName) => _scenes.Contains(sceneName, StringComparer.Ordinal);

    /// <summary>The file of an address as content errors name it ("content/Panels/Panel.json"); null for an unknown address.</summary>
    public string? DescribeAddress(string address) => _addresses.TryGetValue(address, out var file) ? Display(file) : null;

    /// <summary>
    /// On false the path is null in spite of its type, so check the result before using it.
    /// </summary>
    internal bool TryGetAddressFile(string address, out string fullPath) => _addresses.TryGetValue(address, out fullPath!);

    internal IReadOnlyList<string> ResourceFiles(string path) =>
        _resources.TryGetValue(path, out var files) ? files : Array.Empty<string>();

    /// <summary>
    /// Joins the name as given and doesn't look at the disk. Names in Scenes have passed
    /// IsPlainName, so ask HasScene first.
    /// </summary>
    internal string SceneFile(string sceneName) => Path.Combine(ContentRoot, "Scenes", sceneName + ".json");

    /// <summary>A file as content errors name it: "content/Resources/UI/Panel.json".</summary>
    internal string Display(string fullPath) => DisplayPath(ContentRoot, fullPath);

    internal static string DisplayPath(string contentRoot, string fullPath) =>
        "content/" + Path.GetRelativePath(contentRoot, fullPath).Replace('\\', '/');

    public static AddressCatalogue Load(string contentRoot)
    {
        var catalogue = new AddressCatalogue(Path.GetFullPath(contentRoot));
        catalogue.ReadAddressFile();
        catalogue.IndexResources();
        return catalogue;
    }

    void ReadAddressFile()
    {
        var file = Path.Combine(ContentRoot, "addresses.json");
        // No address file is a valid state: nothing is logged, addresses and scenes stay empty,
        // and Resources is still indexed.
        if (!File.Exists(file)) return;
        const string display = "content/addresses.json";
        JsonDocument doc;
        try { doc = JsonDocument.Parse(File.ReadAllBytes(file), ContentJson.Options); }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"{display}: can't be read: {ex.Message}");
            return;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object) { Debug.LogError($"{display}: must be a JSON object"); return; }
            if (doc.RootElement.TryGetProperty("addresses", out var addresses)) ReadAddresses(addresses, display);
            if (doc.RootElement.TryGetProperty("scenes", out var scenes)) ReadScenes(scenes, display);
        }
    }

    void ReadAddresses(JsonElement addresses, string display)
    {
        if (addresses.ValueKind != JsonValueKind.Object) { Debug.LogError($"{display}: addresses: must be an object of address to path"); return; }
        foreach (var entry in addresses.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.String) { Debug.LogError($"{display}: addresses.{entry.Name}: the path must be a string"); continue; }
            var relative = entry.Value.GetString()!;
            if (!TryInside(ContentRoot, relative, out var full))
            {
                Debug.LogError($"{display}: addresses.{entry.Name}: '{relative}' is not a path inside content/; entry ignored");
                continue;
            }
            // The last entry wins when an address is listed twice. Whether the file exists isn't
            // checked here.
            _addresses[entry.Name] = full;
        }
    }

    void ReadScenes(JsonElement scenes, string display)
    {
        if (scenes.ValueKind != JsonValueKind.Array) { Debug.LogError($"{display}: scenes: must be a list of scene names"); return; }
        int i = 0;
        foreach (var item in scenes.EnumerateArray())
        {
            // A value that isn't a string becomes "", which IsPlainName refuses, so one branch
            // reports both kinds of mistake.
            var name = item.ValueKind == JsonValueKind.String ? item.GetString()! : "";
            if (!IsPlainName(name)) Debug.LogError($"{display}: scenes[{i}]: '{item}' is not a scene name; entry ignored");
            else if (!HasScene(name)) _scenes.Add(name);
            // Counts refused and repeated entries too, so the index in an error is the position in
            // the authored list.
            i++;
        }
    }

    void IndexResources()
    {
        var folder = Path.Combine(ContentRoot, "Resources");
        if (!Directory.Exists(folder)) return;
        // The file system promises no order; sorting keeps the order of files that share a key the
        // same on each run.
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var ext = Path.GetExtension(file).ToLowerInvariant();
            // Without the second test, Icon.sprite.json would be offered as a resource named
            // "Icon.sprite".
            if (!ResourceExtensions.Contains(ext) || file.EndsWith(".sprite.json", StringComparison.OrdinalIgnoreCase)) continue;
            var relative = Path.GetRelativePath(folder, file).Replace('\\', '/');
            var key = relative[..^ext.Length];
            if (!_resources.TryGetValue(key, out var list)) _resources[key] = list = new List<string>();
            list.Add(Path.GetFullPath(file));
        }
    }

    /// <summary>Resolves an authored relative path, refusing rooted paths, ".." and anything that lands outside <paramref name="root"/>.</summary>
    internal static bool TryInside(string root, string relative, out string fullPath)
    {
        fullPath = "";
        // The slash tests add to IsPathRooted, which doesn't count a leading backslash as rooted
        // on Unix.
        if (string.IsNullOrWhiteSpace(relative) || Path.IsPathRooted(relative) || relative.StartsWith('/') || relative.StartsWith('\\')) return false;
        // Compares whole parts: "UI/../Panel.json" is refused even though it would stay inside,
        // while "a..b.json" passes.
        if (relative.Split('/', '\\').Any(part => part == "..")) return false;
        var full = Path.GetFullPath(Path.Combine(root, relative));
        // The closing separator matters: without it "/game/content-old/x" would count as inside
        // "/game/content". It also refuses ".", which resolves to the root itself. The root must
        // already be a full path.
        var prefix = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(prefix, StringComparison.Ordinal)) return false;
        fullPath = full;
        return true;
    }

    /// <summary>
    /// The invalid characters differ by platform, and Unix allows a backslash in a name, so both
    /// separators are tested explicitly.
    /// </summary>
    static bool IsPlainName(string name) =>
        name.Length > 0 && name != "." && name != ".." && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 &&
        !name.Contains('/', StringComparison.Ordinal) && !name.Contains('\\', StringComparison.Ordinal);

    internal static void Reset() => _current = null;
}
