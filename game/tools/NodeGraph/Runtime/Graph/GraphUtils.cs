namespace Weftspan;

// Walks over a traversal copy of a graph: cycle search and the depth-first processing order.
public static class GraphUtils
{
    public enum State
    {
        White = 0,
        Grey = 1,
        Black = 2,
    }

    public static TraversalGraph GetGraph(BaseGraph graph)
    {
        ArgumentNullException.ThrowIfNull(graph);
        var traversal = new TraversalGraph();
        var byNode = new Dictionary<BaseNode, TarversalNode>();
        foreach (var node in graph.nodes)
        {
            var t = new TarversalNode(node);
            byNode[node] = t;
            traversal.nodes.Add(t);
            if (graph.graphOutputs.Contains(node))
            {
                traversal.outputs.Add(t);
            }
        }

        foreach (var t in traversal.nodes)
        {
            t.inputs.AddRange(t.node.GetInputNodes().Where(byNode.ContainsKey).Select(n => byNode[n]));
            t.outputs.AddRange(t.node.GetOutputNodes().Where(byNode.ContainsKey).Select(n => byNode[n]));
        }

        return traversal;
    }

    // Nodes that close a cycle, in report order (a node once per input that closes one).
    public static List<BaseNode> FindCyclesInGraph(TraversalGraph graph)
    {
        ArgumentNullException.ThrowIfNull(graph);
        var reported = new List<BaseNode>();
        VisitAll(graph, n => n.inputs, onGrey: n => reported.Add(n.node), onDone: null);
        return reported;
    }

    // Dependencies before the nodes that read them; a parameter read after every write of it.
    public static List<BaseNode> DepthFirstSort(TraversalGraph graph)
    {
        ArgumentNullException.ThrowIfNull(graph);
        var order = new List<BaseNode>();
        VisitAll(graph, Next, onGrey: null, onDone: n => order.Add(n.node));
        return order;

        IEnumerable<TarversalNode> Next(TarversalNode n) =>
            n.node is ParameterNode { accessor: ParameterAccessor.Get } getter
                ? graph.nodes.Where(t => t.node is ParameterNode { accessor: ParameterAccessor.Set } setter && setter.parameterGUID == getter.parameterGUID)
                : n.inputs;
    }

    // Visits every node depth first, without recursion so that a long chain cannot exhaust the
    // stack: a node turns Grey when entered, its White neighbours are visited in turn, a Grey
    // neighbour (an open node: a cycle) is told to onGrey, and the node turns Black when done.
    private static void VisitAll(TraversalGraph graph, Func<TarversalNode, IEnumerable<TarversalNode>> next, Action<TarversalNode>? onGrey, Action<TarversalNode>? onDone)
    {
        foreach (var n in graph.nodes)
        {
            n.state = State.White;
        }

        var open = new Stack<(TarversalNode node, IEnumerator<TarversalNode> neighbours)>();
        foreach (var root in graph.nodes)
        {
            if (root.state != State.White)
            {
                continue;
            }

            root.state = State.Grey;
            open.Push((root, next(root).GetEnumerator()));
            while (open.Count != 0)
            {
                var (node, neighbours) = open.Peek();
                if (!neighbours.MoveNext())
                {
                    open.Pop();
                    neighbours.Dispose();
                    node.state = State.Black;
                    onDone?.Invoke(node);
                    continue;
                }

                var neighbour = neighbours.Current;
                if (neighbour.state == State.White)
                {
                    neighbour.state = State.Grey;
                    open.Push((neighbour, next(neighbour).GetEnumerator()));
                }
                else if (neighbour.state == State.Grey)
                {
                    onGrey?.Invoke(node);
                }
            }
        }
    }
}
