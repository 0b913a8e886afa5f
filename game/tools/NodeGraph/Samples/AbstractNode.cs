using Weftspan;

// Multiplies its input by 42; its children show node classes that add nothing.
[Serializable]
public class AbstractNode : BaseNode
{
    [Input("In")]
    public float input;

    [Output("Out")]
    public float output;

    public override string name => "AbstractNode";

    protected override void Process()
    {
        TryGetInputValue(nameof(input), ref input);
        output = input * 42;
    }

    public override void TryGetOutputValue<T>(NodePort outputPort, NodePort inputPort, ref T value) => OutputAnswer.Give(output, ref value);
}
