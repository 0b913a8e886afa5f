using Weftspan;

// A stored list of floats; each edge of its output reads its own element.
[Serializable]
[NodeMenuItem("Custom/CircleRadians")]
public sealed class CircleRadians : BaseNode
{
    [Output("In")]
    public List<float> outputRadians = [];

    public override string name => "CircleRadians";

    public override void TryGetOutputValue<T>(NodePort outputPort, NodePort inputPort, ref T value) =>
        OutputAnswer.GiveForEdge(outputRadians, outputPort, inputPort, ref value);
}
