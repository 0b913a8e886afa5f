/*
 * Checks how nodes build their ports from fields, marks and port behaviours, and how values are
 * pulled through the edges attached to those ports. GraphBuilder.Add runs the given setup before
 * the ports are built, so setup values can decide which ports appear; tests that change a node
 * later call UpdateAllPorts or edit the port list. Values are then read by processing the whole
 * graph or by calling the TryGet methods directly. Expected failures are checked through the
 * captured log or as exceptions. The last tests cover messages, names, creation and dependency
 * search, partly on nodes that belong to no graph.
 */
using Host;
using Host.Testing;
using Weftspan;

namespace Game.Tests.NodeGraph;

[Collection(ProcessStateCollection.Name)]
public sealed class NodePortTests : IDisposable
{
    private readonly LogCapture _logs = new();
    private readonly GraphBuilder _g = new();

    public void Dispose() => _logs.Dispose();

    [Fact]
    public void Ports_come_in_reverse_declaration_order_with_the_derived_class_first()
    {
        var node = _g.Add<DerivedTwoInputsNode>();
        // Within the base class the field declared later comes first, and the derived class goes
        // before its base. Code that takes a port by index depends on this order.
        Assert.Equal(["derived", "second", "first"], node.inputPorts.Select(p => p.fieldName));

        var inheritance = _g.Add<Inheritance2>();
        Assert.Equal(["In 2", "In 1", "In Base"], inheritance.inputPorts.Select(p => p.portData.displayName));
        Assert.Equal(["Out 2", "Out 1", "Out Base"], inheritance.outputPorts.Select(p => p.portData.displayName));
        Assert.All(inheritance.GetAllPorts(), p => Assert.Equal(typeof(float), p.portData.displayType));
    }

    [Fact]
    public void Marks_give_names_multiplicity_tooltips_icons_and_layout()
    {
        var console = _g.Add<Weftwork.Examples.ConsoleNode>();
        var log = console.GetInputPort("logText")!.portData;
        Assert.Equal("Log", log.displayName);
        Assert.Equal("If Object is null, this will be the log.", log.tooltip);
        Assert.False(log.acceptMultipleEdges);
        Assert.True(console.GetInputPort("executed")!.portData.acceptMultipleEdges);
        Assert.True(console.GetOutputPort("executes")!.portData.acceptMultipleEdges);

        // The two inputs carry opposite settings: input is vertical without an icon, input2 has an
        // icon and is not vertical. A mark leaking from one field to the other would fail here.
        var vertical = _g.Add<VerticalNode2>();
        Assert.True(vertical.GetInputPort("input")!.portData.vertical);
        Assert.False(vertical.GetInputPort("input")!.portData.showPortIcon);
        Assert.True(vertical.GetInputPort("input2")!.portData.showPortIcon);
        Assert.False(vertical.GetInputPort("input2")!.portData.vertical);
    }

    [Fact]
    public void An_unconnected_input_keeps_its_stored_value()
    {
        // With no edge there is nothing to pull, so the 2.5 set beforehand must survive until the
        // node copies its input to its output.
        var node = _g.Add<FloatNode>(n => n.input = 2.5f);
        _g.Process();
        Assert.Equal(2.5f, node.output);
    }

    // Pulls remember their port and their source: every change of edges or ports must show.
    [Fact]
    public void A_pull_follows_every_change_of_its_edges_and_ports()
    {
        var first = _g.Add<FloatNode>(n => n.input = 1);
        var second = _g.Add<FloatNode>(n => n.input = 2);
        var reader = _g.Add<SubNode>();
        _g.Connect(first, "output", reader, "inputA");
        _g.Process();
        Assert.Equal(1f, reader.inputA);

        // inputA takes a single edge, so this connection replaces the one from first. A pull that
        // still remembered its former source would read 1 instead of 2.
        _g.Connect(second, "output", reader, "inputA");
        _g.Process();
        Assert.Equal(2f, reader.inputA);

        // The 7 differs from every value the sources supply, so the 0 expected below proves that
        // the disconnect reset the field and that nothing was pulled into it afterwards.
        reader.inputA = 7;
        _g.Graph.Disconnect(reader.GetInputPort("inputA")!.GetEdges()[0]);
        _g.Connect(first, "output", reader, "inputB");
        _g.Process();
        Assert.Equal((0f, 1f), (reader.inputA, reader.inputB));

        var old = reader.GetInputPort("inputB")!;
        reader.RemovePort(input: true, "inputB");
        Assert.Null(reader.GetInputPort("inputB"));
        reader.AddPort(true, "inputB", new PortData());
        // The new port has the same field name as the removed one, so the name alone cannot tell
        // them apart. Comparing references shows whether the lookup still hands out the old
        // object.
        Assert.NotSame(old, reader.GetInputPort("inputB"));
    }

    // Pulls remember the port they found by name: a change of the port list, by a port behaviour
    // or through the list itself, must show in the next lookup.
    public static TheoryData<string, Action<ShrinkingPortsNode>> PortListChanges => new()
    {
        { "the behaviour yields the ports in another order", n => { n.identifiers = ["1", "0"]; n.UpdateAllPorts(); } },
        { "the behaviour drops the first port", n => { n.identifiers = ["1"]; n.UpdateAllPorts(); } },
        { "a port of the field is put first", n => n.inputPorts.Insert(0, new NodePort(n, "values", new PortData { identifier = "new" })) },
        { "the first port is replaced", n => n.inputPorts[0] = new NodePort(n, "values", new PortData { identifier = "new" }) },
        { "the list is reversed", n => n.inputPorts.Reverse() },
        { "the list is sorted", n => n.inputPorts.Sort((a, b) => string.CompareOrdinal(b.portData.identifier, a.portData.identifier)) },
        { "the first port is removed", n => n.inputPorts.RemoveAt(0) },
        { "the list is emptied", n => n.inputPorts.Clear() },
        { "the list is replaced", n => n.inputPorts = new NodeInputPortContainer(n) { new NodePort(n, "values", new PortData { identifier = "new" }) } },
        { "the node is disabled", n => n.DisableInternal() },
        { "the node's ports are built again", n => n.Initialize(n.graph!) },
    };

    [Theory]
    [MemberData(nameof(PortListChanges))]
    public void A_port_lookup_sees_every_change_of_the_port_list(string what, Action<ShrinkingPortsNode> change)
    {
        var node = _g.Add<ShrinkingPortsNode>();
        // This first lookup has to come before the change: it gives the node a port to remember,
        // without which a stale answer could not occur. Two ports share the field, and a lookup
        // without an identifier returns the first.
        Assert.Same(node.inputPorts[0], node.GetInputPort(nameof(node.values)));

        change(node);

        // The expected port is searched for in the list as it now stands, so one check serves
        // every row. Where the change leaves no port for the field, both sides are null and the
        // references still match. The row's text is the failure message.
        Assert.True(ReferenceEquals(node.inputPorts.FirstOrDefault(p => p.fieldName == nameof(node.values)), node.GetInputPort(nameof(node.values))), what);
    }

    [Fact]
    public void A_single_read_takes_the_first_edge_and_the_all_read_takes_every_edge_in_attach_order()
    {
        var reader = _g.Add<ReaderNode>();
        // The outputs are set directly and the graph is not processed, so the reads below return
        // exactly these stored values.
        var sources = new[] { 1f, 2f, 3f }.Select(v => _g.Add<FloatNode>(n => n.output = v)).ToArray();
        foreach (var source in sources)
        {
            _g.Connect(source, "output", reader, "many");
        }

        // Starting from -1, which no source holds, shows that the read wrote to the variable.
        var value = -1f;
        reader.TryGetInputValue("many", ref value);
        Assert.Equal(1f, value);
        Assert.Equal([1f, 2f, 3f], reader.TryGetAllInputValues<float>("many"));
    }

    [Fact]
    public void The_all_read_gives_the_default_for_a_source_of_another_type()
    {
        var reader = _g.Add<ReaderNode>();
        _g.Connect(_g.Add<IntSourceNode>(n => n.output = 9), "output", reader, "many");
        _g.Connect(_g.Add<FloatNode>(n => n.output = 4.5f), "output", reader, "many");

        // The int 9 is not converted to a float. Its edge still takes up a place in the result, as
        // 0, so positions keep matching the attached edges.
        Assert.Equal([0f, 4.5f], reader.TryGetAllInputValues<float>("many"));
    }

    [Fact]
    public void A_node_without_an_answer_logs_its_class_on_every_read_and_gives_nothing()
    {
        var reader = _g.Add<PrintNode>(n => n.obj = "before");
        _g.Connect(_g.Add<SceneObjectNode>(), "output", reader, "obj");

        // Processing twice separates logging on every read, which gives two entries, from logging
        // once per class, which would give one. The reader keeps "before" because a source without
        // an answer must not overwrite the field.
        _g.Process();
        _g.Process();

        Assert.Equal("before", reader.obj);
        Assert.Equal(2, _logs.Entries.Count(e => e.Level == LogLevel.Error && e.Message == "SceneObjectNode 未重写TryGetOutputValue函数，将无法正确获取输出值"));
    }

    [Fact]
    public void Reading_a_field_without_an_input_port_fails_naming_it()
    {
        var node = _g.Add<FloatNode>();
        var value = 0f;
        // A missing port is treated as a mistake by the caller and throws, unlike GetInputPort,
        // which returns null for a name it cannot find.
        var error = Assert.Throws<KeyNotFoundException>(() => node.TryGetInputValue("nothing", ref value));
        Assert.Contains("nothing", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Disconnecting_the_last_edge_resets_list_reference_and_value_fields_unless_the_node_refuses(bool resettable)
    {
        var reader = _g.Add<ReaderNode>(n => n.resettable = resettable);
        // Each edge is the sole one on its field, so each disconnect below removes a last edge.
        // Nothing is processed, so the fields still hold the reader's own starting values at that
        // point.
        var edges = new[]
        {
            _g.Connect(_g.Add<CircleRadians>(), "outputRadians", reader, "list"),
            _g.Connect(_g.Add<StringNode>(), "output", reader, "text"),
            _g.Connect(_g.Add<IntSourceNode>(), "output", reader, "number"),
        };

        foreach (var edge in edges)
        {
            _g.Graph.Disconnect(edge);
        }

        if (resettable)
        {
            // The list ends up empty rather than null, while the string becomes null and the int
            // 0.
            Assert.Empty(reader.list);
            Assert.Null(reader.text);
            Assert.Equal(0, reader.number);
        }
        else
        {
            // A node that refuses the reset keeps the values it had before the disconnect.
            Assert.Equal([1f, 2f], reader.list);
            Assert.Equal("kept", reader.text);
            Assert.Equal(7, reader.number);
        }
    }

    [Fact]
    public void A_port_no_longer_yielded_is_removed_while_its_edges_stay_in_the_graph()
    {
        var node = _g.Add<ShrinkingPortsNode>();
        Assert.Equal(["0", "1"], node.inputPorts.Select(p => p.portData.identifier));
        // The edge goes to the port with identifier "1", the one about to disappear; on "0" the
        // test would prove nothing.
        var edge = _g.Connect(_g.Add<FloatNode>(), "output", node, "values", inputId: "1");

        node.identifiers = ["0"];
        node.UpdateAllPorts();

        Assert.Equal(["0"], node.inputPorts.Select(p => p.portData.identifier));
        // Dropping a port does not remove its edge from the graph. This differs from a port that
        // stays but changes to an incompatible type, where the edge leaves the graph too.
        Assert.Contains(edge, _g.Graph.edges);
    }

    [Fact]
    public void A_port_whose_type_changes_to_an_unconnectable_one_loses_its_edges()
    {
        var node = _g.Add<TypeSwitchNode>();
        var port = node.GetInputPort("input")!;
        Assert.Equal(typeof(string), port.portData.displayType);
        _g.Connect(_g.Add<StringNode>(), "output", node, "input", inputId: "input");

        node.toggleType = true;
        node.UpdateAllPorts();

        // The port object is updated in place, so references to it stay valid while its type goes
        // from string to float. The string edge no longer fits and is taken off both the port and
        // the graph.
        Assert.Same(port, node.GetInputPort("input"));
        Assert.Equal(typeof(float), port.portData.displayType);
        Assert.Empty(port.GetEdges());
        Assert.Empty(_g.Graph.edges);
    }

    [Fact]
    public void A_behaviour_naming_no_port_field_is_logged_and_the_field_keeps_its_default_port()
    {
        var node = _g.Add<BadBehaviorNode>();
        // Three separate mistakes are reported: a field name that does not exist, a method of the
        // wrong shape for a field behaviour, and one of the wrong shape for a type behaviour. None
        // of them throws, and the node's real field still gets its ordinary float port.
        Assert.True(_logs.Contains(LogLevel.Error, "Invalid field name for custom port behavior: Ports, missing"));
        Assert.True(_logs.Contains(LogLevel.Error, "The function Int32 NotFieldShaped() cannot be converted to the required delegate format: CustomPortBehaviorDelegate"));
        Assert.True(_logs.Contains(LogLevel.Error, "Cannot convert method Int32 NotTypeShaped() to a delegate of type Weftspan.CustomPortTypeBehaviorDelegate"));
        Assert.Equal(typeof(float), Assert.Single(node.inputPorts).portData.displayType);
    }

    [Fact]
    public void A_type_behaviour_builds_the_ports_of_every_field_of_its_type_from_the_fields_value()
    {
        var node = _g.Add<TypeBehaviorNode>(n => (n.first.count, n.second.count) = (1, 2));

        // The counts 1 and 2 yield one port for first and two for second. Fields come in reverse
        // declaration order, but the ports within a field keep the order in which the behaviour
        // yields them, so second0 precedes second1.
        Assert.Equal(["second0", "second1", "first0"], node.inputPorts.Select(p => p.portData.identifier));
        Assert.Equal(["second 0", "second 1", "first 0"], node.inputPorts.Select(p => p.portData.displayName));
    }

    [Fact]
    public void A_message_is_kept_once_and_removals_are_announced()
    {
        var node = new FloatNode();
        var added = new List<(string, NodeMessageType)>();
        var removed = new List<string>();
        node.onMessageAdded += (m, t) => added.Add((m, t));
        node.onMessageRemoved += removed.Add;

        node.AddMessage("a", NodeMessageType.Warning);
        // The text alone identifies a message: this repeat is ignored although its type differs,
        // and the first type, Warning, stays.
        node.AddMessage("a", NodeMessageType.Error);
        node.AddMessage("bcd", NodeMessageType.Info);
        // "c" matches inside "bcd" but not "a", so one message goes here. ClearMessages then
        // announces the remaining "a", which gives the removal order bcd, a.
        node.RemoveMessageContains("c");
        node.ClearMessages();

        Assert.Equal([("a", NodeMessageType.Warning), ("bcd", NodeMessageType.Info)], added);
        Assert.Equal(["bcd", "a"], removed);
        Assert.Empty(node.messages);
    }

    [Fact]
    public void The_custom_name_falls_back_to_the_class_name()
    {
        var node = new SubNode();
        // Without a custom name the result is "Sub" and not the full "SubNode".
        Assert.Equal("Sub", node.GetCustomName());
        node.SetCustomName("Minus");
        Assert.Equal("Minus", node.GetCustomName());
    }

    [Fact]
    public void Creating_from_a_type_makes_only_nodes()
    {
        // Both an unrelated class and BaseNode itself are answered with null rather than an
        // exception, so callers have to check the result.
        Assert.Null(BaseNode.CreateFromType(typeof(NotANode), Vector2.Zero));
        Assert.Null(BaseNode.CreateFromType(typeof(BaseNode), Vector2.Zero));

        var node = BaseNode.CreateFromType(typeof(FloatNode), new Vector2(3, 4))!;
        // The given point becomes the corner of a 100 by 100 rectangle. The rank stays at -1 until
        // a graph has ranked the node.
        Assert.Equal(new Rect(3, 4, 100, 100), node.position);
        Assert.True(Guid.TryParse(node.GUID, out _));
        Assert.Equal(-1, node.computeOrder);
    }

    [Fact]
    public void Dependencies_are_searched_depth_first_and_the_search_is_bounded_on_cycles()
    {
        var a = _g.Add<TraceNode>(n => n.label = "a");
        var b = _g.Add<TraceNode>(n => n.label = "b");
        var c = _g.Add<TraceNode>(n => n.label = "c");
        _g.Connect(a, "output", b, "input");
        _g.Connect(b, "output", c, "input");
        Assert.Same(a, c.FindInDependencies(n => n == a));

        _g.Connect(c, "output", a, "input");
        // The edge from c to a has closed the loop, and no FloatNode exists to end the search
        // early. An unbounded search would keep circling; this one has to give up and return null.
        Assert.Null(c.FindInDependencies(n => n is FloatNode));
    }
}
