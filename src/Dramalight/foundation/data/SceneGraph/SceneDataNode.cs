using Dramalight.Engine.NodeGraphs;

namespace Dramalight;

/// <summary>One episode of a drama's scene graph; its successors, in connection order, are the ways on.</summary>
public class SceneDataNode : Node
{
    public const string InputPort = "_input";
    public const string OutputPort = "_output";

    [Input] public int _input;
    [Output] public int _output;
    public SceneData sceneData = new();

    /// <summary>The nodes connected to the output, in authored order.</summary>
    public List<Node> Successors()
    {
        var list = new List<Node>();
        var port = GetOutputPort(OutputPort);
        if (port == null) return list;
        for (int i = 0; i < port.ConnectionCount; i++)
        {
            var node = port.GetConnection(i)?.node;
            if (node != null) list.Add(node);
        }
        return list;
    }

    public override object? GetValue(NodePort port) => null;
}
