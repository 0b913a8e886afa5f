namespace Weftspan;

// Processes every node of the graph in rank order on the calling thread.
public class ProcessWeftspan : BaseWeftspan
{
    private BaseNode[] _processList = [];

    public ProcessWeftspan(BaseGraph graph)
        : base(graph)
    {
    }

    public IReadOnlyList<BaseNode> processList => _processList;

    // Uses the ranks the graph stored last; equal ranks keep the graph's order.
    public override void UpdateComputeOrder() => _processList = [.. graph.nodes.OrderBy(n => n.computeOrder)];

    // A failure raised by a node ends the run at that node. No node schedules background jobs,
    // so there are none to release after the run.
    public override void Run()
    {
        foreach (var node in _processList)
        {
            node.OnProcess();
        }
    }
}
