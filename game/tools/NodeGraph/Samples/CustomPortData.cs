using Host;
using Host.Assets;
using Weftspan;

// Four fixed input ports of four types from one shared table; sums the floats on the first.
[Serializable]
[NodeMenuItem("Custom/PortData")]
public sealed class CustomPortData : BaseNode
{
    private static readonly PortData[] portDatas =
    [
        new() { identifier = "0", displayName = "0", displayType = typeof(float) },
        new() { identifier = "1", displayName = "1", displayType = typeof(int) },
        new() { identifier = "2", displayName = "2", displayType = typeof(SceneObject) },
        new() { identifier = "3", displayName = "3", displayType = typeof(Sprite) },
    ];

    [Input("In Values", true)]
    public IEnumerable<object?>? inputs;

    [Output]
    public float output;

    public override string name => "Port Data";

    [CustomPortBehavior(nameof(inputs))]
    private IEnumerable<PortData> GetPortsForInputs(List<SerializableEdge> edges) => portDatas;

    // Only floats may reach the first port: any other value, or none, stops the step.
    protected override void Process()
    {
        output = 0;
        inputs = TryGetAllInputValues<object>(nameof(inputs));
        foreach (var value in inputs)
        {
            output += (float)(value ?? throw new InvalidOperationException("An edge on \"In Values\" gave no value."));
        }
    }

    public override void TryGetOutputValue<T>(NodePort outputPort, NodePort inputPort, ref T value) => OutputAnswer.Give(output, ref value);
}
