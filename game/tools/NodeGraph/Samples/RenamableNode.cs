/*
 * Passes its float input through unchanged; what sets it apart is that it reports itself as
 * renamable.
 */
using Weftspan;

[Serializable]
[NodeMenuItem("Custom/Renamable")]
public sealed class RenamableNode : BaseNode
{
    [Output("Out")]
    public float output;

    [Input("In")]
    public float input;

    public override string name => "Renamable";

    public override bool isRenamable => true;

    protected override void Process()
    {
        TryGetInputValue(nameof(input), ref input);
        // Copied on each run, so readers see the input as of the latest step.
        output = input;
    }

    public override void TryGetOutputValue<T>(NodePort outputPort, NodePort inputPort, ref T value) => OutputAnswer.Give(output, ref value);
}
