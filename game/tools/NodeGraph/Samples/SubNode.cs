/*
 * Subtracts the second input from the first and stores the difference for readers of the output.
 */
using Weftspan;

[Serializable]
[NodeMenuItem("Operations/Sub")]
public sealed class SubNode : BaseNode
{
    [Input("A")]
    public float inputA;

    [Input("B")]
    public float inputB;

    [Output("Out")]
    public float output;

    public override string name => "Sub";

    protected override void Process()
    {
        TryGetInputValue(nameof(inputA), ref inputA);
        TryGetInputValue(nameof(inputB), ref inputB);
        // The order matters: A of 5 and B of 3 give 2, while swapped edges give -2.
        output = inputA - inputB;
    }

    public override void TryGetOutputValue<T>(NodePort outputPort, NodePort inputPort, ref T value) => OutputAnswer.Give(output, ref value);
}
