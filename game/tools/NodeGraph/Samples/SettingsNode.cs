/*
 * Passes a float through and shows an enum field beside its ports.
 */
using Weftspan;

[Serializable]
[NodeMenuItem("Custom/SettingsNode")]
public sealed class SettingsNode : BaseNode
{
    /// <summary>
    /// Has no port and plays no part in Process, so the output is the same for any choice.
    /// </summary>
    public Setting setting;

    [Input]
    public float input;

    [Output]
    public float output;

    public override string name => "SettingsNode";

    protected override void Process()
    {
        TryGetInputValue(nameof(input), ref input);
        output = input;
    }

    public override void TryGetOutputValue<T>(NodePort outputPort, NodePort inputPort, ref T value) => OutputAnswer.Give(output, ref value);
}
