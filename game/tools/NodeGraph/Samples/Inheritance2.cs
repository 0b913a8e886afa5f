/*
 * Last class of the inheritance samples, stacking a third input and output on the two pairs it
 * inherits.
 */
using Weftspan;

[Serializable]
[NodeMenuItem("Custom/Inheritance2")]
public sealed class Inheritance2 : Inheritance1
{
    [Input("In 2")]
    public float input2;

    [Output("Out 2")]
    public float output2;

    public float field2;

    public override string name => "Inheritance2";

    protected override void Process()
    {
        // Fills output and output1 first; this class then handles only its own pair.
        base.Process();
        TryGetInputValue(nameof(input2), ref input2);
        output2 = input2 * 44;
    }

    public override void TryGetOutputValue<T>(NodePort outputPort, NodePort inputPort, ref T value)
    {
        // Also rejects a null outputPort, which the field name check below relies on.
        base.TryGetOutputValue(outputPort, inputPort, ref value);
        if (outputPort.fieldName == nameof(output2))
        {
            OutputAnswer.Give(output2, ref value);
        }
    }
}
