/*
 * Multiplies its one input by 42 and answers reads with the product.
 */
using Weftspan;

// A plain value node despite its menu: no flow ports.
[Serializable]
[NodeMenuItem("Conditional/Switch")]
public sealed class SwitchNode : BaseNode
{
    [Input("In")]
    public float input;

    [Output("Out")]
    public float output;

    public override string name => "Switch";

    protected override void Process()
    {
        TryGetInputValue(nameof(input), ref input);
        // There is no branch on the value: an input of 1 gives 42 and 0 gives 0.
        output = input * 42f;
    }

    public override void TryGetOutputValue<T>(NodePort outputPort, NodePort inputPort, ref T value) => OutputAnswer.Give(output, ref value);
}
