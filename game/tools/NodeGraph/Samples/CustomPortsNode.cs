using System.Globalization;
using Weftspan;

// Grows a float input port per connected edge so one free port always remains.
[Serializable]
[NodeMenuItem("Custom/MultiPorts")]
public sealed class CustomPortsNode : BaseNode
{
    [Input]
    public List<float> inputs = [];

    [Output]
    public List<float> outputs = [];

    public List<object> values = [];

    // Stored; the editor hides it. It never decreases, so ports made for edges stay.
    [BoundedByDocument]
    public int portCount = 1;

    public override string name => "CustomPorts";

    public override string layoutStyle => "TestType";

    [CustomPortBehavior(nameof(inputs))]
    private IEnumerable<PortData> ListPortBehavior(List<SerializableEdge> edges)
    {
        portCount = Math.Max(portCount, edges.Count + 1);
        for (var i = 0; i < portCount; i++)
        {
            var digits = i.ToString(CultureInfo.InvariantCulture);
            yield return new PortData { identifier = digits, displayName = "In " + digits, displayType = typeof(float) };
        }
    }

    // Emptied first, so each edge of "outputs" reads the value of the latest step.
    protected override void Process()
    {
        outputs.Clear();
        foreach (var value in TryGetAllInputValues<float>(nameof(inputs)))
        {
            outputs.Add(value);
        }
    }

    public override void TryGetOutputValue<T>(NodePort outputPort, NodePort inputPort, ref T value) =>
        OutputAnswer.GiveForEdge(outputs, outputPort, inputPort, ref value);
}
