namespace Weftspan;

// What builds and rebuilds a node's ports, its messages and the callbacks an editor listens to:
// nothing a pull reads, so it is kept beside the node to keep the node small (see BaseNode).
// BaseNode exposes each part under the same name.
internal sealed class NodeEditingState
{
    public Action<string, NodeMessageType>? onMessageAdded;
    public Action<string>? onMessageRemoved;
    public Action<SerializableEdge>? onAfterEdgeConnected;
    public Action<SerializableEdge>? onAfterEdgeDisconnected;
    public Action<string>? onPortsUpdated;
    public Dictionary<string, NodeFieldInformation> nodeFields = new(StringComparer.Ordinal);
    public Dictionary<Type, CustomPortTypeBehaviorDelegate> customPortTypeBehaviorMap = [];
    public List<string> messages = [];

    // The work list and the done set of one port update (BaseNode.UpdatePortsForField).
    public readonly Stack<PortUpdate> fieldsToUpdate = new();
    public readonly HashSet<PortUpdate> updatedFields = [];
}
