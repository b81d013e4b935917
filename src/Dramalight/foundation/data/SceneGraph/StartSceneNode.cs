using Dramalight.Engine.NodeGraphs;

namespace Dramalight;

/// <summary>The entry of a drama's scene graph.</summary>
public class StartSceneNode : Node
{
    public const string OutputPort = "_output";

    [Output] public int _output;

    /// <summary>The drama's first scene: the node at the first connection of the output, when it is a scene.</summary>
    public SceneDataNode? FirstScene()
    {
        var port = GetOutputPort(OutputPort);
        if (port == null || port.ConnectionCount == 0) return null;
        return port.GetConnection(0)?.node as SceneDataNode;
    }

    // Only the connections matter; the nodes carry no value.
    public override object? GetValue(NodePort port) => null;
}
