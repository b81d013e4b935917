/*
 * Supplies the graph, node and asset types that the node graph tests name in their JSON; fields
 * marked Input or Output become ports under the field's exact name, so renaming one breaks that
 * data.
 */
using Dramalight.Engine.NodeGraphs;

namespace Dramalight.Engine.Tests.NodeGraphs;

public sealed class StoryGraph : NodeGraph
{
    public string dramaName = "";
}

public sealed class BeginNode : Node
{
    [Output] public int _output;
}

[Serializable]
public sealed class EpisodeData
{
    public string episode = "";
    public string plotBranch = "A";
    public List<string> dependPrefabs = new();
}

public sealed class EpisodeNode : Node
{
    [Input] public int _input;
    [Output] public int _output;
    public EpisodeData sceneData = new();
}

/// <summary>A data asset holding a graph, like a drama's catalogue item.</summary>
public sealed class DramaItem : ScriptableObject
{
    public StoryGraph? dramaNameTree;
}
