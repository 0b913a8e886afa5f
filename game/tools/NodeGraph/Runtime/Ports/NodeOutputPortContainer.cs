/*
 * Gives a node's output side its own container type; all behaviour comes from NodePortContainer.
 */
namespace Weftspan;

public sealed class NodeOutputPortContainer : NodePortContainer
{
    public NodeOutputPortContainer(BaseNode node)
        : base(node)
    {
    }
}
