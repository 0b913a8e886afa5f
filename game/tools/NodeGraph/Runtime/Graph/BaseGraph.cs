/*
 * Holds a graph's contents and turns stored data into live objects. OnGraphEnable converts nodes
 * stored as JSON, registers and initializes the nodes, resolves the edges against them, drops what
 * stays broken and then computes the processing order. After that, the add, remove, connect and
 * disconnect methods change the lists and report through onGraphChanges, and edge changes also
 * reach the nodes at both ends. nodesPerGUID is the shared lookup in which edges find their nodes,
 * so nodes have to be registered before edges are resolved.
 */
using Host;

namespace Weftspan;

// A stored graph: nodes, the edges between their ports, exposed parameters and the elements
// only an editor shows. Its owner enables it (OnGraphEnable) before processing it.
public partial class BaseGraph
{
    public const int maxComputeOrderDepth = 1000;
    public const int loopComputeOrder = -2;
    public const int invalidComputeOrder = -1;

    /// <summary>
    /// Nodes stored as JSON. A non-empty list is the sign that MigrateGraphIfNeeded still has work
    /// to do.
    /// </summary>
    public List<JsonElement> serializedNodes = [];
    public List<BaseNode> nodes = [];
    [NonSerialized] public Dictionary<string, BaseNode> nodesPerGUID = new(StringComparer.Ordinal);
    public List<SerializableEdge> edges = [];
    [NonSerialized] public Dictionary<string, SerializableEdge> edgesPerGUID = new(StringComparer.Ordinal);
    public List<Group> groups = [];
    public List<BaseStackNode> stackNodes = [];
    public List<PinnedElement> pinnedElements = [];
    public List<ExposedParameter> exposedParameters = [];
    public List<ExposedParameter> serializedParameterList = [];
    public List<StickyNote> stickyNotes = [];
    [NonSerialized] public Dictionary<BaseNode, int> computeOrderDictionary = [];
    [NonSerialized] public Scene? linkedScene;
    public Vector3 position = Vector3.Zero;
    public Vector3 scale = Vector3.One;

    [NonSerialized] public Action? onExposedParameterListChanged;
    [NonSerialized] public Action<ExposedParameter>? onExposedParameterModified;
    [NonSerialized] public Action<ExposedParameter>? onExposedParameterValueChanged;
    [NonSerialized] public Action<Scene>? onSceneLinked;
    [NonSerialized] public Action<GraphChanges>? onGraphChanges;

    [NonSerialized] private bool _isEnabled;
    [NonSerialized] public HashSet<BaseNode> graphOutputs = [];
    [NonSerialized] private readonly HashSet<BaseNode> infiniteLoopTracker = [];

    public bool isEnabled
    {
        get => _isEnabled;
        private set => _isEnabled = value;
    }

    public void OnGraphEnable()
    {
        if (isEnabled)
        {
            return;
        }

        // The order matters: migration fills the node list, initialization registers those nodes
        // and resolves the edges, the clean-up relies on knowing which ends were found, and the
        // compute order is worked out on what remains.
        MigrateGraphIfNeeded();
        InitializeGraphElements();
        DestroyBrokenGraphElements();
        UpdateComputeOrder();
        // Set last, so a step that throws leaves the graph disabled and a later call runs the
        // steps again.
        isEnabled = true;
    }

    public void OnGraphDisable()
    {
        isEnabled = false;
        foreach (var node in nodes)
        {
            node.DisableInternal();
        }
    }

    public void Deserialize()
    {
        // The present nodes are disabled first because migration may clear the list, after which
        // they could no longer be reached through it.
        foreach (var node in nodes)
        {
            node.DisableInternal();
        }

        MigrateGraphIfNeeded();
        InitializeGraphElements();
    }

    // Drops missing stack nodes and nodes, and copies the node GUIDs into the edges, before the
    // graph is stored.
    public void OnBeforeSerialize()
    {
        stackNodes.RemoveAll(s => s is null);
        nodes.RemoveAll(n => n is null);
        foreach (var edge in edges)
        {
            edge.OnBeforeSerialize();
        }
    }

    public BaseNode AddNode(BaseNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        // Registered and listed before Initialize, so the graph already contains the node while it
        // starts up.
        nodesPerGUID[node.GUID ?? string.Empty] = node;
        nodes.Add(node);
        node.Initialize(this);
        onGraphChanges?.Invoke(new GraphChanges { addedNode = node });
        return node;
    }

    public void RemoveNode(BaseNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        node.DisableInternal();
        node.DestroyInternal();
        nodesPerGUID.Remove(node.GUID ?? string.Empty);
        nodes.Remove(node);
        onGraphChanges?.Invoke(new GraphChanges { removedNode = node });
    }

    // No type test is made here: the editor tests TypesAreConnectable before it calls this.
    public SerializableEdge Connect(NodePort inputPort, NodePort outputPort, bool autoDisconnectInputs = true)
    {
        // A null port throws here, before an existing edge is touched.
        var edge = SerializableEdge.CreateNewEdge(this, inputPort, outputPort);
        if (autoDisconnectInputs)
        {
            // Old edges go before the new one is announced to the owners; afterwards GetEdges
            // could return the new edge too, and it would be removed with them. Example: if A
            // feeds a single-edge input and B is connected to it, listeners hear of the removal of
            // A's edge and then of the addition of B's.
            if (!inputPort.portData.acceptMultipleEdges)
            {
                // Loops over a copy, because Disconnect calls back into the nodes, which may
                // change the port's edges.
                foreach (var old in inputPort.GetEdges().ToList())
                {
                    Disconnect(old);
                }
            }

            // The flag's name speaks of inputs, but a single-edge output is cleared as well.
            if (!outputPort.portData.acceptMultipleEdges)
            {
                foreach (var old in outputPort.GetEdges().ToList())
                {
                    Disconnect(old);
                }
            }
        }

        edges.Add(edge);
        inputPort.owner.OnEdgeConnected(edge);
        outputPort.owner.OnEdgeConnected(edge);
        onGraphChanges?.Invoke(new GraphChanges { addedEdge = edge });
        return edge;
    }

    public void Disconnect(SerializableEdge edge)
    {
        ArgumentNullException.ThrowIfNull(edge);
        // Matching is by GUID, so another edge object with the same GUID removes the listed one
        // too.
        Disconnect(edge.GUID);
    }

    // Edges leave the list before anyone is told, so a listener that disconnects further edges
    // works on a list that is whole.
    public void Disconnect(string? edgeGUID)
    {
        var removed = edges.FindAll(e => e.GUID == edgeGUID);
        if (removed.Count == 0)
        {
            return;
        }

        edges.RemoveAll(e => e.GUID == edgeGUID);
        // Listeners hear of the removed edges in a first pass, the nodes in a second.
        foreach (var edge in removed)
        {
            onGraphChanges?.Invoke(new GraphChanges { removedEdge = edge });
        }

        foreach (var edge in removed)
        {
            // An end is null if the edge could not be resolved to its nodes.
            edge.inputNode?.OnEdgeDisconnected(edge);
            edge.outputNode?.OnEdgeDisconnected(edge);
        }
    }

    public void Disconnect(BaseNode inputNode, string inputFieldName, BaseNode outputNode, string outputFieldName)
    {
        // Port identifiers are not compared, so parallel edges between different ports of the same
        // two fields are matched together.
        var matching = edges.FindAll(e => e.inputNode == inputNode && e.outputNode == outputNode && e.outputFieldName == outputFieldName && e.inputFieldName == inputFieldName);
        foreach (var edge in matching)
        {
            // A listener told of an earlier edge may have disconnected this one already.
            if (!edges.Remove(edge))
            {
                continue;
            }

            edge.inputNode?.OnEdgeDisconnected(edge);
            edge.outputNode?.OnEdgeDisconnected(edge);
            onGraphChanges?.Invoke(new GraphChanges { removedEdge = edge });
        }
    }

    public void AddGroup(Group block)
    {
        groups.Add(block);
        onGraphChanges?.Invoke(new GraphChanges { addedGroups = block });
    }

    public void RemoveGroup(Group block)
    {
        // The result of Remove is ignored: the change is reported even if the group was not in the
        // list. The stack node and sticky note removals work the same way.
        groups.Remove(block);
        onGraphChanges?.Invoke(new GraphChanges { removedGroups = block });
    }

    public void AddStackNode(BaseStackNode stackNode)
    {
        stackNodes.Add(stackNode);
        onGraphChanges?.Invoke(new GraphChanges { addedStackNode = stackNode });
    }

    public void RemoveStackNode(BaseStackNode stackNode)
    {
        stackNodes.Remove(stackNode);
        onGraphChanges?.Invoke(new GraphChanges { removedStackNode = stackNode });
    }

    public void AddStickyNote(StickyNote note)
    {
        stickyNotes.Add(note);
        onGraphChanges?.Invoke(new GraphChanges { addedStickyNotes = note });
    }

    public void RemoveStickyNote(StickyNote note)
    {
        stickyNotes.Remove(note);
        onGraphChanges?.Invoke(new GraphChanges { removedStickyNotes = note });
    }

    public void NotifyNodeChanged(BaseNode node) => onGraphChanges?.Invoke(new GraphChanges { nodeChanged = node });

    public PinnedElement OpenPinned(Type editorType)
    {
        // An element for the same editor type is reused, so opening a type twice leaves one entry.
        var pinned = pinnedElements.Find(p => p.editorType?.type == editorType);
        if (pinned is null)
        {
            pinned = new PinnedElement(editorType);
            pinnedElements.Add(pinned);
        }

        pinned.opened = true;
        return pinned;
    }

    public void ClosePinned(Type editorType)
    {
        var pinned = pinnedElements.Find(p => p.editorType?.type == editorType);
        if (pinned is not null)
        {
            // Closing clears the flag but keeps the element, so OpenPinned finds it again.
            pinned.opened = false;
        }
    }

    public void LinkToScene(Scene scene)
    {
        // Stored before the event, so a listener can already read the link from the graph.
        linkedScene = scene;
        onSceneLinked?.Invoke(scene);
    }

    /// <summary>
    /// False for no scene and for one that is not loaded; GetLinkedScene still returns the unloaded
    /// scene.
    /// </summary>
    public bool IsLinkedToScene() => linkedScene is { IsLoaded: true };

    public Scene? GetLinkedScene() => linkedScene;

    private void MigrateGraphIfNeeded()
    {
        // This test guards the parameters too: they are rebuilt from serializedParameterList in
        // the same pass as the nodes, or not at all.
        if (serializedNodes.Count == 0)
        {
            return;
        }

        nodes.Clear();
        foreach (var element in serializedNodes.ToList())
        {
            if (JsonSerializer.DeserializeNode(element) is { } node)
            {
                nodes.Add(node);
            }
        }
        // Emptying the list marks the nodes as migrated; otherwise the next call would rebuild
        // them and lose later changes.
        serializedNodes.Clear();

        exposedParameters.Clear();
        foreach (var parameter in serializedParameterList.ToList())
        {
            var migrated = parameter.Migrate();
            if (migrated is null)
            {
                Log.Error("Can't migrate parameter of type " + parameter.type + ", please create an Exposed Parameter class that implements this type.");
            }
            else
            {
                exposedParameters.Add(migrated);
            }
        }
    }

    private void InitializeGraphElements()
    {
        nodes.RemoveAll(n => n is null);
        exposedParameters.RemoveAll(p => p is null);
        // This loop ends before the edge loop starts, as edge.Deserialize looks both ends up in
        // nodesPerGUID. The indexer replaces an entry, so a second run does not fail on a known
        // GUID.
        foreach (var node in nodes.ToList())
        {
            nodesPerGUID[node.GUID ?? string.Empty] = node;
            node.Initialize(this);
        }

        // Loops over a copy, since Disconnect below removes entries from edges.
        foreach (var edge in edges.ToList())
        {
            edge.owner = this;
            edge.Deserialize();
            edgesPerGUID[edge.GUID ?? string.Empty] = edge;
            // An edge without both ports cannot be announced to their owners, so it is taken out
            // through Disconnect, which also reports it.
            if (edge.inputPort is null || edge.outputPort is null)
            {
                Disconnect(edge.GUID);
                continue;
            }

            edge.inputPort.owner.OnEdgeConnected(edge);
            edge.outputPort.owner.OnEdgeConnected(edge);
        }
    }

    private void DestroyBrokenGraphElements()
    {
        // Unlike Disconnect, this drops edges with no event and no call to a node.
        edges.RemoveAll(e => e.inputNode is null || e.outputNode is null || string.IsNullOrEmpty(e.outputFieldName) || string.IsNullOrEmpty(e.inputFieldName));
        nodes.RemoveAll(n => n is null);
    }
}
