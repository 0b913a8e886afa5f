using Host;
using Weftspan;

// An input whose type follows a stored switch: float when on, text when off.
[Serializable]
[NodeMenuItem("Custom/TypeSwitchNode")]
public sealed class TypeSwitchNode : BaseNode
{
    [Input]
    public string? input;

    public bool toggleType;

    public override string name => "TypeSwitchNode";

    [CustomPortBehavior(nameof(input))]
    private IEnumerable<PortData> GetInputPort(List<SerializableEdge> edges)
    {
        yield return new PortData { identifier = "input", displayName = "In", displayType = toggleType ? typeof(float) : typeof(string) };
    }

    protected override void Process()
    {
        TryGetInputValue(nameof(input), ref input);
        Log.Info("Input: " + input);
    }
}
