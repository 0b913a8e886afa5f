using Weftspan;

namespace Weftwork.Examples;

// A flow node followed by whatever its "Executes" link reaches.
[Serializable]
public class LinearConditionalNode : ConditionalNode
{
    [Output("Executes")]
    public ConditionalLink executes;

    public override IEnumerable<ConditionalNode?> GetExecutedNodes() => ExecutedNodesOf(nameof(executes));
}
