namespace Dramalight.Engine.NodeGraphs;

public enum PortDirection { Input, Output }

/// <summary>A named port of a node; its connections stay in the order they were authored.</summary>
public sealed class NodePort
{
    readonly List<NodePort> _connections = new();

    internal NodePort(Node node, string fieldName, PortDirection direction, Type valueType)
    {
        this.node = node;
        this.fieldName = fieldName;
        this.direction = direction;
        ValueType = valueType;
    }

    public Node node { get; }
    public string fieldName { get; }
    public PortDirection direction { get; }
    public Type ValueType { get; }
    public bool IsInput => direction == PortDirection.Input;
    public bool IsOutput => direction == PortDirection.Output;
    public int ConnectionCount => _connections.Count;
    public bool IsConnected => _connections.Count > 0;

    /// <summary>The first connected port, or null.</summary>
    public NodePort? Connection => _connections.Count > 0 ? _connections[0] : null;

    public NodePort? GetConnection(int index) => index >= 0 && index < _connections.Count ? _connections[index] : null;

    /// <summary>The connected ports in authored order (a copy).</summary>
    public List<NodePort> GetConnections() => new(_connections);

    public bool IsConnectedTo(NodePort other) => _connections.Contains(other);

    /// <summary>Joins an output to an input (either way round); both ends record it, in order.</summary>
    public void Connect(NodePort other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.direction == direction) throw new ArgumentException($"'{fieldName}' and '{other.fieldName}' are both {direction} ports", nameof(other));
        if (IsConnectedTo(other)) return;
        _connections.Add(other);
        other._connections.Add(this);
    }

    public override string ToString() => $"{node.id}.{fieldName}";
}
