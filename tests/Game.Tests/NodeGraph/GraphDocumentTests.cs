/*
 * Reads graphs from sample files and JSON text, enables them and checks what they compute or keep.
 * Read and ReadFile are followed by OnGraphEnable before a graph is run, and that call is also
 * where stored nodes of the older form are turned into real ones. The sample tests compare node
 * outputs or log lines after a run. The others write a graph and read it back, try class names a
 * document may not create, and carry older nodes and parameters over to the present form.
 */
using Host;
using Host.Assets;
using Host.Testing;
using Weftspan;
using Weftwork.Examples;

namespace Game.Tests.NodeGraph;

[Collection(ProcessStateCollection.Name)]
public sealed class GraphDocumentTests : IDisposable
{
    private readonly HeadlessEngine _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Takes the name without its extension and returns the graph not yet enabled by the caller;
    /// each test does that itself.
    /// </summary>
    private static BaseGraph Sample(string name) =>
        GraphDocument.ReadFile(Path.Combine(ContentFolder.Root, "Assets", "Samples", "Graphs", name + ".json"));

    /// <summary>
    /// Single throws when there is no such node or more than one, so a sample must keep exactly one
    /// node of each type asked for here.
    /// </summary>
    private static T Only<T>(BaseGraph graph) => graph.nodes.OfType<T>().Single();

    [Fact]
    public void The_arithmetic_sample_subtracts_multiplies_and_sums_as_its_note_says()
    {
        var graph = Sample("Arithmetic");
        graph.OnGraphEnable();

        new ProcessWeftspan(graph).Run();

        Assert.Equal(2f, Only<SubNode>(graph).output);
        Assert.Equal(84f, Only<SwitchNode>(graph).output);
        Assert.Equal(92f, Only<MultiAddNode>(graph).output);
        Assert.Equal(["Input is not 42 !"], Only<MessageNode>(graph).messages);
        // The sample's own sticky note states the same sum, so the sample's values, its note and
        // these asserts have to change together.
        Assert.Contains("92 (Add)", graph.stickyNotes.Single().content, StringComparison.Ordinal);
    }

    [Fact]
    public void The_conditional_sample_takes_the_true_branch_and_loops_three_times()
    {
        var graph = Sample("Conditional");
        graph.OnGraphEnable();

        new ConditionalProcessor(graph).Run();

        var lines = _host.Logs.Entries.Where(e => e.Level is LogLevel.Info or LogLevel.Warning).Select(e => e.Message).ToList();
        // Only information and warning lines are compared, in the order logged. Messages alone do
        // not show their level, so the next assert checks separately that "loop done" is a
        // warning.
        Assert.Equal(["1 is less than 2", "loop body", "loop body", "loop body", "loop done"], lines);
        Assert.True(_host.Logs.Contains(LogLevel.Warning, "loop done"));
    }

    [Fact]
    public void The_parameter_sample_reads_its_input_through_relays()
    {
        var graph = Sample("ParametersAndRelays");
        graph.OnGraphEnable();
        Assert.True(graph.SetParameterValue("Input", 0.5f));

        var processor = new ProcessWeftspan(graph);
        processor.Run();
        // The second run reuses the same processor. The packed data must still hold two values
        // afterwards, so a relay may not add to what it gathered in the first run.
        processor.Run();

        // The input of 0.5 comes out as 21, a factor of 42.
        Assert.Equal(21f, Only<SwitchNode>(graph).output);
        var packed = Assert.IsType<RelayNode.PackedRelayData>(Only<PrintNode>(graph).obj);
        Assert.Equal([21f, 4f], packed.values);
        Assert.Equal("relayed", graph.GetParameterValue("Label"));
    }

    [Fact]
    public void A_written_graph_reads_back_to_the_same_document_and_the_same_results()
    {
        // Makes the classes of the test assembly known to the loader before a document names them.
        GraphTypes.Register(typeof(GraphDocumentTests).Assembly);
        var g = new GraphBuilder();
        var source = g.Add<FloatNode>(n =>
        {
            // NaN has no JSON number form, so this checks that it survives writing and reading. It
            // is tested with IsNaN at the end, after passing through the edge to the trace node.
            n.input = float.NaN;
            n.nodeCustomName = "source";
            n.position = new Rect(1, 2, 3, 4);
        });
        var trace = g.Add<TraceNode>(n => n.label = "traced");
        g.Connect(source, "output", trace, "input");
        g.Add<CircleRadians>(n => n.outputRadians = [0.5f, 1f]);
        g.Add<AllPortTestNode>(n => n.input_Array[1, 2] = 5);
        g.Add<FieldTestNode>(n =>
        {
            n.v4 = new Vector4(1, 2, 3, 4);
            n.curve = new ValueCurve { times = [0, 1], values = [2, 3] };
            n.Numbers = [4, 5];
        });
        g.Add<ConsoleNode>(n => n.TestDic["k"] = "v");
        g.Add<CustomPortsNode>(n => n.portCount = 4);
        var guid = g.Graph.AddExposedParameter("Tint", typeof(ColorParameter))!;
        g.Graph.UpdateExposedParameter(guid, Color.Red);
        g.Graph.AddGroup(new Group("group", new Vector2(1, 1)));
        g.Graph.OpenPinned(typeof(BaseGraph));

        var written = GraphDocument.Write(g.Graph);
        var read = GraphDocument.Read(written);

        // Writing the graph again compares everything that is written at once. A field left out
        // both times would also give equal text, so the asserts below look at values in the graph
        // that was read.
        Assert.Equal(written, GraphDocument.Write(read));
        read.OnGraphEnable();
        // The ports are counted after enabling, and follow from the stored port count of 4.
        Assert.Equal(4, Only<CustomPortsNode>(read).inputPorts.Count);
        Assert.Equal(5, Only<AllPortTestNode>(read).input_Array[1, 2]);
        Assert.Equal(Color.Red, read.GetParameterValue("Tint"));
        Assert.Equal(typeof(BaseGraph), read.pinnedElements.Single().editorType!.type);
        new ProcessWeftspan(read).Run();
        Assert.True(float.IsNaN(Only<TraceNode>(read).output));
        Assert.Equal("source", Only<FloatNode>(read).GetCustomName());
    }

    [Theory]
    [InlineData("Game.Tests.NodeGraph.NotANode")]
    [InlineData("System.IO.FileInfo")]
    [InlineData("Weftspan.BaseGraph")]
    [InlineData("Weftwork.Examples.ConditionalNode")]
    [InlineData("No.Such.Node")]
    public void A_document_can_create_only_node_classes_of_the_program(string typeName)
    {
        GraphTypes.Register(typeof(GraphDocumentTests).Assembly);
        // The count is compared with its value before reading, so instances created earlier do not
        // matter.
        var before = NotANode.Created;
        // The refused name is tried in three places: as a node, as an older node and as a
        // parameter. The two dollar signs make double braces the placeholder, so single braces
        // stay plain JSON.
        var json = $$"""
            {
              "nodes": [
                { "type": "{{typeName}}", "fields": {} },
                { "type": "FloatNode", "fields": { "GUID": "kept", "input": 1 } }
              ],
              "serializedNodes": [ { "type": "{{typeName}}", "jsonDatas": "{}" } ],
              "exposedParameters": [ { "type": "{{typeName}}", "fields": { "name": "x" } } ]
            }
            """;

        var graph = GraphDocument.Read(json);
        // One refused entry does not spoil the rest: the valid node next to it is kept with its
        // stored GUID.
        Assert.Equal(["kept"], graph.nodes.Select(n => n.GUID));
        Assert.Empty(graph.exposedParameters);
        Assert.True(_host.Logs.Contains(LogLevel.Error, typeName));

        graph.OnGraphEnable();
        // Enabling takes the nodes from the older list when the document has one. Its only entry
        // is refused, so the node "kept" is gone as well.
        Assert.Empty(graph.nodes);
        Assert.Equal(before, NotANode.Created);
    }

    [Fact]
    public void The_older_node_form_is_migrated_when_the_graph_is_enabled()
    {
        var node = BaseNode.CreateFromType<FloatNode>(Vector2.Zero)!;
        node.input = 2;
        var element = JsonSerializer.SerializeNode(node);
        Assert.Equal("type: FloatNode | JSON: " + element.jsonDatas, element.ToString());
        // This JSON breaks off before the value. It stands first in the list, so the good element
        // must still be migrated after the damaged one is left out.
        var damaged = new JsonElement("FloatNode", "{ \"input\": ");
        // The older elements pass through Write and Read before the graph is enabled, so both have
        // to preserve them as they are, the damaged one included.
        var graph = GraphDocument.Read(GraphDocument.Write(new BaseGraph { serializedNodes = [damaged, element] }));

        graph.OnGraphEnable();

        Assert.True(_host.Logs.Contains(LogLevel.Error, "The stored node of class \"FloatNode\" is damaged and left out"));
        var migrated = Assert.IsType<FloatNode>(Assert.Single(graph.nodes));
        Assert.Equal((node.GUID, 2f), (migrated.GUID, migrated.input));
        Assert.Single(migrated.inputPorts);
        // An element with a type but no stored data gives null and throws nothing.
        Assert.Null(JsonSerializer.DeserializeNode(new JsonElement { type = "FloatNode" }));
    }

    [Fact]
    public void An_older_parameter_keeps_its_stored_value_through_migration()
    {
        // The stored values are themselves JSON held as text. The title is therefore unwrapped
        // twice: reading the document leaves a quoted string with escaped inner quotes, and
        // reading that gives say "hi".
        const string json = """
            {
              "serializedNodes": [ { "type": "FloatNode", "jsonDatas": "{}" } ],
              "serializedParameterList": [
                {
                  "type": "Weftspan.ExposedParameter",
                  "fields": {
                    "guid": "g", "name": "Speed", "type": "System.Single",
                    "serializedValue": { "serializedType": "System.Single", "serializedName": "Speed", "serializedValue": "2.5" }
                  }
                },
                {
                  "type": "Weftspan.ExposedParameter",
                  "fields": { "guid": "t", "name": "Title", "type": "System.String", "serializedValue": { "serializedType": "System.String", "serializedValue": "\"say \\\"hi\\\"\"" } }
                }
              ]
            }
            """;
        var graph = GraphDocument.Read(json);
        // The parameter's migration is logged by Read, before the graph is enabled.
        Assert.True(_host.Logs.Contains(LogLevel.Info, "Migrated: 2.5 | Speed"));

        graph.OnGraphEnable();

        Assert.Equal(2.5f, graph.GetParameterValue("Speed"));
        Assert.Equal("say \"hi\"", graph.GetParameterValue("Title"));
        // The document names the general ExposedParameter class; the stored type System.String
        // decides that the migrated parameter is a StringParameter.
        Assert.IsType<StringParameter>(graph.GetExposedParameter("Title"));
    }
}
