/*
 * Multiplies its input by 42; despite the class name it adds no message to itself.
 */
using Weftspan;

[Serializable]
[NodeMenuItem("Custom/MessageNode2")]
public sealed class MessageNode2 : BaseNode
{
    [Input("In")]
    public float input;

    [Output("Out")]
    public float output;

    public override string name => "MessageNode2";

    protected override void Process()
    {
        TryGetInputValue(nameof(input), ref input);
        output = input * 42f;
    }

    /// <summary>
    /// With a single output there is no need to check which port is asking.
    /// </summary>
    public override void TryGetOutputValue<T>(NodePort outputPort, NodePort inputPort, ref T value) => OutputAnswer.Give(output, ref value);
}
