using Weftspan;

// Holds the value it is fed, for a graph view to show.
[NodeMenuItem("Print")]
public sealed class PrintNode : BaseNode
{
    [Input]
    public object? obj;

    public override string name => "Print";

    protected override void Process() => TryGetInputValue(nameof(obj), ref obj);
}
