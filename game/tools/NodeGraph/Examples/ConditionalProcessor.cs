using Host;
using Weftspan;

namespace Weftwork.Examples;

// Walks a graph from its start nodes along flow links: each flow node after the ordinary nodes
// it reads from, then the flow nodes its own rule chooses. Without start nodes it processes
// every node in rank order. A walk never starts on flow links that run in a cycle, and stops at
// a flow node whose ordinary inputs depend on themselves: both would never end.
public sealed class ConditionalProcessor : BaseWeftspan
{
    private List<BaseNode> processList = [];
    private List<StartNode> startNodeList = [];
    private readonly Dictionary<BaseNode, List<BaseNode>> nonConditionalDependenciesCache = [];
    private IEnumerator<BaseNode>? currentGraphExecution;

    public ConditionalProcessor(BaseGraph graph)
        : base(graph)
    {
    }

    public bool pause { get; set; }

    public override void UpdateComputeOrder()
    {
        startNodeList = [.. graph.nodes.OfType<StartNode>()];
        if (startNodeList.Count == 0)
        {
            processList = [.. graph.nodes.OrderBy(n => n.computeOrder)];
        }
        else
        {
            nonConditionalDependenciesCache.Clear();
        }
    }

    public override void Run()
    {
        using var walk = NewWalk();
        while (walk.MoveNext())
        {
        }
    }

    // One processed node per call.
    public void Step()
    {
        if (currentGraphExecution is null)
        {
            currentGraphExecution = NewWalk();
        }

        if (!currentGraphExecution.MoveNext())
        {
            currentGraphExecution.Dispose();
            currentGraphExecution = null;
        }
    }

    public void WaitedRun(Stack<BaseNode> nodesToRun)
    {
        using var walk = RunTheGraph(nodesToRun).GetEnumerator();
        while (walk.MoveNext())
        {
        }
    }

    public IEnumerable<BaseNode> RunTheGraph()
    {
        var count = processList.Count;
        for (var i = 0; i < count; i++)
        {
            processList[i].OnProcess();
            yield return processList[i];
        }
    }

    public IEnumerable<BaseNode> RunTheGraph(Stack<BaseNode> nodeToExecute)
    {
        ArgumentNullException.ThrowIfNull(nodeToExecute);
        if (FindCycle(graph.nodes.Where(n => n is IConditionalNode), FlowSuccessors) is { } flowCycle)
        {
            Log.Error("The flow links of the graph run in a cycle, so the conditional walk does not start: " + Describe(flowCycle));
            yield break;
        }

        var nodeDependenciesGathered = new HashSet<BaseNode>();
        var skipConditionalHandling = new HashSet<BaseNode>();

        // Passes still to run per loop; each pass pushes the loop node again above its body, so
        // a loop holds one entry of the stack instead of one per pass.
        var loopPasses = new Dictionary<ForLoopNode, long>();

        while (nodeToExecute.Count > 0)
        {
            var node = nodeToExecute.Pop();
            if (node is not IConditionalNode conditional || skipConditionalHandling.Contains(node))
            {
                node.OnProcess();
                yield return node;
                if (node is ForLoopNode pass && loopPasses.Remove(pass, out var left))
                {
                    if (left > 1)
                    {
                        loopPasses[pass] = left - 1;
                        nodeToExecute.Push(pass);
                    }
                    PushAll(nodeToExecute, pass.GetExecutedNodesLoopBody());
                }
                continue;
            }

            if (nodeDependenciesGathered.Add(node))
            {
                nodeToExecute.Push(node);
                if (!TryGatherDependencies(node, out var dependencies, out var cycle))
                {
                    Log.Error("The ordinary nodes that " + node + " reads from depend on themselves, so the conditional walk stops: " + Describe(cycle));
                    yield break;
                }

                foreach (var dependency in dependencies)
                {
                    nodeToExecute.Push(dependency);
                }
                continue;
            }

            // The handler goes on before the wait starts: a wait of no time calls back at once.
            if (node is WaitableNode waiting)
            {
                waiting.onProcessFinished += waited =>
                {
                    WaitedRun(new Stack<BaseNode>(waiting.GetExecuteAfterNodes().OfType<BaseNode>()));
                    waiting.onProcessFinished = null;
                };
            }

            node.OnProcess();
            yield return node;

            switch (node)
            {
                case ForLoopNode loop:
                    loop.index = loop.start - 1;
                    PushAll(nodeToExecute, loop.GetExecutedNodesLoopCompleted());
                    if (loop.end > loop.start)
                    {
                        loopPasses[loop] = (long)loop.end - loop.start;
                        nodeToExecute.Push(loop);
                    }
                    skipConditionalHandling.Add(loop);
                    break;
                case WaitableNode waitable:
                    PushAll(nodeToExecute, waitable.GetExecutedNodes());
                    break;
                default:
                    PushAll(nodeToExecute, conditional.GetExecutedNodes());
                    break;
            }

            nodeDependenciesGathered.Remove(node);
        }
    }

    // The ordinary nodes the node reads from, each once and farthest last: taken from a stack in
    // reverse, every node comes after all the nodes it reads from. Fails when they form a cycle.
    public static IEnumerable<BaseNode> GatherNonConditionalDependencies(BaseNode node) =>
        TryGatherDependencies(node, out var dependencies, out var cycle)
            ? dependencies
            : throw new InvalidOperationException("The ordinary nodes that " + node + " reads from depend on themselves: " + Describe(cycle));

    private static bool TryGatherDependencies(BaseNode node, out List<BaseNode> dependencies, out List<BaseNode> cycle)
    {
        ArgumentNullException.ThrowIfNull(node);
        var order = new List<BaseNode>();
        cycle = FindCycle([node], OrdinaryInputs, order) ?? [];
        order.Remove(node);
        order.Reverse();
        dependencies = order;
        return cycle.Count == 0;
    }

    private static IEnumerable<BaseNode> OrdinaryInputs(BaseNode node) => node.GetInputNodes().Where(n => n is not IConditionalNode);

    // The flow nodes a flow node may run next within one walk: what follows a wait runs in a
    // walk of its own, later.
    private static IEnumerable<BaseNode> FlowSuccessors(BaseNode node) =>
        node.outputPorts
            .Where(p => p.fieldInfo?.FieldType == typeof(ConditionalLink) && !(node is WaitableNode && p.fieldName == nameof(WaitableNode.executeAfter)))
            .SelectMany(p => p.GetEdges())
            .Select(e => e.inputNode)
            .OfType<ConditionalNode>();

    // Depth first from the roots, without recursion; the nodes finished go to done in post-order.
    // Gives the nodes of the first cycle met, or none.
    private static List<BaseNode>? FindCycle(IEnumerable<BaseNode> roots, Func<BaseNode, IEnumerable<BaseNode>> next, List<BaseNode>? done = null)
    {
        var finished = new Dictionary<BaseNode, bool>();
        var open = new List<(BaseNode node, IEnumerator<BaseNode> next)>();
        foreach (var root in roots)
        {
            if (!finished.TryAdd(root, false))
            {
                continue;
            }

            open.Add((root, next(root).GetEnumerator()));
            while (open.Count != 0)
            {
                var (current, neighbours) = open[^1];
                if (!neighbours.MoveNext())
                {
                    open.RemoveAt(open.Count - 1);
                    neighbours.Dispose();
                    finished[current] = true;
                    done?.Add(current);
                    continue;
                }

                var neighbour = neighbours.Current;
                if (finished.TryAdd(neighbour, false))
                {
                    open.Add((neighbour, next(neighbour).GetEnumerator()));
                }
                else if (!finished[neighbour])
                {
                    var from = open.FindIndex(f => f.node == neighbour);
                    return [.. open.Skip(from).Select(f => f.node), neighbour];
                }
            }
        }
        return null;
    }

    private static string Describe(List<BaseNode> cycle) => string.Join(" -> ", cycle);

    private IEnumerator<BaseNode> NewWalk() =>
        (startNodeList.Count > 0 ? RunTheGraph(new Stack<BaseNode>(startNodeList)) : RunTheGraph()).GetEnumerator();

    // A flow link to a node that is not a flow node only comes from a damaged graph: skipped.
    private static void PushAll(Stack<BaseNode> stack, IEnumerable<ConditionalNode?> nodes)
    {
        foreach (var node in nodes)
        {
            if (node is not null)
            {
                stack.Push(node);
            }
        }
    }
}
