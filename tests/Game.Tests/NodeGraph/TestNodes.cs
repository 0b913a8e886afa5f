using Weftspan;

namespace Game.Tests.NodeGraph;

// A float pass-through that records each processing in a shared trace.
[Serializable]
public sealed class TraceNode : BaseNode
{
    [NonSerialized] public List<string>? trace;
    [NonSerialized] public bool processable = true;
    [NonSerialized] public bool fail;
    [NonSerialized] public int enableCount;
    public string label = string.Empty;

    [Input("In", true)]
    public float input;

    [Output("Out")]
    public float output;

    public override bool canProcess => processable;

    protected override void Enable() => enableCount++;

    protected override void Process()
    {
        trace?.Add(label);
        if (fail)
        {
            throw new InvalidOperationException("node failed: " + label);
        }

        TryGetInputValue(nameof(input), ref input);
        output = input + 1;
    }

    public override void TryGetOutputValue<T>(NodePort outputPort, NodePort inputPort, ref T value) => OutputAnswer.Give(output, ref value);
}

// Answers an integer.
[Serializable]
public sealed class IntSourceNode : BaseNode
{
    [Output("Out")]
    public int output;

    public override void TryGetOutputValue<T>(NodePort outputPort, NodePort inputPort, ref T value) => OutputAnswer.Give(output, ref value);
}

// Inputs of several kinds for pull and reset tests.
public sealed class ReaderNode : BaseNode
{
    [NonSerialized] public bool resettable = true;

    [Input("Many", true)]
    public float many;

    [Input("List")]
    public List<float> list = [1, 2];

    [Input("Text")]
    public string? text = "kept";

    [Input("Number")]
    public int number = 7;

    public override bool CanResetPort(NodePort port) => resettable;
}

// Two fields declared in order: the second's port comes first.
public class TwoInputsNode : BaseNode
{
    [Input] public float first;
    [Input] public float second;
}

public sealed class DerivedTwoInputsNode : TwoInputsNode
{
    [Input] public float derived;
}

// A port behaviour that yields the identifiers it is told to.
public sealed class ShrinkingPortsNode : BaseNode
{
    [NonSerialized] public string[] identifiers = ["0", "1"];

    [Input(allowMultiple: true)]
    public float values;

    [CustomPortBehavior(nameof(values))]
    private IEnumerable<PortData> Ports(List<SerializableEdge> edges) =>
        identifiers.Select(id => new PortData { identifier = id, displayName = id, displayType = typeof(float) });
}

// Port behaviours that name a field the node does not have, or do not have a behaviour's shape.
public sealed class BadBehaviorNode : BaseNode
{
    [Input] public float value;

    [CustomPortBehavior("missing")]
    private IEnumerable<PortData> Ports(List<SerializableEdge> edges) => [];

    [CustomPortBehavior(nameof(value))]
    private int NotFieldShaped() => 0;

    [CustomPortTypeBehavior(typeof(float))]
    private int NotTypeShaped() => 0;
}

// How many ports a field declared with this type wants.
public struct PortCount
{
    public int count;
}

// Every field declared as a PortCount gets its ports from one behaviour chosen by that type.
public sealed class TypeBehaviorNode : BaseNode
{
    [Input] public PortCount first;
    [Input] public PortCount second;

    [CustomPortTypeBehavior(typeof(PortCount))]
    private IEnumerable<PortData> Ports(string fieldName, string displayName, object? value) =>
        Enumerable.Range(0, ((PortCount)value!).count)
            .Select(i => new PortData { identifier = fieldName + i, displayName = displayName + " " + i, displayType = typeof(float) });
}

// Not a node: graphs must never create it from a name.
[Serializable]
public sealed class NotANode
{
    public static int Created { get; private set; }

    public NotANode() => Created++;
}
