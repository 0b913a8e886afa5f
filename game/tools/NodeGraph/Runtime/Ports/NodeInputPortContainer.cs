/*
 * Gives a node's input side its own container type; all behaviour comes from NodePortContainer.
 */
namespace Weftspan;

public sealed class NodeInputPortContainer : NodePortContainer
{
    public NodeInputPortContainer(BaseNode node)
        : base(node)
    {
    }
}
