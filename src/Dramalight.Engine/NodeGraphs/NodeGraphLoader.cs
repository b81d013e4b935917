/*
 * Turns a parsed JSON graph into a live NodeGraph in two passes, so a connection may name a node
 * that comes later in the list. Load resolves and constructs the graph, BuildNode creates and
 * registers each node, and only then does Connect walk the kept JSON while ConnectOne joins the
 * ports. The enable calls come last, when the links are in place. One LoadContext travels through
 * all the steps and takes their errors, so a bad part is reported and skipped without stopping its
 * siblings.
 */
using System.Text.Json;

namespace Dramalight.Engine.NodeGraphs;

/// <summary>
/// Builds a graph from JSON:
/// {"graph": "SceneDataGraph", "fields": {...}, "nodes": [ {"id": "start", "type": "StartSceneNode", "fields": {...},
///   "connections": {"_output": [ {"node": "ep1", "port": "_input"} ]}} ]}.
/// A node of an unknown type, a duplicate id or a connection to a missing node or port is logged with the
/// file and the node id and left out; the rest of the graph loads.
/// </summary>
internal static class NodeGraphLoader
{
    static readonly string[] GraphKeys = { "graph", "fields", "nodes" };
    static readonly string[] NodeKeys = { "id", "type", "fields", "connections" };

    /// <summary>
    /// The root must be an object with a "graph" property, since EnumerateObject and GetProperty
    /// throw otherwise. A "graph" that is not a string, or does not resolve to a concrete graph
    /// type, is logged and gives null.
    /// </summary>
    public static NodeGraph? Load(JsonElement root, string display, ContentReader reader)
    {
        var ctx = new LoadContext(display, "", reader, new HashSet<string>(StringComparer.Ordinal));
        foreach (var entry in root.EnumerateObject())
            if (!GraphKeys.Contains(entry.Name)) ctx.Error("", $"unknown key \"{entry.Name}\"");
        var graphJson = root.GetProperty("graph");
        if (graphJson.ValueKind != JsonValueKind.String) { ctx.Error("graph", "must be the graph's type name"); return null; }
        if (!TypeRegistry.TryResolve(graphJson.GetString()!, typeof(NodeGraph), out var graphType, out var error) || graphType.IsAbstract)
        {
            // An empty error is taken to mean that the name did resolve and the type was refused
            // for being abstract.
            ctx.Error("graph", error.Length > 0 ? error : $"'{graphType.Name}' is abstract");
            return null;
        }
        var graph = (NodeGraph)ScriptableObject.Construct(graphType);
        if (root.TryGetProperty("fields", out var fields)) FieldBinder.ApplyAll(graph, fields, graphType.Name, ctx);

        // Pairs each accepted node with its JSON for the second pass; a skipped node is absent, so
        // its connections are not read either.
        var built = new List<(Node Node, JsonElement Json)>();
        if (root.TryGetProperty("nodes", out var nodes))
        {
            if (nodes.ValueKind != JsonValueKind.Array) ctx.Error("nodes", "must be a list");
            else
            {
                int i = 0;
                foreach (var json in nodes.EnumerateArray())
                {
                    // The index advances for skipped entries too, so nodes[2] in a message is the
                    // third entry of the JSON list.
                    var node = BuildNode(json, $"nodes[{i++}]", graph, ctx);
                    if (node != null) built.Add((node, json));
                }
            }
        }
        foreach (var (node, json) in built) Connect(node, json, graph, ctx);
        // Nodes are enabled in list order and before the graph, so the graph's own enable call
        // finds them already enabled.
        foreach (var (node, _) in built) node.CallOnEnable();
        graph.CallOnEnable();
        return graph;
    }

    static Node? BuildNode(JsonElement json, string where, NodeGraph graph, LoadContext ctx)
    {
        // TryGetProperty throws on anything but an object, so the kind is tested before the first
        // lookup.
        if (json.ValueKind != JsonValueKind.Object) { ctx.Error(where, "a node must be an object"); return null; }
        if (!json.TryGetProperty("id", out var idJson) || idJson.ValueKind != JsonValueKind.String || idJson.GetString()!.Length == 0)
        {
            ctx.Error(where, "\"id\" must be the node's id; node skipped");
            return null;
        }
        var id = idJson.GetString()!;
        var at = $"node '{id}'";
        foreach (var entry in json.EnumerateObject())
            if (!NodeKeys.Contains(entry.Name)) ctx.Error(at, $"unknown key \"{entry.Name}\"");
        // Earlier nodes are already in the graph, so the first holder of an id wins and
        // connections naming that id lead to it.
        if (graph.GetNode(id) != null) { ctx.Error(at, "the id is used twice; node skipped"); return null; }
        var typeName = json.TryGetProperty("type", out var typeJson) && typeJson.ValueKind == JsonValueKind.String ? typeJson.GetString()! : "";
        if (!TypeRegistry.TryResolve(typeName, typeof(Node), out var type, out var error) || type.IsAbstract)
        {
            ctx.Error(at, $"{(error.Length > 0 ? error : $"'{typeName}' is abstract")}; node skipped");
            return null;
        }
        var node = (Node)ScriptableObject.Construct(type);
        node.id = id;
        node.name = id;
        if (json.TryGetProperty("fields", out var fields)) FieldBinder.ApplyAll(node, fields, $"{at}: {type.Name}", ctx);
        graph.AddNode(node);
        return node;
    }

    /// <summary>
    /// A malformed "connections" value drops all of this node's links, while a bad port entry drops
    /// only that entry.
    /// </summary>
    static void Connect(Node node, JsonElement json, NodeGraph graph, LoadContext ctx)
    {
        if (!json.TryGetProperty("connections", out var connections)) return;
        var at = $"node '{node.id}'";
        if (connections.ValueKind != JsonValueKind.Object) { ctx.Error(at, "\"connections\" must map a port name to a list"); return; }
        foreach (var entry in connections.EnumerateObject())
        {
            var where = $"{at}: connections.{entry.Name}";
            var port = node.GetPort(entry.Name);
            if (port == null) { ctx.Error(where, $"{node.GetType().Name} has no port '{entry.Name}'"); continue; }
            if (entry.Value.ValueKind != JsonValueKind.Array) { ctx.Error(where, "must be a list of {\"node\": id, \"port\": name}"); continue; }
            int i = 0;
            foreach (var target in entry.Value.EnumerateArray()) ConnectOne(port, target, $"{where}[{i++}]", graph, ctx);
        }
    }

    static void ConnectOne(NodePort port, JsonElement target, string where, NodeGraph graph, LoadContext ctx)
    {
        // A target that is no object, a missing key and a value that is no string all become "",
        // so the one length test below covers them.
        string nodeId = target.ValueKind == JsonValueKind.Object && target.TryGetProperty("node", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : "";
        string portName = target.ValueKind == JsonValueKind.Object && target.TryGetProperty("port", out var p) && p.ValueKind == JsonValueKind.String ? p.GetString()! : "";
        if (nodeId.Length == 0 || portName.Length == 0) { ctx.Error(where, "a connection is {\"node\": id, \"port\": name}"); return; }
        var other = graph.GetNode(nodeId);
        if (other == null) { ctx.Error(where, $"dangling connection: no node '{nodeId}'"); return; }
        var otherPort = other.GetPort(portName);
        if (otherPort == null) { ctx.Error(where, $"dangling connection: node '{nodeId}' has no port '{portName}'"); return; }
        // NodePort.Connect throws when both ports have the same direction; testing here turns that
        // into a logged error and the load goes on.
        if (otherPort.direction == port.direction) { ctx.Error(where, $"'{port.fieldName}' and '{nodeId}.{portName}' are both {port.direction.ToString().ToLowerInvariant()}s"); return; }
        // Connect records the link on both ends and ignores a pair already joined, so a link
        // listed under both of its nodes is stored once.
        port.Connect(otherPort);
    }
}
