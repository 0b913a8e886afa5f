/*
 * Builds small node graphs and checks which nodes ConditionalProcessor processes, how often and in
 * what order. Traced adds a node that appends its label to the shared _trace once it is processed,
 * Flow links an execution port to the next node, and Run walks the graph. Execution links choose
 * the nodes that run, while ordinary links bring in the nodes whose values must be ready first.
 * Waiting nodes finish only when the headless engine is given frames or time after the walk, so
 * those tests drive _host as well.
 */
using Host;
using Host.Testing;
using Weftspan;
using Weftwork.Examples;

namespace Game.Tests.NodeGraph;

[Collection(ProcessStateCollection.Name)]
public sealed class ConditionalProcessorTests : IDisposable
{
    private readonly HeadlessEngine _host = new();
    private readonly GraphBuilder _g = new();
    private readonly List<string> _trace = [];

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// init runs before the node joins the graph, so fields it sets are in place by then. Labels
    /// need not be unique: several nodes may share one, and tests then count its occurrences.
    /// </summary>
    private T Traced<T>(string label, Action<T>? init = null)
        where T : BaseNode
    {
        var node = _g.Add(init);
        node.onProcessed += () => _trace.Add(label);
        return node;
    }

    private ConsoleNode Console(string text) => Traced<ConsoleNode>(text, n => n.logText = text);

    /// <summary>
    /// The target must have an "executed" input; otherwise GraphBuilder.Connect throws.
    /// </summary>
    private void Flow(BaseNode from, string port, BaseNode to) => _g.Connect(from, port, to, "executed");

    /// <summary>
    /// Each call walks with a new processor and does not rank the nodes; a test that relies on
    /// ranks calls UpdateComputeOrder first.
    /// </summary>
    private void Run() => new ConditionalProcessor(_g.Graph).Run();

    [Theory]
    [InlineData(1f, 2f, "yes")]
    [InlineData(3f, 2f, "no")]
    public void An_if_reads_its_comparison_after_the_comparison_reads_its_floats_and_runs_one_branch(float a, float b, string branch)
    {
        var start = Traced<StartNode>("start");
        var branchIf = Traced<IfNode>("if");
        var comparison = Traced<Comparison>("compare", n => n.compareFunction = ComparisonFunction.Less);
        _g.Connect(Traced<FloatNode>("a", n => n.input = a), "output", comparison, "inA");
        _g.Connect(Traced<FloatNode>("b", n => n.input = b), "output", comparison, "inB");
        _g.Connect(comparison, "compared", branchIf, "condition");
        Flow(start, "executes", branchIf);
        Flow(branchIf, "true", Console("yes"));
        Flow(branchIf, "false", Console("no"));

        Run();

        Assert.Equal("start", _trace[0]);
        Assert.Equal(["if", branch], _trace[^2..]);
        // The labels between the first and the last two are sorted before comparing, so this test
        // leaves their mutual order open. The branch taken depends on both floats having reached
        // the comparison.
        Assert.Equal(["a", "b", "compare"], _trace[1..^2].Order());
        Assert.True(_host.Logs.Contains(LogLevel.Info, branch));
    }

    /// <summary>
    /// The end is exclusive: 2 to 4 gives the indices 2 and 3, and 0 to 0 skips the body and goes
    /// straight to the completion.
    /// </summary>
    [Theory]
    [InlineData(0, 3, new[] { 0, 1, 2 })]
    [InlineData(0, 0, new int[0])]
    [InlineData(2, 4, new[] { 2, 3 })]
    public void A_loop_runs_its_body_once_per_index_and_then_its_completion(int from, int to, int[] indices)
    {
        var start = Traced<StartNode>("start");
        var loop = Traced<ForLoopNode>("loop", n =>
        {
            n.start = from;
            n.end = to;
        });
        var body = Console("body");
        var seen = new List<int>();
        // The index is read while the body is being processed, because the loop node holds one
        // index that changes with each pass.
        body.onProcessed += () => seen.Add(loop.index);
        Flow(start, "executes", loop);
        Flow(loop, "loopBody", body);
        Flow(loop, "loopCompleted", Console("done"));

        Run();

        Assert.Equal(indices, seen);
        Assert.Equal("done", _trace[^1]);
    }

    [Fact]
    public void A_loop_refuses_the_plain_next_node_query()
    {
        // ToList enumerates the result, so an exception raised only on enumeration surfaces inside
        // the assert too.
        var error = Assert.Throws<InvalidOperationException>(() => new ForLoopNode().GetExecutedNodes().ToList());
        Assert.Equal("Do not use GetExecutedNoes in for loop to get it's dependencies", error.Message);
    }

    /// <summary>
    /// The expected count is half the frames, rounded up: 3 frames need 2 frame ends, as do 4. With
    /// 0 the after nodes have already run during the walk, so RunUntil has nothing to wait for.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 2)]
    public void A_frame_wait_runs_its_after_nodes_after_every_second_frame_end(int frames, int frameEnds)
    {
        var start = Traced<StartNode>("start");
        var wait = Traced<WaitFrameNode>("wait", n => n.frame = frames);
        Flow(start, "executes", wait);
        Flow(wait, "executes", Console("now"));
        Flow(wait, "executeAfter", Console("after"));

        Run();

        Assert.Equal("start", _trace[0]);
        Assert.Contains("now", _trace);
        var ran = _host.RunUntil(() => _trace.Contains("after"), maxFrames: 10);
        Assert.Equal(frameEnds, ran);
        // The label must appear exactly once, so the wait may not fire again on a later frame.
        Assert.Equal(1, _trace.Count(t => t == "after"));
    }

    [Fact]
    public void A_wait_runs_its_after_nodes_once_its_scaled_seconds_have_passed()
    {
        var start = Traced<StartNode>("start");
        var wait = Traced<WaitNode>("wait", n => n.waitTime = 0.5f);
        Flow(start, "executes", wait);
        Flow(wait, "executeAfter", Console("after"));

        Run();
        // 0.4 seconds stay below the wait of 0.5, and the next 0.2 bring the total to 0.6.
        _host.RunFor(0.4);
        Assert.DoesNotContain("after", _trace);

        _host.RunFor(0.2);
        Assert.Contains("after", _trace);
        // A scene object of this name can still be found after the wait has finished.
        Assert.NotNull(SceneObject.Find("WaitSceneObject"));
    }

    [Fact]
    public void Without_start_nodes_every_node_is_processed_in_rank_order()
    {
        // The nodes are added in the reverse of their data order, so the expected a, b, c can come
        // only from the ranks, which must be computed after the edges are in place.
        var c = Traced<FloatNode>("c");
        var b = Traced<FloatNode>("b");
        var a = Traced<FloatNode>("a");
        _g.Connect(a, "output", b, "input");
        _g.Connect(b, "output", c, "input");
        _g.Graph.UpdateComputeOrder();

        Run();

        Assert.Equal(["a", "b", "c"], _trace);
    }

    [Fact]
    public void The_start_node_listed_last_runs_first()
    {
        Flow(Traced<StartNode>("first start"), "executes", Console("first"));
        Flow(Traced<StartNode>("second start"), "executes", Console("second"));

        Run();

        // The later start node's whole chain finishes before the earlier one begins; the two
        // chains are not interleaved.
        Assert.Equal(["second start", "second", "first start", "first"], _trace);
    }

    [Fact]
    public void A_shared_ordinary_dependency_is_processed_once_after_everything_it_reads()
    {
        var start = Traced<StartNode>("start");
        var comparison = Traced<Comparison>("compare");
        var shared = Traced<FloatNode>("shared");
        // The same float feeds both inputs, so the walk reaches it by two paths. A second
        // processing would put another "shared" among the first four labels.
        _g.Connect(shared, "output", comparison, "inA");
        _g.Connect(shared, "output", comparison, "inB");
        var branchIf = Traced<IfNode>("if");
        _g.Connect(comparison, "compared", branchIf, "condition");
        Flow(start, "executes", branchIf);

        Run();

        Assert.Equal(["start", "shared", "compare", "if"], _trace[..4]);
    }

    // Gathered once per path, twenty diamonds would process the first source a million times.
    [Fact]
    public void A_chain_of_diamonds_behind_a_flow_node_processes_each_node_once()
    {
        // The start node is added without a trace label, so it is missing from the counts below.
        var start = _g.Add<StartNode>();
        BaseNode tip = Traced<FloatNode>("source");
        for (var i = 0; i < 20; i++)
        {
            var join = Traced<SubNode>("join");
            _g.Connect(Traced<FloatNode>("left"), "output", join, "inputA");
            _g.Connect(Traced<FloatNode>("right"), "output", join, "inputB");
            // The left and right nodes were not kept in variables, so each is found again as the
            // output side of the join's single edge on that input.
            _g.Connect(tip, "output", join.GetInputPort("inputA")!.GetEdges()[0].outputNode!, "input");
            _g.Connect(tip, "output", join.GetInputPort("inputB")!.GetEdges()[0].outputNode!, "input");
            tip = join;
        }
        var console = Console("end");
        _g.Connect(tip, "output", console, "obj");
        Flow(start, "executes", console);

        Run();

        Assert.Equal(1, _trace.Count(t => t == "source"));
        Assert.Equal(20, _trace.Count(t => t == "join"));
        // 62 is the source, 20 diamonds of three nodes each (left, right and join), and the
        // console at the end.
        Assert.Equal(62, _trace.Count);
    }

    [Fact]
    public void Flow_links_in_a_cycle_are_refused_with_an_error_naming_the_nodes()
    {
        var start = Traced<StartNode>("start");
        // With the condition true the walk would never follow the "false" link that closes the
        // cycle. The graph is refused all the same, so the check looks at the links and not at the
        // branch taken.
        var branchIf = Traced<IfNode>("if", n => n.condition = true);
        var console = Console("again");
        Flow(start, "executes", branchIf);
        Flow(branchIf, "false", console);
        Flow(console, "executes", branchIf);

        Run();

        // Not even the start node has run: flow cycles are found before the first node is
        // processed.
        Assert.Empty(_trace);
        var error = Assert.Single(_host.Logs.Entries, e => e.Level == LogLevel.Error).Message;
        Assert.Contains(branchIf.ToString(), error, StringComparison.Ordinal);
        Assert.Contains(console.ToString(), error, StringComparison.Ordinal);
    }

    [Fact]
    public void Ordinary_nodes_in_a_cycle_behind_a_flow_node_stop_the_walk_with_an_error_naming_them()
    {
        var start = Traced<StartNode>("start");
        var a = Traced<SubNode>("a");
        var b = Traced<SubNode>("b");
        _g.Connect(a, "output", b, "inputA");
        _g.Connect(b, "output", a, "inputA");
        var console = Console("never");
        _g.Connect(b, "output", console, "obj");
        Flow(start, "executes", console);

        Run();

        // Unlike a flow cycle, this one is found only when the walk reaches the console and
        // gathers what it reads, so the start node has already run.
        Assert.Equal(["start"], _trace);
        var error = Assert.Single(_host.Logs.Entries, e => e.Level == LogLevel.Error).Message;
        Assert.Contains(a.ToString(), error, StringComparison.Ordinal);
        Assert.Contains(b.ToString(), error, StringComparison.Ordinal);
    }

    // Pushed all at once, the passes of this loop would not fit in memory.
    [Fact]
    public void A_loop_pushes_its_passes_one_at_a_time()
    {
        var start = Traced<StartNode>("start");
        var loop = Traced<ForLoopNode>("loop", n => n.end = int.MaxValue);
        Flow(start, "executes", loop);
        Flow(loop, "loopBody", Console("body"));
        var processor = new ConditionalProcessor(_g.Graph);

        // Seven steps process seven nodes: start, the loop once on arrival, then loop and body for
        // index 0 and again for index 1, and the loop for index 2. That is why the index ends at
        // 2, with almost all passes still to come.
        for (var i = 0; i < 7; i++)
        {
            processor.Step();
        }

        Assert.Equal(["start", "loop", "loop", "body", "loop", "body", "loop"], _trace);
        Assert.Equal(2, loop.index);
    }

    [Fact]
    public void Stepping_processes_one_node_per_call_and_starts_again_after_the_walk_ends()
    {
        var start = Traced<StartNode>("start");
        Flow(start, "executes", Console("one"));
        var processor = new ConditionalProcessor(_g.Graph);

        processor.Step();
        Assert.Equal(["start"], _trace);
        processor.Step();
        processor.Step();
        // Four calls leave three labels: reaching the end of the walk takes a call in which no
        // node is processed, and start then runs again.
        processor.Step();
        Assert.Equal(["start", "one", "start"], _trace);
    }

    [Fact]
    public void The_runtime_graph_component_feeds_input_processes_and_logs_the_output_every_frame()
    {
        _g.Graph.AddExposedParameter("Input", typeof(FloatParameter));
        var outputGuid = _g.Graph.AddExposedParameter("Output", typeof(FloatParameter));
        var inputGuid = _g.Graph.GetExposedParameter("Input")!.guid;
        var getter = _g.Add<ParameterNode>(n => n.parameterGUID = inputGuid);
        var copy = _g.Add<SubNode>();
        // The parameter node's port needs its identifier "output" as well as the field name.
        _g.Connect(getter, "output", copy, "inputA", outputId: "output");
        var setter = _g.Add<ParameterNode>(n =>
        {
            n.parameterGUID = outputGuid;
            n.accessor = ParameterAccessor.Set;
        });
        // No edge joins the copy and the setter; this handler carries the value across each time
        // the copy has been processed.
        copy.onProcessed += () => setter.input = copy.output;
        _g.Graph.UpdateComputeOrder();

        var holder = new SceneObject("graph");
        var component = holder.AddComponent<RuntimeGraph>();
        component.graph = _g.Graph;
        // Three frames raise the component's counter i to 3, and the logged outputs include 0 and
        // 2.
        _host.RunFrames(3);

        Assert.True(_host.Logs.Contains(LogLevel.Info, "Output: 0"));
        Assert.True(_host.Logs.Contains(LogLevel.Info, "Output: 2"));
        Assert.Equal(3, component.i);
    }
}
