namespace Weftspan;

// A copy of a graph's links for walks that mark nodes.
public sealed class TraversalGraph
{
    public List<TarversalNode> nodes { get; } = [];

    public List<TarversalNode> outputs { get; } = [];
}
