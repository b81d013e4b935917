using Dramalight.TestKit;

namespace Dramalight.Tests.Foundation.Data;

/// <summary>
/// A content folder of small dramas in the test's data folder, loaded through the real catalogue:
/// "Fixture": start → e1; e1 → e2a (A, connected first), e2b (B); e2a, e2b → e3; e3 → e4a (A), e4b (A); e4a, e4b end.
/// "NoStart": one scene and no start node. "Unwired": a start node with no connection, and one scene.
/// The current drama is "Fixture".
/// </summary>
internal sealed class GraphFixture : IDisposable
{
    public const string Drama = "Fixture";

    const string Catalogue = """
        {"type": "DramaObjectArrayData", "fields": {"deamaObjectArray": [
          {"dramaName": "Fixture", "dramaNameTree": {"asset": "Graphs/Fixture"}},
          {"dramaName": "NoStart", "dramaNameTree": {"asset": "Graphs/NoStart"}},
          {"dramaName": "Unwired", "dramaNameTree": {"asset": "Graphs/Unwired"}}
        ]}}
        """;

    const string Branching = """
        {"graph": "SceneDataGraph", "nodes": [
          {"id": "start", "type": "StartSceneNode", "connections": {"_output": [{"node": "e1", "port": "_input"}]}},
          {"id": "e1", "type": "SceneDataNode", "fields": {"sceneData": {"episode": "e1", "episodeNumber": 1}},
           "connections": {"_output": [{"node": "e2a", "port": "_input"}, {"node": "e2b", "port": "_input"}]}},
          {"id": "e2a", "type": "SceneDataNode", "fields": {"sceneData": {"episode": "e2a", "episodeNumber": 2, "plotBranch": "A"}},
           "connections": {"_output": [{"node": "e3", "port": "_input"}]}},
          {"id": "e2b", "type": "SceneDataNode", "fields": {"sceneData": {"episode": "e2b", "episodeNumber": 2, "plotBranch": "B"}},
           "connections": {"_output": [{"node": "e3", "port": "_input"}]}},
          {"id": "e3", "type": "SceneDataNode", "fields": {"sceneData": {"episode": "e3", "episodeNumber": 3}},
           "connections": {"_output": [{"node": "e4a", "port": "_input"}, {"node": "e4b", "port": "_input"}]}},
          {"id": "e4a", "type": "SceneDataNode", "fields": {"sceneData": {"episode": "e4a", "episodeNumber": 4}}},
          {"id": "e4b", "type": "SceneDataNode", "fields": {"sceneData": {"episode": "e4b", "episodeNumber": 4}}}
        ]}
        """;

    const string NoStart = """
        {"graph": "SceneDataGraph", "nodes": [
          {"id": "lonely", "type": "SceneDataNode", "fields": {"sceneData": {"episode": "lonely", "episodeNumber": 1}}}
        ]}
        """;

    const string Unwired = """
        {"graph": "SceneDataGraph", "nodes": [
          {"id": "start", "type": "StartSceneNode"},
          {"id": "e1", "type": "SceneDataNode", "fields": {"sceneData": {"episode": "e1", "episodeNumber": 1}}}
        ]}
        """;

    readonly string _previousContent;

    /// <summary>Writes the fixture content, points the game at it and runs <see cref="DataManager.Init"/>.</summary>
    public GraphFixture(Harness h)
    {
        _previousContent = Application.contentPath;
        var root = Path.Combine(h.DataDir, "content");
        Write(root, "Datas/Drama Object Data.json", Catalogue);
        Write(root, "Datas/Cloth Changing Data.json", """{"type": "ClothChangingData"}""");
        Write(root, "Graphs/Fixture.json", Branching);
        Write(root, "Graphs/NoStart.json", NoStart);
        Write(root, "Graphs/Unwired.json", Unwired);
        Application.contentPath = root;
        PlayerPrefs.SetString("PlayerData", JsonUtility.ToJson(new PlayerData { dramaName = Drama }));
        DataManager.Init();
    }

    public static DramaObjectArrayData Dramas => DataManager._allConfig.dramaObjectArray;

    static void Write(string root, string resourcePath, string text)
    {
        var file = Path.Combine(root, "Resources", resourcePath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    public void Dispose() => Application.contentPath = _previousContent;
}
