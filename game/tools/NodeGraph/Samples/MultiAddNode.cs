/*
 * Each run collects the values of the connected edges and stores their sum, which reads of the
 * output then return.
 */
using Weftspan;

// Adds up every edge that reaches its one many-edge input.
[Serializable]
[NodeMenuItem("Custom/MultiAdd")]
public sealed class MultiAddNode : BaseNode
{
    [Input]
    public IEnumerable<float>? inputs;

    [Output]
    public float output;

    public override string name => "Add";

    [CustomPortBehavior(nameof(inputs))]
    private IEnumerable<PortData> GetPortsForInputs(List<SerializableEdge> edges)
    {
        // One port takes all the edges, so the edges argument does not affect the result.
        yield return new PortData { displayName = "In ", displayType = typeof(float), acceptMultipleEdges = true };
    }

    protected override void Process()
    {
        // Reset first, or totals would pile up from run to run; edges giving 1 and 2.5 yield 3.5
        // each time.
        output = 0;
        inputs = TryGetAllInputValues<float>(nameof(inputs));
        foreach (var value in inputs)
        {
            output += value;
        }
    }

    public override void TryGetOutputValue<T>(NodePort outputPort, NodePort inputPort, ref T value) => OutputAnswer.Give(output, ref value);
}
