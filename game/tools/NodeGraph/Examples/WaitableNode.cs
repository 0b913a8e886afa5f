using Weftspan;

namespace Weftwork.Examples;

// A flow node that waits: "Executes" runs at once, "Execute After" when the wait ends.
[Serializable]
public abstract class WaitableNode : LinearConditionalNode
{
    [Output("Execute After")]
    public ConditionalLink executeAfter;

    [NonSerialized] public Action<WaitableNode>? onProcessFinished;

    public IEnumerable<ConditionalNode?> GetExecuteAfterNodes() => ExecutedNodesOf(nameof(executeAfter));

    protected void ProcessFinished() => onProcessFinished?.Invoke(this);
}
