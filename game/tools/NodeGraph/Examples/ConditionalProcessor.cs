using Weftspan;

namespace Weftwork.Examples;

// Walks a graph from its start nodes along flow links: each flow node after the ordinary nodes
// it reads from, then the flow nodes its own rule chooses. Without start nodes it processes
// every node in rank order.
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
        var nodeDependenciesGathered = new HashSet<BaseNode>();
        var skipConditionalHandling = new HashSet<BaseNode>();

        while (nodeToExecute.Count > 0)
        {
            var node = nodeToExecute.Pop();
            if (node is not IConditionalNode conditional || skipConditionalHandling.Contains(node))
            {
                node.OnProcess();
                yield return node;
                continue;
            }

            if (nodeDependenciesGathered.Add(node))
            {
                nodeToExecute.Push(node);
                foreach (var dependency in GatherNonConditionalDependencies(node))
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
                    for (var i = loop.start; i < loop.end; i++)
                    {
                        PushAll(nodeToExecute, loop.GetExecutedNodesLoopBody());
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

    // The ordinary nodes the node reads from, nearest last; a node reached along two paths comes twice.
    public static IEnumerable<BaseNode> GatherNonConditionalDependencies(BaseNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        var dependencies = new Stack<BaseNode>();
        dependencies.Push(node);
        while (dependencies.Count > 0)
        {
            var dependency = dependencies.Pop();
            foreach (var input in dependency.GetInputNodes())
            {
                if (input is not IConditionalNode)
                {
                    dependencies.Push(input);
                }
            }

            if (dependency != node)
            {
                yield return dependency;
            }
        }
    }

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
