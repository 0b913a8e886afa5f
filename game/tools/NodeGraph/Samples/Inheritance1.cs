/*
 * Middle class of the inheritance samples: adds a second input, output and plain field to those of
 * InheritanceBase.
 */
using Weftspan;

[Serializable]
[NodeMenuItem("Custom/Inheritance1")]
public class Inheritance1 : InheritanceBase
{
    [Input("In 1")]
    public float input1;

    [Output("Out 1")]
    public float output1;

    public float field1;

    public override string name => "Inheritance1";

    // Repeats the base step's work rather than calling it.
    protected override void Process()
    {
        TryGetInputValue(nameof(input), ref input);
        output = input * 42;
        TryGetInputValue(nameof(input1), ref input1);
        // The factor differs from the base's 42, so the two results can be told apart: an input1
        // of 2 gives 86.
        output1 = input1 * 43;
    }

    public override void TryGetOutputValue<T>(NodePort outputPort, NodePort inputPort, ref T value)
    {
        ArgumentNullException.ThrowIfNull(outputPort);
        // The base offers output whatever the port, so output1 has to be given afterwards to take
        // its place.
        base.TryGetOutputValue(outputPort, inputPort, ref value);
        if (outputPort.fieldName == nameof(output1))
        {
            OutputAnswer.Give(output1, ref value);
        }
    }
}
