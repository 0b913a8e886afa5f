using Weftspan;

// Puts a message on itself while its input is not exactly 42.
[Serializable]
[NodeMenuItem("Custom/MessageNode")]
public sealed class MessageNode : BaseNode
{
    /// <summary>
    /// Used both to add and to remove the message, so the two calls must keep sharing the same
    /// text.
    /// </summary>
    private const string k_InputIsNot42Error = "Input is not 42 !";

    [Input("In")]
    public float input;

    [Setting("Message Type")]
    public NodeMessageType messageType = NodeMessageType.Error;

    public override string name => "MessageNode";

    protected override void Process()
    {
        TryGetInputValue(nameof(input), ref input);
        // An exact comparison: 42.001 gets the message, and so does NaN, which is unequal to
        // everything.
        if (input != 42f)
        {
            AddMessage(k_InputIsNot42Error, messageType);
        }
        else
        {
            RemoveMessage(k_InputIsNot42Error);
        }
    }
}
