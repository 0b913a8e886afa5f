/*
 * Builds matching port rows from one shared helper, so a given index has the same type and
 * identifier on both sides and only the label differs.
 */
using System.Globalization;
using Host;
using Weftspan;

// Eight single-edge ports of mixed types on each side, to try connections on.
[Serializable]
[NodeMenuItem("Custom/PortConnectionTests")]
public sealed class PortConnectionTests : BaseNode
{
    private static readonly Type[] s_types = [typeof(float), typeof(Color), typeof(Vector4), typeof(SceneObject)];

    /// <summary>
    /// Never filled here; it and outputs serve as the fields that the port methods attach to.
    /// </summary>
    [Input]
    public IEnumerable<object>? inputs;

    [Output]
    public IEnumerable<object>? outputs;

    public float padding;

    public override string name => "Port Tests";

    [CustomPortBehavior(nameof(inputs))]
    private IEnumerable<PortData> GetPortsForInputs(List<SerializableEdge> edges) => Ports("In ");

    [CustomPortBehavior(nameof(outputs))]
    private IEnumerable<PortData> GetPortsForOutput(List<SerializableEdge> edges) => Ports("Out ");

    protected override void Process()
    {
    }

    private static IEnumerable<PortData> Ports(string label)
    {
        for (var i = 0; i < 8; i++)
        {
            var digits = i.ToString(CultureInfo.InvariantCulture);
            // The four types repeat through the remainder: port 5 takes entry 1, Color, just as
            // port 1 does.
            yield return new PortData { identifier = digits, displayName = label + digits, displayType = s_types[i % s_types.Length] };
        }
    }
}
