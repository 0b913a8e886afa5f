/*
 * Multiplies its input by 42 and carries two extra settings that exist for the inspector.
 */
using Weftspan;

[Serializable]
[NodeMenuItem("Custom/InspectorNode")]
public sealed class InspectorNode : BaseNode
{
    [Input("In")]
    public float input;

    [Output("Out")]
    public float output;

    /// <summary>
    /// Neither this nor additionalParam is read by the step, so changing them does not alter
    /// output.
    /// </summary>
    [ShowInInspector(false)]
    public bool additionalSettings;

    [ShowInInspector(false)]
    public string? additionalParam;

    public override string name => "InspectorNode";

    protected override void Process()
    {
        TryGetInputValue(nameof(input), ref input);
        output = input * 42;
    }

    public override void TryGetOutputValue<T>(NodePort outputPort, NodePort inputPort, ref T value) => OutputAnswer.Give(output, ref value);
}
