/*
 * Checks how a graph ranks its nodes, runs them in that order, and keeps its nodes, edges and
 * ports consistent while they are connected, removed, enabled and stored. Most tests build a small
 * graph with Node and Link on the shared GraphBuilder, then process or rank it and compare
 * computeOrder with the labels collected in _trace. Tests about loading start from StoredChain
 * instead, which fills a graph by hand so that OnGraphEnable has the work of building ports and
 * attaching edges. xUnit makes a new instance for each test, so builder, trace and log capture
 * start fresh.
 */
using Host;
using Host.Testing;
using Weftspan;

namespace Game.Tests.NodeGraph;

/// <summary>
/// xUnit does not run classes of the same collection in parallel with one another, so a new test
/// class that captures logs in the same way belongs in this collection too.
/// </summary>
[Collection(ProcessStateCollection.Name)]
public sealed class GraphOrderTests : IDisposable
{
    private readonly LogCapture _logs = new();
    private readonly GraphBuilder _g = new();
    /// <summary>
    /// One list is handed to each node made by Node, so its entries give the order in which those
    /// nodes ran across the whole graph.
    /// </summary>
    private readonly List<string> _trace = [];

    public void Dispose() => _logs.Dispose();

    private TraceNode Node(string label, bool processable = true) => _g.Add<TraceNode>(n =>
    {
        n.label = label;
        n.trace = _trace;
        n.processable = processable;
    });

    /// <summary>
    /// The direction matters: from is ranked before to. The input of a TraceNode takes several
    /// edges, which the diamond a-b-c-d further down relies on.
    /// </summary>
    private void Link(BaseNode from, BaseNode to) => _g.Connect(from, "output", to, "input");

    [Fact]
    public void A_chain_stored_backwards_is_ranked_and_processed_from_its_source()
    {
        // Creation order is the reverse of the edge order, so a run that followed storage order
        // would trace c, b, a and fail. The output of 3 on the third node also checks that values
        // travelled along the chain.
        var c = Node("c");
        var b = Node("b");
        var a = Node("a");
        Link(a, b);
        Link(b, c);

        _g.Process();

        Assert.Equal([0, 1, 2], new[] { a, b, c }.Select(n => n.computeOrder));
        Assert.Equal(["a", "b", "c"], _trace);
        Assert.Equal(3f, c.output);
    }

    [Fact]
    public void Nodes_on_and_after_a_cycle_are_ranked_as_looped_and_processed_first_in_graph_order()
    {
        var a = Node("a");
        var b = Node("b");
        var c = Node("c");
        var d = Node("d");
        Link(a, b);
        Link(b, a);
        Link(b, c);

        _g.Process();

        // Rank -2 marks a and b on the cycle and also c, which merely hangs behind it. The
        // unconnected d gets 0. Running in ascending rank puts the three looped nodes first, and
        // their tie is settled by graph order.
        Assert.Equal([-2, -2, -2, 0], new[] { a, b, c, d }.Select(n => n.computeOrder));
        Assert.Equal(["a", "b", "c", "d"], _trace);
    }

    [Fact]
    public void A_node_that_cannot_process_is_ranked_invalid_and_still_processed_before_ranked_nodes()
    {
        var a = Node("a");
        var b = Node("b");
        var skipped = Node("skipped", processable: false);
        Link(a, b);

        _g.Process();

        // The node is ranked -1 and, despite its label, still runs. It was added last but comes
        // first in the trace because -1 sorts before a (0) and b (1).
        Assert.Equal(-1, skipped.computeOrder);
        Assert.Equal(["skipped", "a", "b"], _trace);
    }

    [Fact]
    public void Breadth_first_ranks_are_one_more_than_the_sum_of_the_inputs_ranks()
    {
        var a = Node("a");
        var b = Node("b");
        var c = Node("c");
        var d = Node("d");
        Link(a, b);
        Link(a, c);
        Link(b, d);
        Link(c, d);

        _g.Graph.UpdateComputeOrder(ComputeOrderType.BreadthFirst);

        // The source a has no inputs and gets 1 + 0 = 1, b and c each get 1 + 1 = 2, and d gets 1
        // + 2 + 2 = 5. The rank is therefore not a depth: by depth, d would be 3.
        Assert.Equal([1, 2, 2, 5], new[] { a, b, c, d }.Select(n => n.computeOrder));
    }

    [Fact]
    public void Breadth_first_ranks_a_cycle_and_what_follows_it_invalid()
    {
        var a = Node("a");
        var b = Node("b");
        var c = Node("c");
        Link(a, b);
        Link(b, a);
        Link(b, c);

        _g.Graph.UpdateComputeOrder(ComputeOrderType.BreadthFirst);

        // Breadth-first ranking uses -1 for cycles and what follows them, where the default
        // ranking of the same shape gives -2. Code that tells looped from invalid nodes by rank
        // must know which ranking ran.
        Assert.All(new[] { a, b, c }, n => Assert.Equal(-1, n.computeOrder));
    }

    [Fact]
    public void Connecting_onto_a_taken_single_edge_input_first_disconnects_the_old_edge_from_both_its_nodes()
    {
        var oldSource = _g.Add<FloatNode>();
        var newSource = _g.Add<FloatNode>();
        var reader = _g.Add<SubNode>();
        var old = _g.Connect(oldSource, "output", reader, "inputA");
        var disconnected = new List<BaseNode>();
        // Both handlers append to one list, so it records the order of the notifications as well
        // as the fact that both nodes got one.
        oldSource.onAfterEdgeDisconnected += e => disconnected.Add(oldSource);
        reader.onAfterEdgeDisconnected += e => disconnected.Add(reader);

        var edge = _g.Connect(newSource, "output", reader, "inputA");

        // The input side is told first, then the old source. The checks below make sure that the
        // old edge has left the graph and both ports, not just the port that was reused.
        Assert.Equal([reader, oldSource], disconnected);
        Assert.Equal([edge], _g.Graph.edges);
        Assert.DoesNotContain(old, oldSource.GetOutputPort("output")!.GetEdges());
        Assert.Equal([edge], reader.GetInputPort("inputA")!.GetEdges());
    }

    [Fact]
    public void Enabling_a_loaded_graph_builds_ports_attaches_edges_and_ranks_once()
    {
        var graph = StoredChain(out var a, out var b);

        graph.OnGraphEnable();
        // The second call must change nothing: a repeated enable would show as an enableCount of 2
        // or as a second edge on b's input.
        graph.OnGraphEnable();

        Assert.True(graph.isEnabled);
        Assert.Equal(1, a.enableCount);
        Assert.Single(b.GetInputPort("input")!.GetEdges());
        Assert.Equal([0, 1], new[] { a, b }.Select(n => n.computeOrder));

        graph.OnGraphDisable();
        Assert.False(graph.isEnabled);
        Assert.Empty(b.inputPorts);
    }

    [Fact]
    public void An_edge_naming_a_field_the_node_no_longer_declares_is_dropped_when_the_graph_is_enabled()
    {
        var graph = StoredChain(out var a, out _);
        // Both GUIDs resolve to the existing node a, so the unknown input field name is what makes
        // this edge impossible to attach.
        graph.edges.Add(new SerializableEdge
        {
            GUID = "stale",
            inputNodeGUID = a.GUID,
            inputFieldName = "removedField",
            outputNodeGUID = a.GUID,
            outputFieldName = "output",
        });

        graph.OnGraphEnable();

        Assert.Equal(["edge"], graph.edges.Select(e => e.GUID));
    }

    [Fact]
    public void Missing_nodes_and_parameters_are_dropped_when_the_graph_is_enabled_and_before_it_is_stored()
    {
        var graph = StoredChain(out _, out _);
        // The null goes in front of the real nodes, so cleaning must close the gap and keep both
        // nodes behind it.
        graph.nodes.Insert(0, null!);
        graph.exposedParameters.Add(null!);
        graph.stackNodes.Add(null!);

        graph.OnGraphEnable();
        Assert.Equal(2, graph.nodes.Count);
        Assert.Empty(graph.exposedParameters);

        // A null that arrives after enabling must be caught by OnBeforeSerialize. The null stack
        // node added earlier is checked after that call, so the test does not tell which of the
        // two steps removed it.
        graph.nodes.Add(null!);
        graph.OnBeforeSerialize();
        Assert.Equal(2, graph.nodes.Count);
        Assert.Empty(graph.stackNodes);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_listener_that_disconnects_another_edge_during_a_disconnect_leaves_every_other_edge_once(bool byGuid)
    {
        var (a, b, c, d) = (Node("a"), Node("b"), Node("c"), Node("d"));
        Link(a, b);
        Link(b, c);
        Link(c, d);
        var (first, middle, last) = (_g.Graph.edges[0], _g.Graph.edges[1], _g.Graph.edges[2]);
        _g.Graph.onGraphChanges += change =>
        {
            // The nested Disconnect raises this event again, this time with first as the removed
            // edge. The comparison with last stops the recursion there. Removing first also shifts
            // the positions in the edge list while the outer removal may still be working on it,
            // which must not cost middle its place.
            if (change.removedEdge == last)
            {
                _g.Graph.Disconnect(first);
            }
        };

        if (byGuid)
        {
            _g.Graph.Disconnect(last);
        }
        else
        {
            // This overload finds the edge by its end points, input node and field first, and must
            // end in the same state as passing the edge itself.
            _g.Graph.Disconnect(d, "input", c, "output");
        }

        Assert.Equal([middle], _g.Graph.edges);
        Assert.Empty(a.GetOutputPort("output")!.GetEdges());
        Assert.Empty(d.GetInputPort("input")!.GetEdges());
    }

    [Fact]
    public void A_failing_node_ends_the_run_there()
    {
        var a = Node("a");
        var b = Node("b");
        var c = Node("c");
        Link(a, b);
        Link(b, c);
        b.fail = true;
        var processed = 0;
        b.onProcessed += () => processed++;

        Assert.Throws<InvalidOperationException>(() => _g.Process());

        // b records its label before it throws, so it appears in the trace although its
        // onProcessed is not raised. The exception leaves Process, and c is not reached.
        Assert.Equal(["a", "b"], _trace);
        Assert.Equal(0, processed);
    }

    [Fact]
    public void A_processor_keeps_the_order_it_was_made_with()
    {
        var a = Node("a");
        var b = Node("b");
        _g.Graph.UpdateComputeOrder();
        var processor = new ProcessWeftspan(_g.Graph);
        // The new edge and the new ranks reach the graph but not the processor, which took its
        // order when it was constructed. Until its own UpdateComputeOrder is called, it goes on
        // running a before b.
        Link(b, a);
        _g.Graph.UpdateComputeOrder();

        processor.Run();
        Assert.Equal(["a", "b"], _trace);

        _trace.Clear();
        processor.UpdateComputeOrder();
        processor.Run();
        Assert.Equal(["b", "a"], _trace);
    }

    [Fact]
    public void Removing_a_node_keeps_its_edges_and_structural_changes_are_announced()
    {
        var changes = new List<string>();
        // The listener is attached before the first Add, so the two node additions are recorded as
        // well.
        _g.Graph.onGraphChanges += c => changes.Add(
            c.addedNode is not null ? "addedNode" : c.addedEdge is not null ? "addedEdge" : c.removedNode is not null ? "removedNode" : "other");
        var a = Node("a");
        var b = Node("b");
        Link(a, b);

        _g.Graph.RemoveNode(b);

        // No edge removal is announced, because RemoveNode leaves the edge in the graph even
        // though b is gone from nodes and nodesPerGUID. A caller that wants the edge gone has to
        // disconnect it separately.
        Assert.Equal(["addedNode", "addedNode", "addedEdge", "removedNode"], changes);
        Assert.Single(_g.Graph.edges);
        Assert.DoesNotContain(b, _g.Graph.nodes);
        Assert.False(_g.Graph.nodesPerGUID.ContainsKey(b.GUID!));
    }

    // Two nodes and an edge as a document leaves them: fields only, no ports.
    private static BaseGraph StoredChain(out TraceNode a, out TraceNode b)
    {
        a = BaseNode.CreateFromType<TraceNode>(Vector2.Zero)!;
        b = BaseNode.CreateFromType<TraceNode>(Vector2.Zero)!;
        var graph = new BaseGraph();
        // b is stored before its source a, so the ranks 0 for a and 1 for b must come from the
        // edge and not from list order.
        graph.nodes.Add(b);
        graph.nodes.Add(a);
        graph.edges.Add(new SerializableEdge
        {
            GUID = "edge",
            inputNodeGUID = b.GUID,
            inputFieldName = "input",
            outputNodeGUID = a.GUID,
            outputFieldName = "output",
        });
        return graph;
    }
}
