/*
 * Links two ports and survives storage by keeping GUIDs and names beside the live references.
 * CreateNewEdge starts from live ports, and OnBeforeSerialize writes the node GUIDs. After
 * loading, the graph registers its nodes, sets owner and calls Deserialize to find the ports
 * again; an edge that still lacks a port is then disconnected.
 */
namespace Weftspan;

// An edge from an output port to an input port. The GUIDs, field names and identifiers are
// stored; the nodes and ports are found again when the graph is enabled.
[Serializable]
public sealed class SerializableEdge
{
    public string? GUID;
    [NonSerialized] public BaseGraph? owner;
    public string? inputNodeGUID;
    public string? outputNodeGUID;
    [NonSerialized] public BaseNode? inputNode;
    [NonSerialized] public NodePort? inputPort;
    [NonSerialized] public NodePort? outputPort;
    [NonSerialized] public BaseNode? outputNode;
    public string? inputFieldName;
    public string? outputFieldName;
    public string? inputPortIdentifier;
    public string? outputPortIdentifier;

    /// <summary>
    /// The new edge knows its graph but is not yet in its list; Connect adds it.
    /// </summary>
    public static SerializableEdge CreateNewEdge(BaseGraph graph, NodePort inputPort, NodePort outputPort)
    {
        ArgumentNullException.ThrowIfNull(inputPort);
        ArgumentNullException.ThrowIfNull(outputPort);
        return new SerializableEdge
        {
            GUID = Guid.NewGuid().ToString(),
            owner = graph,
            inputNode = inputPort.owner,
            inputFieldName = inputPort.fieldName,
            inputPort = inputPort,
            inputPortIdentifier = inputPort.portData.identifier,
            outputNode = outputPort.owner,
            outputFieldName = outputPort.fieldName,
            outputPort = outputPort,
            outputPortIdentifier = outputPort.portData.identifier,
        };
    }

    // Copies the node GUIDs in before the edge is stored.
    public void OnBeforeSerialize()
    {
        // With an end missing, the GUIDs already stored are kept rather than overwritten with
        // null.
        if (inputNode is null || outputNode is null)
        {
            return;
        }

        inputNodeGUID = inputNode.GUID;
        outputNodeGUID = outputNode.GUID;
    }

    public void Deserialize()
    {
        // Null GUIDs are tested first because a dictionary lookup with a null key throws. If one
        // node is missing, neither end is assigned.
        if (owner is null
            || inputNodeGUID is null || !owner.nodesPerGUID.TryGetValue(inputNodeGUID, out var input)
            || outputNodeGUID is null || !owner.nodesPerGUID.TryGetValue(outputNodeGUID, out var output))
        {
            return;
        }

        inputNode = input;
        outputNode = output;
        // The identifier goes along with the field name because one field can own several ports.
        inputPort = input.GetPort(inputFieldName ?? string.Empty, inputPortIdentifier);
        outputPort = output.GetPort(outputFieldName ?? string.Empty, outputPortIdentifier);
    }

    /// <summary>
    /// Missing parts print as nothing, so an edge without nodes and ports reads ": -&gt; :".
    /// </summary>
    public override string ToString() => $"{outputNode?.name}:{outputPort?.fieldName} -> {inputNode?.name}:{inputPort?.fieldName}";
}
