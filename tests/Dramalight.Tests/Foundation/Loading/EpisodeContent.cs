/*
 * Builds, under the harness's data folder, a small content tree for address lookups to run
 * against. The constructor writes a JSON template per address, gathers the address-to-file pairs
 * as it goes, saves them as addresses.json and then points Application.contentPath at the tree.
 * Dispose puts the earlier path back. The path is shared static state, so the object has to stay
 * alive for as long as loads depend on it.
 */
using System.Text.Json;
using Dramalight.TestKit;

namespace Dramalight.Tests.Foundation.Loading;

/// <summary>
/// A small content folder of episode templates under the addresses the game builds: timelines of the
/// "Fixture" drama (ep1, ep2) and of the fixed content, and scene templates A, B, C and the house's.
/// </summary>
public sealed class EpisodeContent : IDisposable
{
    public const string Drama = "Fixture";
    const string Root = "Assets/Project Folder/Kesmir_MAC/Prefabs/Episodes/";
    /// <summary>
    /// Taken by the field initialiser, which runs before the constructor body replaces the path.
    /// </summary>
    readonly string _previous = Application.contentPath;

    public EpisodeContent(Harness h)
    {
        var root = Path.Combine(h.DataDir, "content");
        var addresses = new SortedDictionary<string, string>(StringComparer.Ordinal);
        void Template(string address, string name)
        {
            // The count is read before this address is added, so numbering starts at zero and
            // keeps file names distinct: the first is Episodes/00-ep1.json.
            var file = $"Episodes/{addresses.Count:D2}-{name}.json";
            var path = Path.Combine(root, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, JsonSerializer.Serialize(new { template = name, root = new { name } }));
            addresses[address] = file;
        }
        foreach (var ep in new[] { "ep1", "ep2", "ep3" }) Template($"{Root}{Drama}/TimelinePrefabs/{ep}.prefab", ep);
        foreach (var fixedName in new[] { "MainMenuController", "ClothChangingScene", "DecoRoomController", "KeepCat" })
            Template($"{Root}Larkspire/TimelinePrefabs/{fixedName}.prefab", fixedName);
        foreach (var scene in new[] { "A", "B", "C" }) Template($"{Root}{Drama}/ScenePrefabs/{scene}.prefab", scene);
        Template($"{Root}Larkspire/ScenePrefabs/City_Town2.prefab", "City_Town2");
        Template($"{Root}Larkspire/ScenePrefabs/Sky Box.prefab", "Sky Box");
        File.WriteAllText(Path.Combine(root, "addresses.json"), JsonSerializer.Serialize(new { addresses, scenes = Array.Empty<string>() }));
        Application.contentPath = root;
    }

    /// <summary>
    /// Relative to the episode folder, the form in which dependPrefabs lists scenes and prafabs is
    /// keyed: "A" gives Fixture/ScenePrefabs/A.prefab.
    /// </summary>
    public static string Scene(string name) => $"{Drama}/ScenePrefabs/{name}.prefab";

    public static SceneData Episode(string episode, params string[] scenes) =>
        new() { episode = episode, dependPrefabs = scenes.Select(Scene).ToList() };

    public void Dispose() => Application.contentPath = _previous;
}
