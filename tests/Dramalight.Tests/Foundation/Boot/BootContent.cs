using System.Text.Json;
using System.Text.Json.Nodes;
using Dramalight.TestKit;

namespace Dramalight.Tests.Foundation.Boot;

/// <summary>
/// The shipped content copied into the test's data folder, with what the next issues will bring stood
/// in for: a content template at the address of every episode of both dramas and of the dress-up stage,
/// whose root signals the end of loading (<see cref="TestContentController"/>); a boot panel that
/// records its targets; and a boot scene whose game manager starts the given test wrappers.
/// </summary>
public sealed class BootContent : IDisposable
{
    public const string EpisodeRoot = "Assets/Project Folder/Kesmir_MAC/Prefabs/Episodes/";
    static readonly string ShippedContent = Application.contentPath;
    static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
    readonly string _previous = Application.contentPath;
    readonly JsonObject _addresses;

    public BootContent(Harness h, params TestWrapper.Spec[] wrappers) : this(h, shippedWrappers: false, wrappers) { }

    /// <summary>With <paramref name="shippedWrappers"/>, the boot scene keeps the shipped services instead of test wrappers.</summary>
    public BootContent(Harness h, bool shippedWrappers, params TestWrapper.Spec[] wrappers)
    {
        Root = Path.Combine(h.DataDir, "content");
        foreach (var folder in new[] { "Resources", "Panels", "Localization", "Scenes" })
            CopyFolder(Path.Combine(ShippedContent, folder), Path.Combine(Root, folder));
        var catalogue = JsonNode.Parse(File.ReadAllText(Path.Combine(ShippedContent, "addresses.json")), documentOptions: Lenient)!;
        _addresses = catalogue["addresses"]!.AsObject();
        foreach (var drama in new[] { "Larkspire", "Duskwend" })
            foreach (var episode in EpisodeKeys(drama)) AddContent(drama, episode);
        AddContent("Larkspire", "MainMenuController");
        Write("addresses.json", catalogue.ToJsonString());

        // The real boot panel, recording the targets it is given.
        var panel = File.ReadAllText(Path.Combine(ShippedContent, "Resources", "UI", "InitLoadingPanel.json"));
        Write("Resources/UI/InitLoadingPanel.json", panel.Replace("\"type\": \"InitLoadingPanel\"", "\"type\": \"RecordingLoadingPanel\"", StringComparison.Ordinal));
        if (!shippedWrappers) Write("Scenes/Boot.json", BootScene(wrappers));

        Application.contentPath = Root;
        TypeRegistry.Register(typeof(BootContent).Assembly);
        RecordingLoadingPanel.Targets.Clear();
        TestWrapper.Starts.Clear();
        TestContentController.Clear();
    }

    public string Root { get; }

    /// <summary>The object name the content of an episode gets once instantiated.</summary>
    public static string ContentName(string drama, string episode) => $"{drama} {episode}(Clone)";

    public static string TimelineAddress(string drama, string episode) => $"{EpisodeRoot}{drama}/TimelinePrefabs/{episode}.prefab";

    /// <summary>Boots the game on this content: the first scene, records and services as the app does.</summary>
    public void Boot(Harness h, Func<GameOptions, GameOptions>? options = null)
    {
        var o = new GameOptions { DataDir = h.DataDir, Headless = true };
        GameApp.Boot(options?.Invoke(o) ?? o, h.Platform);
    }

    /// <summary>Replaces a drama's scene graph file by an edited copy.</summary>
    public void EditGraph(string drama, Action<JsonObject> edit)
    {
        var path = Path.Combine(Root, "Resources", "Datas", "Scene Graphs", drama + ".json");
        var graph = JsonNode.Parse(File.ReadAllText(path), documentOptions: Lenient)!.AsObject();
        edit(graph);
        File.WriteAllText(path, graph.ToJsonString());
    }

    void AddContent(string drama, string episode)
    {
        var file = $"Fixture/{drama}/{episode}.json";
        Write(file, JsonSerializer.Serialize(new
        {
            template = $"{drama} {episode}",
            root = new { name = $"{drama} {episode}", components = new[] { new { type = nameof(TestContentController) } } },
        }));
        _addresses[TimelineAddress(drama, episode)] = file;
    }

    static IEnumerable<string> EpisodeKeys(string drama)
    {
        var graph = JsonNode.Parse(File.ReadAllText(Path.Combine(ShippedContent, "Resources", "Datas", "Scene Graphs", drama + ".json")), documentOptions: Lenient)!;
        foreach (var node in graph["nodes"]!.AsArray())
            if (node!["fields"]?["sceneData"]?["episode"]?.GetValue<string>() is { } key) yield return key;
    }

    // The shipped boot scene with the game manager's list of wrappers replaced by the test's (the
    // shipped wrappers stay on their objects but are not started).
    static string BootScene(TestWrapper.Spec[] wrappers)
    {
        var scene = JsonNode.Parse(File.ReadAllText(Path.Combine(ShippedContent, "Scenes", "Boot.json")), documentOptions: Lenient)!;
        var manager = scene["roots"]!.AsArray().Single(r => r!["name"]!.GetValue<string>() == "GameManager")!.AsObject();
        var fields = manager["components"]!.AsArray().Single(c => c!["type"]!.GetValue<string>() == nameof(GameManager))!["fields"]!.AsObject();
        fields["sdks"] = new JsonArray(wrappers.Select(w => (JsonNode?)new JsonObject
        {
            ["ref"] = $"GameManager/{w.Service}",
            ["component"] = nameof(TestWrapper),
        }).ToArray());
        if (manager["children"] is not JsonArray children) manager["children"] = children = new JsonArray();
        foreach (var w in wrappers)
            children.Add(new JsonObject
            {
                ["name"] = w.Service,
                ["components"] = new JsonArray(new JsonObject
                {
                    ["type"] = nameof(TestWrapper),
                    ["fields"] = new JsonObject { ["mode"] = w.Mode.ToString(), ["service"] = w.Service, ["seconds"] = w.Seconds },
                }),
            });
        return scene.ToJsonString();
    }

    void Write(string relative, string text)
    {
        var path = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    public void Dispose() => Application.contentPath = _previous;
}
