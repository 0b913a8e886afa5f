/*
 * Checks that running a warmed-up graph allocates no managed memory on the calling thread. The
 * test chains one hundred nodes, runs the processor twice so that one-time setup is over, then
 * measures a hundred further runs and checks the end value, which proves that the nodes did
 * compute.
 */
using Host;
using Weftspan;

namespace Game.Tests.NodeGraph;

public sealed class ProcessingAllocationTests
{
    [Fact]
    public void Processing_an_arithmetic_graph_of_a_hundred_nodes_allocates_nothing_after_warm_up()
    {
        var graph = new BaseGraph();
        var source = Add(graph, new FloatNode { input = 1000 });
        BaseNode previous = source;
        // Of i = 1 to 99, 33 are float nodes and 66 subtract the source's 1000, so the chain ends
        // at 1000 - 66000 = -65000. As 99 divides by 3, the last node is a FloatNode and the cast
        // below holds.
        for (var i = 1; i < 100; i++)
        {
            BaseNode node = i % 3 == 0 ? Add(graph, new FloatNode()) : Add(graph, new SubNode());
            graph.Connect(node.inputPorts.First(p => p.fieldName is "input" or "inputA"), previous.GetOutputPort("output")!);
            if (node is SubNode)
            {
                graph.Connect(node.GetInputPort("inputB")!, source.GetOutputPort("output")!);
            }
            previous = node;
        }

        graph.UpdateComputeOrder();
        var processor = new ProcessWeftspan(graph);
        processor.Run();
        processor.Run();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            processor.Run();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(1000f - (66 * 1000f), ((FloatNode)previous).output);
    }

    private static BaseNode Add(BaseGraph graph, BaseNode node)
    {
        node.OnNodeCreated();
        graph.AddNode(node);
        return node;
    }
}
