/*
 * Loads node graphs from JSON through Resources and checks the nodes, ports and connections that
 * result. Each test writes its files into the content fixture first, then loads them by their path
 * under Resources without the extension. One shared graph covers the well-formed case, both
 * directly and through a data asset that refers to it. A second, broken graph shows that bad nodes
 * and connections are dropped one at a time, each with its own error, while the rest still loads.
 */
using Dramalight.Engine.NodeGraphs;
using Dramalight.Engine.Tests.Assets;

namespace Dramalight.Engine.Tests.NodeGraphs;

public sealed class NodeGraphTests : IDisposable
{
    readonly ContentFixture _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// ep1 connects to ep2b before ep2a, while the node list has ep2a before ep2b. The two orders
    /// differ on purpose for the test: if they were the same, a loader that mixed them up would go
    /// unnoticed. Connections are written only on the output side.
    /// </summary>
    const string Graph = """
        { "graph": "StoryGraph", "fields": { "dramaName": "Larkspire" }, "nodes": [
          { "id": "start", "type": "BeginNode", "connections": { "_output": [ { "node": "ep1", "port": "_input" } ] } },
          { "id": "ep1", "type": "EpisodeNode", "fields": { "sceneData": { "episode": "ep1", "dependPrefabs": ["Sky Box"] } },
            "connections": { "_output": [ { "node": "ep2b", "port": "_input" }, { "node": "ep2a", "port": "_input" } ] } },
          { "id": "ep2a", "type": "EpisodeNode", "fields": { "sceneData": { "episode": "ep2a" } },
            "connections": { "_output": [ { "node": "end", "port": "_input" } ] } },
          { "id": "ep2b", "type": "EpisodeNode", "fields": { "sceneData": { "episode": "ep2b", "plotBranch": "B" } },
            "connections": { "_output": [ { "node": "end", "port": "_input" } ] } },
          { "id": "end", "type": "EpisodeNode", "fields": { "sceneData": { "episode": "end" } } }
        ] }
        """;

    [Fact]
    public void Nodes_and_connections_keep_their_authored_order()
    {
        _content.Write("Resources/Graphs/Larkspire.json", Graph);

        var graph = Resources.Load<StoryGraph>("Graphs/Larkspire");

        Assert.NotNull(graph);
        Assert.Empty(ContentFixture.Errors());
        Assert.Equal("Larkspire", graph.dramaName);
        Assert.Equal(new[] { "start", "ep1", "ep2a", "ep2b", "end" }, graph.nodes.Select(n => n.id));
        // Every node points back to the graph that owns it.
        Assert.All(graph.nodes, n => Assert.Same(graph, n.graph));

        var start = (BeginNode)graph.nodes[0];
        var first = Assert.IsType<EpisodeNode>(start.GetOutputPort("_output")!.Connection!.node);
        Assert.Equal("ep1", first.sceneData.episode);
        Assert.Equal(new[] { "Sky Box" }, first.sceneData.dependPrefabs);
        // Lookups respect direction: asking for an input by an output's name gives null, and the
        // other way round.
        Assert.Null(start.GetInputPort("_output"));
        Assert.Null(start.GetOutputPort("_input"));

        var next = first.GetOutputPort("_output")!.GetConnections();
        // Outgoing connections follow the order in ep1's own list, so ep2b comes first.
        Assert.Equal(new[] { "ep2b", "ep2a" }, next.Select(p => ((EpisodeNode)p.node).sceneData.episode));
        Assert.All(next, p => Assert.Equal("_input", p.fieldName));

        var end = graph.GetNode("end")!;
        // The file gives "end" no connections, so its input side is built from the outputs of
        // other nodes. The order follows the node list, ep2a then ep2b, not the order in which ep1
        // names them.
        Assert.Equal(new[] { "ep2a", "ep2b" }, end.GetInputPort("_input")!.GetConnections().Select(p => p.node.id));
        Assert.False(end.GetOutputPort("_output")!.IsConnected);
        // An unconnected port still exists; its Connection is null, and GetValue for it gives null
        // as well.
        Assert.Null(end.GetOutputPort("_output")!.Connection);
        Assert.Null(end.GetValue(end.GetOutputPort("_output")!));
    }

    [Fact]
    public void A_graph_is_an_asset_that_data_assets_refer_to()
    {
        _content.Write("Resources/Graphs/Larkspire.json", Graph);
        _content.Write("Resources/Datas/Larkspire.json", """{ "type": "DramaItem", "fields": { "dramaNameTree": { "asset": "Graphs/Larkspire" } } }""");

        var item = Resources.Load<DramaItem>("Datas/Larkspire");

        // The reference must resolve to the same instance that a direct load returns, not to a
        // second copy of the graph.
        Assert.Same(Resources.Load<StoryGraph>("Graphs/Larkspire"), item!.dramaNameTree);
    }

    [Fact]
    public void Unknown_node_types_and_dangling_connections_are_logged_with_the_file_and_node_id()
    {
        // Holds seven separate mistakes: an unknown type, a repeated id, two missing targets, a
        // missing target port, an undeclared port "_side", and an output joined to an output. The
        // link from start to ep1 is valid and is written from both ends.
        _content.Write("Resources/Graphs/Broken.json", """
            { "graph": "StoryGraph", "nodes": [
              { "id": "start", "type": "BeginNode", "connections": { "_output": [
                  { "node": "ghost", "port": "_input" }, { "node": "odd", "port": "_input" }, { "node": "ep1", "port": "_nope" },
                  { "node": "ep1", "port": "_input" } ], "_side": [] } },
              { "id": "odd", "type": "NoSuchNode" },
              { "id": "ep1", "type": "EpisodeNode", "connections": { "_input": [ { "node": "start", "port": "_output" } ] } },
              { "id": "ep1", "type": "EpisodeNode" },
              { "id": "loop", "type": "EpisodeNode", "connections": { "_output": [ { "node": "loop", "port": "_output" } ] } }
            ] }
            """);

        var graph = Resources.Load<NodeGraph>("Graphs/Broken");

        Assert.NotNull(graph);
        Assert.Equal(new[] { "start", "ep1", "loop" }, graph.nodes.Select(n => n.id));
        var port = graph.GetNode("start")!.GetOutputPort("_output")!;
        // Of the four connections written on start, only the last has both a loaded node and an
        // existing port.
        Assert.Equal(new[] { "ep1" }, port.GetConnections().Select(p => p.node.id));
        // The link is declared on start and again on ep1, yet it must count once.
        Assert.Equal(1, graph.GetNode("ep1")!.GetInputPort("_input")!.ConnectionCount);
        const string file = "content/Resources/Graphs/Broken.json: ";
        var errors = ContentFixture.Errors();
        Assert.Equal(7, errors.Length);
        Assert.Contains($"{file}node 'odd': unknown Node type 'NoSuchNode'; node skipped", errors);
        Assert.Contains($"{file}node 'ep1': the id is used twice; node skipped", errors);
        Assert.Contains($"{file}node 'start': connections._output[0]: dangling connection: no node 'ghost'", errors);
        // "odd" is in the file, but its node was skipped for its unknown type, so a connection to
        // it is reported as if the id did not exist.
        Assert.Contains($"{file}node 'start': connections._output[1]: dangling connection: no node 'odd'", errors);
        Assert.Contains($"{file}node 'start': connections._output[2]: dangling connection: node 'ep1' has no port '_nope'", errors);
        Assert.Contains($"{file}node 'start': connections._side: BeginNode has no port '_side'", errors);
        // Only the start of this message is checked, so its wording after the location may change
        // freely.
        Assert.Contains(errors, e => e.StartsWith($"{file}node 'loop': connections._output[0]: ", StringComparison.Ordinal));
    }
}
