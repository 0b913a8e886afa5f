using Weftspan;

// A stored float; a connected "In" replaces it on each run.
[Serializable]
[NodeMenuItem("Primitives/Float")]
public sealed class FloatNode : BaseNode
{
    [Output("Out")]
    public float output;

    [Input("In")]
    public float input;

    public override string name => "Float";

    protected override void Process()
    {
        TryGetInputValue(nameof(input), ref input);
        output = input;
    }

    public override void TryGetOutputValue<T>(NodePort outputPort, NodePort inputPort, ref T value) => OutputAnswer.Give(output, ref value);
}
