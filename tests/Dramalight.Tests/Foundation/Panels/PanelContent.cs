/*
 * Gives one test a content folder of its own and points Application.contentPath at it until
 * Dispose puts the former path back. The constructor copies the folders, drops catalogue addresses
 * whose files were not copied, adds the fixtures and writes the catalogue, and only then switches
 * the path, so nothing reads a half-built folder. WithManager also runs UIManager.Init, which has
 * to come after the switch. Tests declare it after their Harness, so it is disposed first.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Dramalight.TestKit;

namespace Dramalight.Tests.Foundation.Panels;

/// <summary>
/// The shipped interface content (the "UI Manager" template, the real panels, sprites, sounds and
/// terms) copied into the test's data folder, plus fixture panels of chosen layer and order
/// registered under panel names the shipped content does not use.
/// </summary>
public sealed class PanelContent : IDisposable
{
    /// <summary>
    /// Shared by all instances and read before the constructor first switches the path, so later
    /// instances do not copy from a test's folder.
    /// </summary>
    static readonly string ShippedContent = Application.contentPath;
    readonly string _previous = Application.contentPath;

    public PanelContent(Harness h, params (PanelName Name, int Layer, int Order)[] fixtures)
    {
        Root = Path.Combine(h.DataDir, "content");
        foreach (var folder in new[] { "Resources/UI", "Resources/Sprites", "Resources/Sounds", "Panels", "Localization" })
            CopyFolder(Path.Combine(ShippedContent, folder), Path.Combine(Root, folder));
        // The catalogue may hold comments and trailing commas, which the JSON parser rejects by
        // default.
        var catalogue = JsonNode.Parse(File.ReadAllText(Path.Combine(ShippedContent, "addresses.json")),
            documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true })!;
        var addresses = catalogue["addresses"]!.AsObject();
        // Works on a snapshot, since removing entries while enumerating the object itself would
        // throw. An address stays only if its file was copied.
        foreach (var entry in addresses.ToArray())
            if (!File.Exists(Path.Combine(Root, entry.Value!.GetValue<string>()))) addresses.Remove(entry.Key);
        foreach (var (name, layer, order) in fixtures)
        {
            var file = $"Fixture/{name}.json";
            Write(file, PanelTemplate(name.ToString(), layer, order));
            // Set after the pruning; an entry already present under this name is replaced by the
            // fixture.
            addresses[name.ToString()] = file;
        }
        Write("addresses.json", catalogue.ToJsonString());
        Application.contentPath = Root;
        // Lets templates name component types that are defined in this test assembly.
        TypeRegistry.Register(typeof(PanelContent).Assembly);
    }

    public string Root { get; }

    /// <summary>Content as it ships plus the fixtures, with the interface set up from the "UI Manager" template.</summary>
    public static PanelContent WithManager(Harness h, params (PanelName, int, int)[] fixtures)
    {
        var content = new PanelContent(h, fixtures);
        UIManager.Init();
        return content;
    }

    /// <summary>
    /// Takes a path relative to Root, makes missing folders and overwrites a file that is already
    /// there.
    /// </summary>
    public void Write(string relative, string text)
    {
        var path = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// With three dollar signs only triple braces are filled in, so the JSON's own braces stand as
    /// they are. Layer and order go in unchecked, which lets a test ask for a layer that does not
    /// exist.
    /// </summary>
    static string PanelTemplate(string name, int layer, int order) => $$$"""
        {"template": "{{{name}}}", "root": {
          "name": "{{{name}}}", "rect": true,
          "transform": {"anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0]},
          "components": [ {"type": "CountingPanel", "fields": {"_sortingLayer": {{{layer}}}, "_orderInLayer": {{{order}}}}} ],
          "children": [ {"name": "Card", "transform": {"sizeDelta": [600, 400]},
            "components": [ {"type": "Image", "fields": {"sprite": {"asset": "Sprites/frame_panel"}, "type": "Sliced", "color": "#2B1B4A"}} ]} ]
        }}
        """;

    static void CopyFolder(string from, string to)
    {
        // A folder the shipped content lacks is skipped without an error.
        if (!Directory.Exists(from)) return;
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // Throws if the target exists, so Root must not already hold these files.
            File.Copy(file, target);
        }
    }

    /// <summary>Every instance of a panel that exists, open or pooled.</summary>
    public static CountingPanel[] Instances(PanelName name) =>
        EngineObject.FindObjectsOfType<CountingPanel>(includeInactive: true).Where(p => p.name == name.ToString()).ToArray();

    /// <summary>
    /// Fails on none as well as on two, so it also serves as the check that no second copy was
    /// made.
    /// </summary>
    public static CountingPanel Only(PanelName name) => Assert.Single(Instances(name));

    public void Dispose() => Application.contentPath = _previous;
}
