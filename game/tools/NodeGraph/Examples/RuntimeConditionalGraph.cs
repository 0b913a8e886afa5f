using Host;
using Weftspan;

namespace Weftwork.Examples;

// Runs its graph's conditional walk once when it starts.
public sealed class RuntimeConditionalGraph : ScriptComponent
{
    // Graph to Run on Start.
    public BaseGraph? graph;
    public ConditionalProcessor? processor;

    protected override void Start()
    {
        if (graph is null)
        {
            return;
        }

        graph.OnGraphEnable();
        processor = new ConditionalProcessor(graph);
        processor.Run();
    }
}
