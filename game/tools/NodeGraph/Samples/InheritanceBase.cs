/*
 * Root of the inheritance samples, with one input, one output and one plain field.
 */
using Weftspan;

[Serializable]
[NodeMenuItem("Custom/InheritanceBase")]
public class InheritanceBase : BaseNode
{
    [Input("In Base")]
    public float input;

    [Output("Out Base")]
    public float output;

    public float fieldBase;

    public override string name => "InheritanceBase";

    protected override void Process()
    {
        TryGetInputValue(nameof(input), ref input);
        output = input * 42;
    }

    /// <summary>
    /// Ignores which port is asked for, so a subclass that adds outputs must override this and tell
    /// them apart.
    /// </summary>
    public override void TryGetOutputValue<T>(NodePort outputPort, NodePort inputPort, ref T value) => OutputAnswer.Give(output, ref value);
}
