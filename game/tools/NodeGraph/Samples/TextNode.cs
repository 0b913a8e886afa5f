using Weftspan;

// A stored value set by whoever edits the graph.
[Serializable]
[NodeMenuItem("Primitives/Text")]
public sealed class TextNode : BaseNode
{
    [Output("Label")]
    public string? output;

    public override string name => "Text";

    public override void TryGetOutputValue<T>(NodePort outputPort, NodePort inputPort, ref T value) => OutputAnswer.Give(output, ref value);
}
