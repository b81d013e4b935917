using System.Reflection;

namespace Dramalight.Engine.NodeGraphs;

/// <summary>
/// A node of a graph. Its ports are its fields marked [Input] or [Output], named after the field;
/// a game defines node classes and content names them by type.
/// </summary>
public abstract class Node : ScriptableObject
{
    static readonly Dictionary<Type, (FieldInfo Field, PortDirection Direction)[]> PortFields = new();
    readonly List<NodePort> _ports = new();

    protected Node()
    {
        foreach (var (field, direction) in PortFieldsOf(GetType()))
            _ports.Add(new NodePort(this, field.Name, direction, field.FieldType));
    }

    /// <summary>The node's id in its graph file.</summary>
    public string id { get; internal set; } = "";
    public NodeGraph? graph { get; internal set; }

    public IReadOnlyList<NodePort> Ports => _ports;
    public IEnumerable<NodePort> Inputs => _ports.Where(p => p.IsInput);
    public IEnumerable<NodePort> Outputs => _ports.Where(p => p.IsOutput);

    public NodePort? GetPort(string fieldName)
    {
        foreach (var port in _ports)
            if (port.fieldName == fieldName) return port;
        return null;
    }

    public NodePort? GetInputPort(string fieldName) => GetPort(fieldName) is { IsInput: true } p ? p : null;
    public NodePort? GetOutputPort(string fieldName) => GetPort(fieldName) is { IsOutput: true } p ? p : null;

    /// <summary>The value an output port gives; nodes that only carry connections give nothing.</summary>
    public virtual object? GetValue(NodePort port) => null;

    static (FieldInfo, PortDirection)[] PortFieldsOf(Type type)
    {
        lock (PortFields)
        {
            if (PortFields.TryGetValue(type, out var cached)) return cached;
            var list = new List<(FieldInfo, PortDirection)>();
            var chain = new List<Type>();
            for (var t = type; t != null && t != typeof(Node); t = t.BaseType) chain.Add(t);
            chain.Reverse();
            foreach (var t in chain)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (f.IsDefined(typeof(InputAttribute))) list.Add((f, PortDirection.Input));
                    else if (f.IsDefined(typeof(OutputAttribute))) list.Add((f, PortDirection.Output));
                }
            cached = list.ToArray();
            PortFields[type] = cached;
            return cached;
        }
    }
}
