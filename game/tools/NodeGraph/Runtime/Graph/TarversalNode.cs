namespace Weftspan;

// One node of a traversal copy, with the copies of its input and output nodes.
public sealed class TarversalNode
{
    public TarversalNode(BaseNode node) => this.node = node;

    public BaseNode node { get; }

    public List<TarversalNode> inputs { get; } = [];

    public List<TarversalNode> outputs { get; } = [];

    public GraphUtils.State state { get; set; }
}
