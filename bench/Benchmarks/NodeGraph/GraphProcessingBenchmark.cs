using BenchmarkDotNet.Attributes;
using Weftspan;

namespace Benchmarks.NodeGraph;

/// <summary>
/// One processing of a graph of 100 arithmetic nodes (a float source, then subtractions of the
/// source and float copies, each reading the previous node), beside the same arithmetic written
/// as a plain loop.
/// </summary>
[MemoryDiagnoser]
public class GraphProcessingBenchmark
{
    private const int Nodes = 100;

    private ProcessWeftspan m_Processor = null!;
    private FloatNode m_Last = null!;
    private float m_Source;

    [GlobalSetup]
    public void Setup()
    {
        var graph = new BaseGraph();
        var source = new FloatNode { input = 1000 };
        Add(graph, source);
        m_Source = source.input;
        BaseNode previous = source;
        for (var i = 1; i < Nodes; i++)
        {
            var node = i % 3 == 0 ? Add(graph, new FloatNode()) : Add(graph, new SubNode());
            graph.Connect(node.inputPorts.First(p => p.fieldName is "input" or "inputA"), previous.GetOutputPort("output")!);
            if (node is SubNode)
            {
                graph.Connect(node.GetInputPort("inputB")!, source.GetOutputPort("output")!);
            }
            previous = node;
        }

        graph.UpdateComputeOrder();
        m_Processor = new ProcessWeftspan(graph);
        m_Last = (FloatNode)previous;
    }

    [Benchmark(Baseline = true)]
    public float ProcessGraph()
    {
        m_Processor.Run();
        return m_Last.output;
    }

    [Benchmark]
    [Peer]
    public float PlainLoop()
    {
        var source = m_Source;
        var value = source;
        for (var i = 1; i < Nodes; i++)
        {
            value = i % 3 == 0 ? value : value - source;
        }
        return value;
    }

    private static BaseNode Add(BaseGraph graph, BaseNode node)
    {
        node.OnNodeCreated();
        return graph.AddNode(node);
    }
}
