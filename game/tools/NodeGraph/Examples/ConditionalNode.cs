using System.Reflection;
using Weftspan;

namespace Weftwork.Examples;

// A flow node run when an "Executed" link reaches it.
[Serializable]
public abstract class ConditionalNode : BaseNode, IConditionalNode
{
    [Input("Executed", true)]
    public ConditionalLink executed;

    public abstract IEnumerable<ConditionalNode?> GetExecutedNodes();

    public override IEnumerable<FieldInfo> GetNodeFields() =>
        base.GetNodeFields().OrderBy(f => f.Name == nameof(executed) ? 0 : 1);

    // The flow node behind each edge of one flow output, none for an edge to another kind of node.
    protected IEnumerable<ConditionalNode?> ExecutedNodesOf(string fieldName) =>
        outputPorts.Where(p => p.fieldName == fieldName).Take(1).SelectMany(p => p.GetEdges()).Select(e => e.inputNode as ConditionalNode);
}
