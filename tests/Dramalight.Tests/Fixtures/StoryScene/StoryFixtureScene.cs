using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Dramalight.Tests.Fixtures;

/// <summary>
/// The fixture episode, kept with the tests: the shipped content copied into a data folder with the
/// fixture's scene, timeline, figures and conversation laid over it. <see cref="Open"/> loads the scene
/// the way a scene controller starts: the interface with the caption panel preloaded, the dialogue
/// database installed, the timeline services initialised and the cut-scene playing.
/// </summary>
public sealed class StoryFixtureScene : IDisposable
{
    public const string SceneName = "StoryFixture";
    public const string Conversation = "StoryFixture/Cafe";
    public const string DatabasePath = "StoryFixture/Dialogue";

    static readonly string ShippedContent = Application.contentPath;
    static readonly string FixtureFolder = Path.Combine(AppContext.BaseDirectory, "Fixtures", "StoryScene");
    readonly string _previous;

    StoryFixtureScene(string contentRoot)
    {
        _previous = Application.contentPath;
        ContentRoot = contentRoot;
        Application.contentPath = contentRoot;
    }

    public string ContentRoot { get; }
    public GameObject Episode { get; private set; } = null!;
    public TimelinePlayer Player { get; private set; } = null!;
    public AllTimelineController Timelines { get; private set; } = null!;

    /// <summary>Builds the content under <paramref name="dataDir"/>, loads the scene and starts the cut-scene; <paramref name="frame"/> runs one frame.</summary>
    public static StoryFixtureScene Open(string dataDir, Action frame)
    {
        var fixture = new StoryFixtureScene(BuildContent(Path.Combine(dataDir, "content")));
        UIManager.Init();
        UIManager.PreloadPanel(PanelName.PlotPromptPanel);
        ContentScenes.Install();
        SceneManager.LoadSceneAsync(SceneName);
        // Templates by address are read off the main thread: give the reader real time as well as frames.
        var watch = Stopwatch.StartNew();
        while (UIManager.LoadingCount > 0 || SceneManager.GetActiveScene().name != SceneName || GameObject.Find("Episode") == null)
        {
            if (watch.Elapsed.TotalSeconds > 20) throw new InvalidOperationException("the fixture scene or the caption panel never loaded");
            frame();
            Thread.Sleep(1);
        }
        DialogueManager.AddDatabase(Resources.Load<DialogueDatabase>(DatabasePath));
        fixture.Episode = GameObject.Find("Episode")!;
        fixture.Player = fixture.Episode.GetComponent<TimelinePlayer>()!;
        fixture.Timelines = fixture.Episode.GetComponent<AllTimelineController>()!;
        fixture.Timelines.Init();
        fixture.Player.Play();
        return fixture;
    }

    /// <summary>An object of the episode by its path under the episode root.</summary>
    public GameObject Find(string path) =>
        Episode.transform.Find(path)?.gameObject ?? throw new InvalidOperationException($"no '{path}' under the fixture episode");

    static string BuildContent(string root)
    {
        CopyFolder(ShippedContent, root);
        CopyFolder(Path.Combine(FixtureFolder, "Scenes"), Path.Combine(root, "Scenes"));
        CopyFolder(Path.Combine(FixtureFolder, "Resources"), Path.Combine(root, "Resources"));
        var file = Path.Combine(root, "addresses.json");
        var catalogue = JsonNode.Parse(File.ReadAllText(file),
            documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true })!;
        catalogue["scenes"]!.AsArray().Add(SceneName);
        File.WriteAllText(file, catalogue.ToJsonString());
        return root;
    }

    static void CopyFolder(string from, string to)
    {
        foreach (var source in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            if (source.EndsWith(".cs", StringComparison.Ordinal)) continue;
            var target = Path.Combine(to, Path.GetRelativePath(from, source));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(source, target, overwrite: true);
        }
    }

    public void Dispose() => Application.contentPath = _previous;
}
