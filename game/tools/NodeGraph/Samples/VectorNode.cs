/*
 * Passes a four-component vector from its input to its output on each run.
 */
using Host;
using Weftspan;

[Serializable]
[NodeMenuItem("Custom/Vector")]
public sealed class VectorNode : BaseNode
{
    [Output("Out")]
    public Vector4 output;

    [Input("In")]
    public Vector4 input;

    public override string name => "Vector";

    protected override void Process()
    {
        // Must come before the copy, or output would lag one run behind.
        TryGetInputValue(nameof(input), ref input);
        output = input;
    }

    public override void TryGetOutputValue<T>(NodePort outputPort, NodePort inputPort, ref T value) => OutputAnswer.Give(output, ref value);
}
