using Dramalight.Engine.NodeGraphs;

namespace Dramalight;

/// <summary>The scene graph of one drama: a start node and one scene node per episode.</summary>
public class SceneDataGraph : NodeGraph
{
    /// <summary>The first start node in authored order.</summary>
    public StartSceneNode? FindStartNode()
    {
        foreach (var node in nodes)
            if (node is StartSceneNode start) return start;
        return null;
    }

    /// <summary>The first scene node with that episode key (ordinal).</summary>
    public SceneDataNode? FindScene(string? episode)
    {
        foreach (var node in SceneNodes())
            if (string.Equals(node.sceneData.episode, episode, StringComparison.Ordinal)) return node;
        return null;
    }

    public IEnumerable<SceneDataNode> SceneNodes()
    {
        foreach (var node in nodes)
            if (node is SceneDataNode scene) yield return scene;
    }
}
