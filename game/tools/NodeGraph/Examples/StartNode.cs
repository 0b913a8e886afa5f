/*
 * Gives a conditional walk its first nodes, taken from whatever its outputs reach.
 */
using System.Reflection;
using Weftspan;

namespace Weftwork.Examples;

// Where a conditional walk begins.
[Serializable]
[NodeMenuItem("Conditional/Start")]
public sealed class StartNode : BaseNode, IConditionalNode
{
    [Output("Executes")]
    public ConditionalLink executes;

    public override string name => "Start";

    /// <summary>
    /// OfType drops linked nodes that are not a ConditionalNode.
    /// </summary>
    public IEnumerable<ConditionalNode?> GetExecutedNodes() => GetOutputNodes().OfType<ConditionalNode>();

    IEnumerable<FieldInfo> IConditionalNode.GetNodeFields() => GetNodeFields();
}
