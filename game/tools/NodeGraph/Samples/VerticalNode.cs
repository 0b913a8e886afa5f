/*
 * Copies one float to three outputs, with the ports marked vertical and their icons switched off.
 */
using Weftspan;

[Serializable]
[NodeMenuItem("Custom/Vertical")]
public sealed class VerticalNode : BaseNode
{
    [Input, Vertical, ShowPortIcon(false)]
    public float input;

    [Output, Vertical, ShowPortIcon(false)]
    public float output;

    [Output, Vertical, ShowPortIcon(false)]
    public float output2;

    [Output, Vertical, ShowPortIcon(false)]
    public float output3;

    public override string name => "Vertical";

    protected override void Process()
    {
        TryGetInputValue(nameof(input), ref input);
        // Assigns from right to left, so the three outputs always hold the same value after a
        // step.
        output = output2 = output3 = input;
    }

    public override void TryGetOutputValue<T>(NodePort outputPort, NodePort inputPort, ref T value)
    {
        ArgumentNullException.ThrowIfNull(outputPort);
        // Matches on the field behind the port, so a new output needs its own case; a port with no
        // case leaves value as the caller passed it.
        switch (outputPort.fieldName)
        {
            case nameof(output):
                OutputAnswer.Give(output, ref value);
                break;
            case nameof(output2):
                OutputAnswer.Give(output2, ref value);
                break;
            case nameof(output3):
                OutputAnswer.Give(output3, ref value);
                break;
        }
    }
}
