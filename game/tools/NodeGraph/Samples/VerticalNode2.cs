/*
 * Copies the value pulled for the first input to both outputs in Process, then hands each output
 * to readers through TryGetOutputValue, which picks the field by port name.
 */
using Weftspan;

[Serializable]
[NodeMenuItem("Custom/Vertical 2")]
public sealed class VerticalNode2 : BaseNode
{
    [Input, Vertical, ShowPortIcon(false)]
    public float input;

    [Input]
    public float input2;

    [Output, Vertical, ShowPortIcon(false)]
    public float output;

    [Output]
    public float output2;

    public override string name => "Vertical 2";

    // input2 is pulled but feeds no output.
    protected override void Process()
    {
        TryGetInputValue(nameof(input), ref input);
        TryGetInputValue(nameof(input2), ref input2);
        // Assigns right to left, so an input of 3 leaves both outputs at 3.
        output = output2 = input;
    }

    public override void TryGetOutputValue<T>(NodePort outputPort, NodePort inputPort, ref T value)
    {
        ArgumentNullException.ThrowIfNull(outputPort);
        // A port name matching neither output leaves the caller's value untouched.
        switch (outputPort.fieldName)
        {
            case nameof(output):
                OutputAnswer.Give(output, ref value);
                break;
            case nameof(output2):
                OutputAnswer.Give(output2, ref value);
                break;
        }
    }
}
