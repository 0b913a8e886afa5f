namespace Weftspan;

// Runs a graph. A processor copies the node order when it is made; call UpdateComputeOrder
// again after the graph changed.
public abstract class BaseWeftspan
{
    protected BaseWeftspan(BaseGraph graph)
    {
        ArgumentNullException.ThrowIfNull(graph);
        this.graph = graph;
        UpdateComputeOrder();
    }

    public BaseGraph graph { get; }

    public abstract void UpdateComputeOrder();

    public abstract void Run();
}
