/*
 * Hands its stored colour to whatever reads the output; there is no input and no processing step.
 */
using Host;
using Weftspan;

// A stored colour.
[Serializable]
[NodeMenuItem("Primitives/Color")]
public sealed class ColorNode : BaseNode
{
    /// <summary>
    /// Hides the inherited member of the same name, so code holding a BaseNode reference reaches
    /// that one instead.
    /// </summary>
    [Output("Color")]
    public new Color color;

    public override string name => "Color";

    public override void TryGetOutputValue<T>(NodePort outputPort, NodePort inputPort, ref T value) => OutputAnswer.Give(color, ref value);
}
