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
        VisitAll(graph, Visit);
        return reported;

        void Visit(TarversalNode n)
        {
            if (n.state == State.Black)
            {
                return;
            }

            n.state = State.Grey;
            foreach (var input in n.inputs)
            {
                if (input.state == State.White)
                {
                    Visit(input);
                }
                else if (input.state == State.Grey)
                {
                    reported.Add(n.node);
                }
            }
            n.state = State.Black;
        }
    }

    // Dependencies before the nodes that read them; a parameter read after every write of it.
    public static List<BaseNode> DepthFirstSort(TraversalGraph graph)
    {
        ArgumentNullException.ThrowIfNull(graph);
        var order = new List<BaseNode>();
        VisitAll(graph, Visit);
        return order;

        void Visit(TarversalNode n)
        {
            if (n.state == State.Black)
            {
                return;
            }

            n.state = State.Grey;
            if (n.node is ParameterNode { accessor: ParameterAccessor.Get } getter)
            {
                foreach (var setter in graph.nodes)
                {
                    if (setter.state == State.White
                        && setter.node is ParameterNode { accessor: ParameterAccessor.Set } p
                        && p.parameterGUID == getter.parameterGUID)
                    {
                        Visit(setter);
                    }
                }
            }
            else
            {
                foreach (var input in n.inputs)
                {
                    if (input.state == State.White)
                    {
                        Visit(input);
                    }
                }
            }
            n.state = State.Black;
            order.Add(n.node);
        }
    }

    private static void VisitAll(TraversalGraph graph, Action<TarversalNode> visit)
    {
        foreach (var n in graph.nodes)
        {
            n.state = State.White;
        }

        foreach (var n in graph.nodes)
        {
            visit(n);
        }
    }
}
