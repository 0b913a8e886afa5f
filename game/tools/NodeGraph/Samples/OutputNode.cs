using Weftspan;

// Holds the value it is fed, for a graph view to show.
[Serializable]
[NodeMenuItem("Custom/OutputNode")]
public sealed class OutputNode : BaseNode
{
    [Input("In")]
    public float input;

    public override string name => "OutputNode";

    public override bool deletable => false;

    protected override void Process() => TryGetInputValue(nameof(input), ref input);
}
