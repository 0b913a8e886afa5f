/*
 * Gives each node its computeOrder from the links between nodes. UpdateComputeOrder resets the
 * shared tables and collects the nodes without outputs, then either ranks nodes recursively from
 * their inputs or numbers them along a depth-first sort. Nodes that cannot be ordered get a marker
 * value instead of a position.
 */
using Host;

namespace Weftspan;

public partial class BaseGraph
{
    public void UpdateComputeOrder(ComputeOrderType type = ComputeOrderType.DepthFirst)
    {
        if (nodes.Count == 0)
        {
            return;
        }

        graphOutputs.Clear();
        foreach (var node in nodes)
        {
            if (!node.GetOutputNodes().Any())
            {
                graphOutputs.Add(node);
            }
            // Clears loop marks from an earlier run, which the depth-first pass would otherwise
            // skip.
            node.computeOrder = 0;
        }

        computeOrderDictionary.Clear();
        infiniteLoopTracker.Clear();

        if (type == ComputeOrderType.BreadthFirst)
        {
            foreach (var node in nodes)
            {
                UpdateComputeOrderBreadthFirst(0, node);
            }
        }
        else
        {
            UpdateComputeOrderDepthFirst();
        }
    }

    private int UpdateComputeOrderBreadthFirst(int depth, BaseNode node)
    {
        if (depth > maxComputeOrderDepth)
        {
            Log.Error("Recursion error while updating compute order");
            return invalidComputeOrder;
        }

        // Already ranked in this run, so a node shared by several outputs is computed once.
        if (computeOrderDictionary.TryGetValue(node, out _))
        {
            return node.computeOrder;
        }

        // Finished nodes were answered above, so meeting a tracked one here means it is still
        // being ranked: a cycle.
        if (!infiniteLoopTracker.Add(node))
        {
            return invalidComputeOrder;
        }

        if (!node.canProcess)
        {
            node.computeOrder = invalidComputeOrder;
            computeOrderDictionary[node] = invalidComputeOrder;
            return invalidComputeOrder;
        }

        var sum = 0;
        foreach (var input in node.GetInputNodes())
        {
            var rank = UpdateComputeOrderBreadthFirst(depth + 1, input);
            if (rank == invalidComputeOrder)
            {
                sum = invalidComputeOrder;
                break;
            }
            sum += rank;
        }

        // The rank exceeds that of each input: no inputs give 1, and inputs ranked 1 and 2 give 4.
        // One invalid input makes this node invalid too.
        var order = sum == invalidComputeOrder ? invalidComputeOrder : sum + 1;
        node.computeOrder = order;
        computeOrderDictionary[node] = order;
        return order;
    }

    private void UpdateComputeOrderDepthFirst()
    {
        var traversal = GraphUtils.GetGraph(this);
        // Loops are marked before numbering, because the sort below tells them apart by that mark.
        foreach (var looped in GraphUtils.FindCyclesInGraph(traversal))
        {
            PropagateLoopOrder(looped);
        }

        var computeOrder = 0;
        foreach (var node in GraphUtils.DepthFirstSort(traversal))
        {
            if (node.computeOrder == loopComputeOrder)
            {
                continue;
            }

            // A node that cannot process uses up no number, so the next one continues the sequence
            // without a gap.
            node.computeOrder = node.canProcess ? computeOrder++ : invalidComputeOrder;
        }
    }

    // A node on a cycle and everything it feeds cannot be ordered.
    private static void PropagateLoopOrder(BaseNode start)
    {
        var seen = new HashSet<BaseNode>();
        var stack = new Stack<BaseNode>();
        stack.Push(start);
        while (stack.Count != 0)
        {
            var node = stack.Pop();
            node.computeOrder = loopComputeOrder;
            // Stops the walk from circling forever, since the start node is reached again through
            // its own cycle.
            if (!seen.Add(node))
            {
                continue;
            }

            foreach (var output in node.GetOutputNodes())
            {
                stack.Push(output);
            }
        }
    }
}
