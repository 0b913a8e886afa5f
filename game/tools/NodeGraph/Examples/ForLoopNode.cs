/*
 * Holds a loop's range, counter and two outgoing links, but does not iterate by itself: its caller
 * fetches body and completion nodes separately.
 */
using Weftspan;

namespace Weftwork.Examples;

// Runs its body once per index from start to end - 1, then its completion.
[Serializable]
[NodeMenuItem("Conditional/ForLoop")]
public sealed class ForLoopNode : ConditionalNode
{
    [Output("Loop Body")]
    public ConditionalLink loopBody;

    [Output("Loop Completed")]
    public ConditionalLink loopCompleted;

    [BoundedByDocument]
    public int start;

    [BoundedByDocument]
    public int end = 10;

    [Output("index")]
    public int index;

    public override string name => "ForLoop";

    /// <summary>
    /// Throws as soon as it is called, not on enumeration, because this is no iterator method.
    /// </summary>
    public override IEnumerable<ConditionalNode?> GetExecutedNodes() =>
        throw new InvalidOperationException("Do not use GetExecutedNoes in for loop to get it's dependencies");

    public IEnumerable<ConditionalNode?> GetExecutedNodesLoopBody() => ExecutedNodesOf(nameof(loopBody));

    public IEnumerable<ConditionalNode?> GetExecutedNodesLoopCompleted() => ExecutedNodesOf(nameof(loopCompleted));

    /// <summary>
    /// Adds one, such as 4 to 5, without reading start or end, so the caller sets index and tests
    /// the bound.
    /// </summary>
    protected override void Process() => index++;
}
