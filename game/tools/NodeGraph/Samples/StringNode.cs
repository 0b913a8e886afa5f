using Weftspan;

// A stored value set by whoever edits the graph.
[Serializable]
[NodeMenuItem("String")]
public sealed class StringNode : BaseNode
{
    [Output("Out")]
    public string? output;

    public override string name => "String";

    public override void TryGetOutputValue<T>(NodePort outputPort, NodePort inputPort, ref T value) => OutputAnswer.Give(output, ref value);
}
