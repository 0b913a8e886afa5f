using Weftspan;
using Weftwork.Examples;

// A flow step that holds the value it is fed, for a graph view to show.
[NodeMenuItem("Conditional/Print")]
public sealed class ConditionalPrintNode : LinearConditionalNode
{
    [Input]
    public object? obj;

    public override string name => "Print";

    protected override void Process() => TryGetInputValue(nameof(obj), ref obj);
}
