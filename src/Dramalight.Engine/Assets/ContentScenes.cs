/*
 * Builds a whole scene from its JSON file once Install has set Build as the SceneManager's scene
 * builder. Build checks the catalogue, reads and parses the file, creates the root objects,
 * resolves the references between them and hands them to Runtime.PlaceRoots, in that order.
 * Problems with the file as a whole are logged and return false, whereas an unknown key or a root
 * that can't be built does not stop the rest.
 */
using System.Text.Json;

namespace Dramalight.Engine;

/// <summary>
/// Scenes authored as content/Scenes/&lt;Name&gt;.json: {"scene": "Title", "roots": [ object, ... ]}, each
/// object in the template format. Only the scenes listed in the catalogue's "scenes" can be loaded.
/// References in a scene start at a root's name ("Canvas/Panel/OK").
/// </summary>
public static class ContentScenes
{
    /// <summary>
    /// "scene" is accepted as a key but its value is not read here; the scene goes by the name
    /// passed to Build.
    /// </summary>
    static readonly string[] SceneKeys = { "scene", "roots" };

    /// <summary>Makes <see cref="SceneManager.LoadSceneAsync"/> build scenes from content.</summary>
    public static void Install() => SceneManager.SceneBuilder = Build;

    internal static bool Build(string sceneName)
    {
        var catalogue = AddressCatalogue.Current;
        if (!catalogue.HasScene(sceneName)) { Debug.LogError($"Scene '{sceneName}' is not in the content's scene list"); return false; }
        var file = catalogue.SceneFile(sceneName);
        var display = catalogue.Display(file);
        var bytes = ContentReader.Disk.Read(file, out var readError);
        if (bytes == null) { Debug.LogError($"{display}: {readError}"); return false; }
        using var doc = ContentJson.Parse(bytes, display, out var parseError);
        if (doc == null) { Debug.LogError(parseError); return false; }
        var ctx = new LoadContext(display, $"scene '{sceneName}'", ContentReader.Disk, new HashSet<string>(StringComparer.Ordinal)) { RefsAllowed = true };
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("roots", out var roots) || roots.ValueKind != JsonValueKind.Array)
        {
            ctx.Error("", "expects {\"scene\": name, \"roots\": [objects]}");
            return false;
        }
        foreach (var entry in root.EnumerateObject())
            if (!SceneKeys.Contains(entry.Name)) ctx.Error("", $"unknown key \"{entry.Name}\"");

        var built = new List<GameObject>();
        foreach (var node in roots.EnumerateArray())
            if (TemplateBuilder.BuildObject(node, null, "", ctx, "GameObject") is { } go) built.Add(go);
        // This has to wait until the loop is done, since a reference in the first root may point
        // into the last one.
        ctx.ResolveRefs(path => FindInRoots(built, path));
        Runtime.PlaceRoots(built);
        return true;
    }

    /// <summary>
    /// "Canvas/Panel/OK" splits into the root name "Canvas" and the path "Panel/OK" below it, while
    /// "Canvas" alone gives the root itself. When several roots share a name, the search moves on
    /// to the next until one holds the path; null means none does.
    /// </summary>
    static Transform? FindInRoots(List<GameObject> roots, string path)
    {
        var trimmed = path.Trim('/');
        int slash = trimmed.IndexOf('/');
        var rootName = slash < 0 ? trimmed : trimmed[..slash];
        foreach (var root in roots)
        {
            if (root.name != rootName) continue;
            var found = slash < 0 ? root.transform : root.transform.Find(trimmed[(slash + 1)..]);
            if (found != null) return found;
        }
        return null;
    }
}
