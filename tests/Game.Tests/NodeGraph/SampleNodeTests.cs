/*
 * Pins down the behaviour of the sample nodes: their arithmetic, the ports they offer, and what
 * they do with missing or mismatched inputs. A typical test adds nodes to the builder's graph,
 * feeds them from float sources, processes the graph and reads the output fields. Nodes pull their
 * inputs while they are processed, and a pull that gets no answer leaves the field as it was,
 * which several tests rely on. Tests of dynamic ports also check the port list between
 * connections. The graph and log capture belong to one test, as xUnit creates an instance for
 * each.
 */
using Host;
using Host.Assets;
using Host.Testing;
using Weftspan;

namespace Game.Tests.NodeGraph;

[Collection(ProcessStateCollection.Name)]
public sealed class SampleNodeTests : IDisposable
{
    private readonly LogCapture _logs = new();
    private readonly GraphBuilder _g = new();

    public void Dispose() => _logs.Dispose();

    private FloatNode Source(float value) => _g.Add<FloatNode>(n => n.input = value);

    [Fact]
    public void Inheritance2_multiplies_each_level_by_its_own_factor()
    {
        var node = _g.Add<Inheritance2>();
        _g.Connect(Source(1), "output", node, "input");
        _g.Connect(Source(2), "output", node, "input1");
        _g.Connect(Source(3), "output", node, "input2");

        _g.Process();

        // The factors are 42, 43 and 44 from the base class down: 1 * 42 = 42, 2 * 43 = 86 and 3 *
        // 44 = 132. Different inputs make a mixed-up level visible.
        Assert.Equal((42f, 86f, 132f), (node.output, node.output1, node.output2));
    }

    /// <summary>
    /// With b connected, 5 - 3 = 2. Without the edge b is not pulled, so the field's stored 0 is
    /// used and the result stays 5; the 3 in that row never reaches the node.
    /// </summary>
    [Theory]
    [InlineData(5f, 3f, true, 2f)]
    [InlineData(5f, 3f, false, 5f)]
    public void Sub_subtracts_b_from_a_and_an_unconnected_b_keeps_its_stored_value(float a, float b, bool connectB, float expected)
    {
        var sub = _g.Add<SubNode>();
        _g.Connect(Source(a), "output", sub, "inputA");
        if (connectB)
        {
            _g.Connect(Source(b), "output", sub, "inputB");
        }

        _g.Process();

        Assert.Equal(expected, sub.output);
    }

    [Theory]
    [InlineData(0.5f, 21f)]
    [InlineData(float.NaN, float.NaN)]
    public void Switch_and_message_node_2_multiply_by_42(float input, float expected)
    {
        var message = _g.Add<MessageNode2>();
        var change = _g.Add<SwitchNode>();
        _g.Connect(Source(input), "output", message, "input");
        _g.Connect(Source(input), "output", change, "input");

        _g.Process();

        // The tuples are compared with Equals, under which NaN equals NaN, so the NaN row can
        // pass; the == operator would report a difference.
        Assert.Equal((expected, expected), (message.output, change.output));
    }

    [Fact]
    public void Value_nodes_copy_their_input_and_vertical_nodes_fan_it_out()
    {
        var vector = _g.Add<VectorNode>(n => n.input = new Vector4(1, 2, 3, 4));
        var vertical = _g.Add<VerticalNode>();
        _g.Connect(Source(6), "output", vertical, "input");
        // Select is lazy, so ToArray is what makes the readers and their edges exist before
        // processing. Without it, each later enumeration would also add new nodes instead of
        // returning the ones that ran.
        var readers = new[] { "output", "output2", "output3" }.Select(port =>
        {
            var reader = _g.Add<RenamableNode>();
            _g.Connect(vertical, port, reader, "input");
            return reader;
        }).ToArray();
        var vertical2 = _g.Add<VerticalNode2>();
        _g.Connect(Source(7), "output", vertical2, "input");
        _g.Connect(Source(100), "output", vertical2, "input2");
        var settings = _g.Add<SettingsNode>(n => n.input = 8);

        _g.Process();

        Assert.Equal(new Vector4(1, 2, 3, 4), vector.output);
        Assert.All(readers, r => Assert.Equal(6f, r.output));
        // Both outputs repeat the first input, 7. The 100 is pulled into input2 but reaches
        // neither output.
        Assert.Equal((7f, 7f, 100f), (vertical2.output, vertical2.output2, vertical2.input2));
        Assert.Equal(8f, settings.output);
        Assert.True(readers[0].isRenamable);
    }

    /// <summary>
    /// The text "4" is not parsed into a number. The pull goes unanswered, so the reader's own 3 is
    /// passed to its output.
    /// </summary>
    [Fact]
    public void A_float_input_pulling_from_a_text_keeps_its_value()
    {
        var reader = _g.Add<RenamableNode>(n => n.input = 3);
        _g.Connect(_g.Add<TextNode>(n => n.output = "4"), "output", reader, "input");
        _g.Process();
        Assert.Equal(3f, reader.output);
    }

    [Fact]
    public void Custom_ports_grow_with_edges_and_never_shrink()
    {
        var node = _g.Add<CustomPortsNode>();
        Assert.Equal(["In 0"], Labels(node.inputPorts));
        Assert.Equal(typeof(float), node.inputPorts[0].portData.displayType);

        var first = _g.Connect(Source(5), "output", node, "inputs", inputId: "0");
        // Connecting to the last port makes a further free one appear: one edge gives two ports,
        // two edges give three. Removing both edges leaves the count at three, so identifiers
        // handed out earlier stay valid.
        Assert.Equal(["In 0", "In 1"], Labels(node.inputPorts));
        var second = _g.Connect(Source(6), "output", node, "inputs", inputId: "1");
        Assert.Equal(3, node.portCount);

        _g.Graph.Disconnect(first);
        _g.Graph.Disconnect(second);
        Assert.Equal(["In 0", "In 1", "In 2"], Labels(node.inputPorts));
    }

    [Fact]
    public void Custom_ports_read_only_their_first_port_and_answer_each_output_edge_with_its_value()
    {
        var node = _g.Add<CustomPortsNode>();
        _g.Connect(Source(5), "output", node, "inputs", inputId: "0");
        _g.Connect(Source(6), "output", node, "inputs", inputId: "1");
        var reader = _g.Add<FloatNode>();
        var late = _g.Add<FloatNode>();
        _g.Connect(node, "outputs", reader, "input");
        _g.Connect(node, "outputs", late, "input");

        var processor = new ProcessWeftspan(_g.Graph);
        // The graph's order is computed before the processor refreshes its own from it. The test
        // drives the processor directly so that the exception from Run can be caught here.
        _g.Graph.UpdateComputeOrder();
        processor.UpdateComputeOrder();
        Assert.Throws<ArgumentOutOfRangeException>(processor.Run);

        // Only the 5 from port 0 is stored; the 6 on port 1 is not read. The first output edge
        // takes element 0, while the second asks for element 1 of a one-element list, which raises
        // the exception after the first reader has been served.
        Assert.Equal([5f], node.outputs);
        Assert.Equal(5f, reader.output);
    }

    [Fact]
    public void Custom_ports_without_an_edge_on_the_first_port_add_nothing()
    {
        var node = _g.Add<CustomPortsNode>();
        _g.Process();
        Assert.Empty(node.outputs);
    }

    [Fact]
    public void Port_data_offers_four_fixed_ports_and_sums_the_floats_on_the_first()
    {
        var node = _g.Add<CustomPortData>();
        Assert.Equal(["0", "1", "2", "3"], node.inputPorts.Select(p => p.portData.identifier));
        Assert.Equal([typeof(float), typeof(int), typeof(SceneObject), typeof(Sprite)], node.inputPorts.Select(p => p.portData.displayType));
        _g.Process();
        Assert.Equal(0f, node.output);

        _g.Connect(Source(2.5f), "output", node, "inputs", inputId: "0");
        _g.Connect(_g.Add<IntSourceNode>(n => n.output = 4), "output", node, "inputs", inputId: "1");
        _g.Process();
        // The integer 4 arrives on port 1 and is left out of the sum, so the result is 2.5 and not
        // 6.5.
        Assert.Equal(2.5f, node.output);
    }

    [Fact]
    public void Port_data_fails_on_a_value_that_is_not_a_float()
    {
        var node = _g.Add<CustomPortData>();
        _g.Connect(_g.Add<VectorNode>(), "output", node, "inputs", inputId: "0");
        // The Vector4 reaches the first port as it is, and reading it as a float throws instead of
        // converting or skipping it. The output still holds 0 afterwards.
        Assert.Throws<InvalidCastException>(() => _g.Process());
        Assert.Equal(0f, node.output);
    }

    [Fact]
    public void The_all_ports_node_orders_its_fourteen_inputs_and_outputs_backwards()
    {
        var node = _g.Add<AllPortTestNode>();

        Assert.Equal(14, node.inputPorts.Count);
        Assert.Equal(14, node.outputPorts.Count);
        // Checking the first and last port on both sides fixes the order as well as the count, so
        // adding, removing or moving a port field in the node can break these lines.
        Assert.Equal(("input_HashSet", "input_Boolean"), (node.inputPorts[0].portData.displayName, node.inputPorts[^1].portData.displayName));
        Assert.Equal(("output_Texture2D", "output_List"), (node.outputPorts[0].portData.displayName, node.outputPorts[^1].portData.displayName));
        Assert.Equal("Array", node.GetInputPort("input_Array")!.portData.portIconName);
        Assert.All(node.GetAllPorts(), p => Assert.True(p.portData.showPortIcon));
        Assert.Equal(new int[3, 3], node.input_Array);
    }

    [Fact]
    public void Editor_test_nodes_have_their_ports_defaults_and_do_nothing_when_processed()
    {
        var drawer = _g.Add<DrawerFieldTestNode>();
        var fields = _g.Add<FieldTestNode>(n => n.i = 3);
        var processor = _g.Process();
        // The snapshot is taken after one run and compared after another, so a processing step
        // that changed a serialized field would show up as different JSON.
        var before = JsonSerializer.SerializeNode(fields).jsonDatas;

        processor.Run();

        Assert.Equal(14, drawer.inputPorts.Count);
        Assert.Empty(drawer.outputPorts);
        // Reflection picks the input fields that are not drawn as drawers; just one is expected,
        // so adding an input without ShowAsDrawer fails here.
        Assert.Equal(["intInput2"], typeof(DrawerFieldTestNode).GetFields()
            .Where(f => f.IsDefined(typeof(InputAttribute), false) && !f.IsDefined(typeof(ShowAsDrawer), false)).Select(f => f.Name));
        Assert.Empty(fields.GetAllPorts());
        Assert.Equal(Game.Tools.NodeGraph.Samples.Values.ClearMode.SolidColor, fields.flags);
        Assert.Equal(2, (int)fields.flags);
        Assert.Empty(fields.Numbers);
        Assert.Equal(before, JsonSerializer.SerializeNode(fields).jsonDatas);
    }

    [Fact]
    public void The_message_node_keeps_its_message_while_the_input_is_not_exactly_42()
    {
        var node = _g.Add<MessageNode>();
        var added = new List<(string, NodeMessageType)>();
        var removed = new List<string>();
        node.onMessageAdded += (m, t) => added.Add((m, t));
        node.onMessageRemoved += removed.Add;
        var processor = new ProcessWeftspan(_g.Graph);

        processor.Run();
        processor.Run();
        // Two runs with a wrong input raise the added event once, because a message already
        // present is not added again. The removed event has no such check: two runs at 42 raise it
        // twice, though the second finds no message left.
        Assert.Equal([("Input is not 42 !", NodeMessageType.Error)], added);
        Assert.Equal(["Input is not 42 !"], node.messages);

        node.input = 42f;
        processor.Run();
        processor.Run();
        Assert.Equal(["Input is not 42 !", "Input is not 42 !"], removed);
        Assert.Empty(node.messages);

        // Adding 1 to the bit pattern gives the next float above 42, about 0.000004 larger. The
        // message must return for it, so a comparison with a tolerance would fail this test.
        node.input = BitConverter.Int32BitsToSingle(BitConverter.SingleToInt32Bits(42f) + 1);
        node.messageType = NodeMessageType.Warning;
        processor.Run();
        Assert.Equal(("Input is not 42 !", NodeMessageType.Warning), added[^1]);
    }

    [Fact]
    public void A_print_node_fed_an_empty_output_keeps_its_previous_object()
    {
        var print = _g.Add<PrintNode>(n => n.obj = "previous");
        _g.Connect(_g.Add<PrefabNode>(), "output", print, "obj");
        _g.Process();
        // The prefab node has nothing to give, so the pull does not overwrite the field with null.
        Assert.Equal("previous", print.obj);
    }

    [Fact]
    public void Multi_add_sums_every_edge_of_its_one_port_and_counts_other_types_as_zero()
    {
        var add = _g.Add<MultiAddNode>();
        var port = Assert.Single(add.inputPorts);
        Assert.Equal(("In ", true), (port.portData.displayName, port.portData.acceptMultipleEdges));
        _g.Process();
        Assert.Equal(0f, add.output);

        foreach (var value in new[] { 1f, 2f, 3f })
        {
            _g.Connect(Source(value), "output", add, "inputs");
        }
        _g.Connect(_g.Add<StringNode>(n => n.output = "10"), "output", add, "inputs");
        _g.Process();

        // The sum is 1 + 2 + 3 = 6. The text "10" adds zero: it is neither parsed nor treated as
        // an error.
        Assert.Equal(6f, add.output);
    }

    [Fact]
    public void Port_tests_have_eight_single_edge_ports_on_each_side()
    {
        var node = _g.Add<PortConnectionTests>();
        var ids = Enumerable.Range(0, 8).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(ids, node.inputPorts.Select(p => p.portData.identifier));
        Assert.Equal(ids, node.outputPorts.Select(p => p.portData.identifier));
        Assert.All(node.GetAllPorts(), p => Assert.False(p.portData.acceptMultipleEdges));
        Assert.Equal(typeof(Color), node.outputPorts[5].portData.displayType);
        Assert.Equal("Out 7", node.outputPorts[7].portData.displayName);
    }

    [Fact]
    public void The_type_switch_logs_what_text_it_reads()
    {
        var node = _g.Add<TypeSwitchNode>();
        _g.Connect(_g.Add<StringNode>(n => n.output = "hello"), "output", node, "input", inputId: "input");
        _g.Process();
        Assert.True(_logs.Contains(LogLevel.Info, "Input: hello"));

        // The text edge cannot stay on a float port: it is dropped and the field reset.
        node.toggleType = true;
        // Setting the toggle alone does not change the port; UpdateAllPorts rebuilds it with the
        // new type and rechecks its edges.
        node.UpdateAllPorts();
        Assert.Empty(_g.Graph.edges);
        Assert.Null(node.input);
    }

    [Fact]
    public void The_type_switch_switched_to_float_keeps_its_text_when_fed_a_float()
    {
        var node = _g.Add<TypeSwitchNode>(n => n.input = "earlier");
        node.toggleType = true;
        node.UpdateAllPorts();
        _g.Connect(Source(1), "output", node, "input", inputId: "input");

        _g.Process();

        Assert.Equal(typeof(float), node.GetInputPort("input")!.portData.displayType);
        // The port is now typed float, but the field behind it still holds text, so the float goes
        // unanswered and the earlier text is logged again.
        Assert.Contains(_logs.Entries, e => e.Message == "Input: earlier");
    }

    private static IEnumerable<string?> Labels(IEnumerable<NodePort> ports) => ports.Select(p => p.portData.displayName);
}
