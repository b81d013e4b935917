namespace Dramalight.Engine.NodeGraphs;

/// <summary>A graph asset: nodes in authored order, joined from output ports to input ports.</summary>
public class NodeGraph : ScriptableObject
{
    readonly List<Node> _nodes = new();

    /// <summary>The nodes in authored order.</summary>
    public IReadOnlyList<Node> nodes => _nodes;

    public Node? GetNode(string id)
    {
        foreach (var node in _nodes)
            if (node.id == id) return node;
        return null;
    }

    internal void AddNode(Node node)
    {
        node.graph = this;
        _nodes.Add(node);
    }
}
