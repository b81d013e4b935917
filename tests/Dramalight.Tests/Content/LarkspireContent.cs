using System.Text.Json;
using Dramalight.TestKit;

namespace Dramalight.Tests.Content;

/// <summary>The Larkspire episodes as the tests read them: keys, addresses and the template files' authored fields.</summary>
internal static class LarkspireContent
{
    public const string Drama = "Larkspire";
    const string EpisodeFolder = "Assets/Project Folder/Kesmir_MAC/Prefabs/Episodes/";

    public static readonly string[] Keys =
        ["Episode_01", "Episode_02", "Episode_03", "Episode_04A", "Episode_04B", "Episode_05", "Episode_06", "Episode_07", "Episode_08",
         "Episode_09", "Episode_10", "Episode_11", "Episode_12", "Episode_13", "Episode_14", "Episode_15", "Episode_16", "Episode_17A", "Episode_17B",
         "Episode_18", "Episode_19", "Episode_20", "Episode_21", "Episode_22", "Episode_23", "Episode_24", "Episode_25", "Episode_26", "Episode_27",
         "Episode_28", "Episode_29", "Episode_30", "Episode_31", "Episode_32"];

    /// <summary>The episodes one road plays: one of each pair of branch episodes (4 and 17).</summary>
    public static int RoadLength => Keys.Count(k => !k.EndsWith('B'));

    /// <summary>The keys one road plays, on branch A (the first answer of each invitation) or B.</summary>
    public static IEnumerable<string> Road(PlotBranch branch) =>
        Keys.Where(k => !k.EndsWith(branch == PlotBranch.A ? 'B' : 'A'));

    /// <summary>The drama's last episode, whose end opens the game-end panel.</summary>
    public static string Last => Keys[^1];

    /// <summary>The episode a content copy of <see cref="WithoutEpisode"/> lacks, as a version written ahead of its scenes would.</summary>
    public const string Unmade = "Episode_20";

    /// <summary>A copy of the content, read until disposed, whose catalogue lacks the template of <paramref name="key"/>.</summary>
    public static ContentCopy WithoutEpisode(string dataDir, string key = Unmade)
    {
        var copy = new ContentCopy(dataDir);
        copy.Withdraw(TemplateAddress(key));
        return copy;
    }

    static readonly JsonDocumentOptions JsonOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static TheoryData<string> Episodes()
    {
        var data = new TheoryData<string>();
        foreach (var key in Keys) data.Add(key);
        return data;
    }

    public static string TemplateAddress(string key, string drama = Drama) => $"{EpisodeFolder}{drama}/TimelinePrefabs/{key}.prefab";
    public static string SceneAddress(string dependPrefab) => EpisodeFolder + dependPrefab;
    public static string ConversationTitle(string key, string drama = Drama) => $"{drama}/{key}";

    /// <summary>A clean runtime that knows the game's types and has a settings store.</summary>
    public static Harness Start(string testName) => Harness.Start(testName, h =>
    {
        TypeRegistry.Register(typeof(GameApp).Assembly);
        PlayerPrefs.Open(Path.Combine(h.DataDir, GameApp.StoreFileName));
    });

    public static SceneDataNode Node(string key, string drama = Drama) =>
        Resources.Load<SceneDataGraph>("Datas/Scene Graphs/" + drama)!.FindScene(key) ?? throw new InvalidOperationException($"no node {key}");

    public static GameObject LoadTemplate(Harness h, string key) => Load(h, [TemplateAddress(key)])[0];

    /// <summary>Loads templates by address (the files are read on a worker thread).</summary>
    public static IReadOnlyList<GameObject> Load(Harness h, IReadOnlyList<string> addresses)
    {
        var handles = addresses.Select(Addressables.LoadAssetAsync<GameObject>).ToList();
        h.WaitFor(() => handles.All(x => x.IsDone));
        Assert.All(handles, x => Assert.True(x.Status == AsyncOperationStatus.Succeeded, $"{x.Address}: {x.Error ?? "still loading"}"));
        return handles.Select(x => x.Result!).ToList();
    }

    /// <summary>The episode controller's authored fields, read from the template file (the loader skips the component until the game has it).</summary>
    public static Controller ControllerOf(string key, string drama = Drama)
    {
        using var doc = ReadTemplate(key, drama);
        var fields = doc.RootElement.GetProperty("root").GetProperty("components").EnumerateArray()
            .Single(c => c.GetProperty("type").GetString() == "EpisodeController").GetProperty("fields");
        return new Controller(
            fields.GetProperty("dialogueDatabase").GetProperty("asset").GetString()!,
            fields.GetProperty("episodeGroups").EnumerateArray().Select(g => g.GetProperty("ref").GetString()!).ToList(),
            fields.GetProperty("star").GetInt32(),
            fields.GetProperty("cash").GetInt32());
    }

    /// <summary>The resource paths of every timeline the template's players play.</summary>
    public static IReadOnlyList<string> TimelinePaths(string key, string drama = Drama)
    {
        using var doc = ReadTemplate(key, drama);
        var paths = new List<string>();
        void Visit(JsonElement node)
        {
            if (node.TryGetProperty("components", out var components))
                foreach (var c in components.EnumerateArray())
                    if (c.GetProperty("type").GetString() == "TimelinePlayer")
                        paths.Add(c.GetProperty("fields").GetProperty("asset").GetProperty("asset").GetString()!);
            if (node.TryGetProperty("children", out var children))
                foreach (var child in children.EnumerateArray()) Visit(child);
        }
        Visit(doc.RootElement.GetProperty("root"));
        return paths;
    }

    /// <summary>A timeline's JSON, for the tracks the loader skips until the game has their types.</summary>
    public static JsonDocument ReadTimeline(string resourcePath) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(Application.contentPath, "Resources", resourcePath + ".json")), JsonOptions);

    static JsonDocument ReadTemplate(string key, string drama)
    {
        using var catalogue = JsonDocument.Parse(File.ReadAllText(Path.Combine(Application.contentPath, "addresses.json")), JsonOptions);
        var file = catalogue.RootElement.GetProperty("addresses").GetProperty(TemplateAddress(key, drama)).GetString()!;
        return JsonDocument.Parse(File.ReadAllText(Path.Combine(Application.contentPath, file)), JsonOptions);
    }

    public static ConversationClip ConversationClipOf(TimelineAsset timeline) =>
        (ConversationClip)timeline.tracks.OfType<ConversationTrack>().Single().clips.Single().asset;

    public sealed record Controller(string Database, IReadOnlyList<string> Groups, int Star, int Cash);
}
