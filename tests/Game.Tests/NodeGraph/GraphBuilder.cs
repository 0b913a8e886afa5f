using Host;
using Weftspan;

namespace Game.Tests.NodeGraph;

// Builds graphs in code: nodes added through the graph, edges by field name and identifier.
internal sealed class GraphBuilder
{
    public BaseGraph Graph { get; } = new();

    public T Add<T>(Action<T>? init = null)
        where T : BaseNode
    {
        var node = BaseNode.CreateFromType<T>(Vector2.Zero)!;
        init?.Invoke(node);
        Graph.AddNode(node);
        return node;
    }

    public SerializableEdge Connect(BaseNode from, string outputField, BaseNode to, string inputField, string? outputId = null, string? inputId = null)
    {
        var output = from.GetPort(outputField, outputId) ?? throw new InvalidOperationException($"{from.name} has no output {outputField}/{outputId}");
        var input = to.GetPort(inputField, inputId) ?? throw new InvalidOperationException($"{to.name} has no input {inputField}/{inputId}");
        return Graph.Connect(input, output);
    }

    // Ranks the nodes and processes them once in rank order.
    public ProcessWeftspan Process()
    {
        Graph.UpdateComputeOrder();
        var processor = new ProcessWeftspan(Graph);
        processor.Run();
        return processor;
    }
}
