using Weftspan;

namespace Weftwork.Examples;

// Runs the "True" or the "False" branch by its condition.
[Serializable]
[NodeMenuItem("Conditional/If")]
[NodeMenuItem("Conditional/Branch")]
public sealed class IfNode : ConditionalNode
{
    [Input("Condition")]
    public bool condition;

    [Output("True")]
    public ConditionalLink @true;

    [Output("False")]
    public ConditionalLink @false;

    // Shown by the editor; the branch does not read it.
    [Setting("Compare Function")]
    public ComparisonFunction compareOperator;

    public override string name => "If";

    public override IEnumerable<ConditionalNode?> GetExecutedNodes() => ExecutedNodesOf(condition ? nameof(@true) : nameof(@false));

    protected override void Process() => TryGetInputValue(nameof(condition), ref condition);
}
