/*
 * Builds a node's port lists when it is made and again in Initialize, then keeps them in step with
 * its edges. OnEdgeConnected and OnEdgeDisconnected change the list on this node's side of the
 * edge, update the ports and only then tell the listener. During a run, OnProcess calls the
 * derived class's Process, which pulls values by field name through GetInputPort; found input
 * ports are remembered in _lookups, so that memory must be dropped when the ports it holds are
 * replaced. State that only editing needs sits in _editing and is reached through forwarding
 * properties.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Host;

namespace Weftspan;

// Base of every node: ports built from marked fields and port behaviours, values pulled along
// edges while the node processes, messages, and the callbacks an editor listens to.
public abstract partial class BaseNode
{
    /// <summary>
    /// Counts examined nodes, not distinct ones, and so also ends a search that runs round a cycle.
    /// </summary>
    private const int MaxDependencySearch = 2000;

    // A node holds only what graph documents store, its port lists and what a run reads; the rest
    // lives beside it (PortLookups, NodeEditingState). The fields of a small derived node then lie
    // within the object's first 128 bytes, which the JIT reaches with one-byte displacements.
    // Farther out it may encode float loads the long (EVEX) way on AVX-512 machines, and on the one
    // measured such a load waits longer for a value stored just before it: a chain of nodes that
    // pass values along paid that twice per node.
    public string? nodeCustomName;
    public string? GUID;
    public int computeOrder = -1;
    [NonSerialized] private NodeInputPortContainer _inputPorts;
    [NonSerialized] public NodeOutputPortContainer outputPorts;
    public Rect position;
    public bool expanded;
    public bool debug;
    public bool nodeLock;

    [NonSerialized] public Action? onProcessed;
    [NonSerialized] public BaseGraph? graph;

    [NonSerialized] private bool _needsInspector;
    [NonSerialized] private bool _createdFromDuplication;
    [NonSerialized] private bool _createdWithinGroup;

    [NonSerialized] private readonly PortLookups _lookups = new();
    [NonSerialized] private readonly NodeEditingState _editing = new();

    protected BaseNode()
    {
        // Sets the field, not the property: there are no remembered lookups to forget yet. Field
        // initialisers of derived classes have already run here, but their constructor bodies have
        // not.
        _inputPorts = new NodeInputPortContainer(this);
        outputPorts = new NodeOutputPortContainer(this);
        InitializeInOutDatas();
    }

    // Replacing the list forgets the remembered port lookups, which hold ports of the list they
    // were made in.
    public NodeInputPortContainer inputPorts
    {
        get => _inputPorts;
        set
        {
            ForgetPortLookups();
            _inputPorts = value;
        }
    }

    /// <summary>
    /// A plain delegate property, not an event, as are the callbacks below: += reads the delegate
    /// from _editing, combines it and writes it back, while = drops every earlier listener.
    /// </summary>
    public Action<string, NodeMessageType>? onMessageAdded
    {
        get => _editing.onMessageAdded;
        set => _editing.onMessageAdded = value;
    }

    public Action<string>? onMessageRemoved
    {
        get => _editing.onMessageRemoved;
        set => _editing.onMessageRemoved = value;
    }

    public Action<SerializableEdge>? onAfterEdgeConnected
    {
        get => _editing.onAfterEdgeConnected;
        set => _editing.onAfterEdgeConnected = value;
    }

    public Action<SerializableEdge>? onAfterEdgeDisconnected
    {
        get => _editing.onAfterEdgeDisconnected;
        set => _editing.onAfterEdgeDisconnected = value;
    }

    public Action<string>? onPortsUpdated
    {
        get => _editing.onPortsUpdated;
        set => _editing.onPortsUpdated = value;
    }

    public Dictionary<string, NodeFieldInformation> nodeFields
    {
        get => _editing.nodeFields;
        set => _editing.nodeFields = value;
    }

    public Dictionary<Type, CustomPortTypeBehaviorDelegate> customPortTypeBehaviorMap
    {
        get => _editing.customPortTypeBehaviorMap;
        set => _editing.customPortTypeBehaviorMap = value;
    }

    public List<string> messages
    {
        get => _editing.messages;
        set => _editing.messages = value;
    }

    public virtual string name => GetType().Name;

    public virtual Color color => Color.Clear;

    public virtual string layoutStyle => string.Empty;

    public virtual bool unlockable => true;

    public virtual bool isLocked => nodeLock;

    public virtual bool canProcess => true;

    public virtual bool showControlsOnHover => false;

    public virtual bool deletable => true;

    public virtual bool needsInspector => _needsInspector;

    public virtual bool isRenamable => false;

    public bool createdFromDuplication
    {
        get => _createdFromDuplication;
        set => _createdFromDuplication = value;
    }

    public bool createdWithinGroup
    {
        get => _createdWithinGroup;
        set => _createdWithinGroup = value;
    }

    // Null unless the class derives from BaseNode and can be made.
    public static BaseNode? CreateFromType(Type nodeType, Vector2 position)
    {
        // GetConstructor with no argument types finds public parameterless constructors only, so a
        // class whose sole such constructor is private gives null, as an abstract class does.
        ArgumentNullException.ThrowIfNull(nodeType);
        if (!typeof(BaseNode).IsAssignableFrom(nodeType) || nodeType.IsAbstract || nodeType.GetConstructor(Type.EmptyTypes) is null)
        {
            return null;
        }

        var node = (BaseNode)Activator.CreateInstance(nodeType)!;
        node.position = new Rect(position.X, position.Y, 100, 100);
        // Called after the position is set, so an override can read it. A node made directly with
        // new skips this step and has no GUID until one is assigned.
        node.OnNodeCreated();
        return node;
    }

    public static T? CreateFromType<T>(Vector2 position)
        where T : BaseNode => CreateFromType(typeof(T), position) as T;

    /// <summary>
    /// An override must call the base method or set GUID itself, or the new node stays without an
    /// identity.
    /// </summary>
    public virtual void OnNodeCreated() => GUID = Guid.NewGuid().ToString();

    /// <summary>
    /// Attaches the node to its graph and rebuilds its ports from nothing. Calling it again
    /// discards the earlier port lists, field descriptions and type behaviours.
    /// </summary>
    public void Initialize(BaseGraph graph)
    {
        this.graph = graph;
        // Runs before the lists are replaced: an override of Enable can use graph, but ports it
        // adds to the old lists are dropped by the next lines.
        Enable();
        inputPorts = new NodeInputPortContainer(this);
        outputPorts = new NodeOutputPortContainer(this);
        nodeFields = new Dictionary<string, NodeFieldInformation>(StringComparer.Ordinal);
        customPortTypeBehaviorMap = [];
        InitializeInOutDatas();
        InitializePorts();
    }

    /// <summary>
    /// Hands out the array cached for the class and shared by its nodes, so callers must not write
    /// to it.
    /// </summary>
    public virtual IEnumerable<FieldInfo> GetNodeFields() => NodeTypeInfo.For(GetType()).Fields;

    /// <summary>
    /// Sorts by class depth, then by declaration: with base field a and derived fields b and c,
    /// declared in that order, the result is c, b, a.
    /// </summary>
    public virtual IEnumerable<FieldInfo> OverrideFieldOrder(IEnumerable<FieldInfo> fields) =>
        fields.OrderByDescending(NodeTypeInfo.OrderKey);

    public void OnEdgeConnected(SerializableEdge edge)
    {
        ArgumentNullException.ThrowIfNull(edge);
        // The input side is tested first, so an edge from a node to itself counts as an input
        // here; any edge that does not end at this node goes to the outputs.
        if (ReferenceEquals(edge.inputNode, this))
        {
            inputPorts.Add(edge);
        }
        else
        {
            outputPorts.Add(edge);
        }

        UpdateAllPorts();
        onAfterEdgeConnected?.Invoke(edge);
    }

    public void OnEdgeDisconnected(SerializableEdge? edge)
    {
        if (edge is null)
        {
            return;
        }

        // Decided once, because both the removal and the reset below depend on which end this node
        // is.
        var isInput = ReferenceEquals(edge.inputNode, this);
        if (isInput)
        {
            inputPorts.Remove(edge);
        }
        else
        {
            outputPorts.Remove(edge);
        }

        // Asked after the removal and across all ports of the field: if a field has two ports and
        // one loses its edge while the other is connected, the field keeps its value. Only the
        // input end resets, so the source node's own call leaves the port alone.
        var stillConnected = edge.inputNode is not null
            && edge.inputNode.inputPorts.Any(p => p.fieldName == edge.inputFieldName && p.connected);
        if (!stillConnected && isInput && edge.inputPort is not null && CanResetPort(edge.inputPort))
        {
            edge.inputPort.ResetToDefault();
        }

        UpdateAllPorts();
        onAfterEdgeDisconnected?.Invoke(edge);
    }

    public virtual bool CanResetPort(NodePort port) => true;

    /// <summary>
    /// If Process throws, the listeners are not told.
    /// </summary>
    public void OnProcess()
    {
        Process();
        onProcessed?.Invoke();
    }

    /// <summary>
    /// Tells the listeners without running Process.
    /// </summary>
    public void InvokeOnProcessed() => onProcessed?.Invoke();

    public void DisableInternal()
    {
        // The lists are emptied first, so an override of Disable no longer finds ports there.
        inputPorts.Clear();
        outputPorts.Clear();
        Disable();
    }

    public void DestroyInternal() => Destroy();

    protected virtual void Enable()
    {
    }

    protected virtual void Disable()
    {
    }

    protected virtual void Destroy()
    {
    }

    protected virtual void Process()
    {
    }

    /// <summary>
    /// Walks the ports lazily and yields one node per edge, so a source joined by two edges comes
    /// twice. Adding or removing ports during the walk breaks the enumeration.
    /// </summary>
    public IEnumerable<BaseNode> GetInputNodes()
    {
        foreach (var port in inputPorts)
        {
            foreach (var edge in port.GetEdges())
            {
                yield return edge.outputNode!;
            }
        }
    }

    public IEnumerable<BaseNode> GetOutputNodes()
    {
        foreach (var port in outputPorts)
        {
            foreach (var edge in port.GetEdges())
            {
                yield return edge.inputNode!;
            }
        }
    }

    public IEnumerable<NodePort> GetAllPorts()
    {
        foreach (var port in inputPorts)
        {
            yield return port;
        }
        foreach (var port in outputPorts)
        {
            yield return port;
        }
    }

    public IEnumerable<SerializableEdge> GetAllEdges() => GetAllPorts().SelectMany(p => p.GetEdges());

    /// <summary>
    /// Input ports are searched before output ports, and the first with both the same field name
    /// and the same identifier wins.
    /// </summary>
    public NodePort? GetPort(string fieldName, string? identifier) =>
        GetAllPorts().FirstOrDefault(p => p.fieldName == fieldName && NodePortContainer.SameIdentifier(p.portData.identifier, identifier));

    // Nodes pull the same inputs by name on every run: the last two lookups are remembered.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public NodePort? GetInputPort(string fieldName)
    {
        return _lookups.Find(fieldName) ?? LookUpInputPort(fieldName, inputPorts);
    }

    /// <summary>
    /// Not remembered, unlike input ports: each call scans the list.
    /// </summary>
    public NodePort? GetOutputPort(string fieldName) => FirstWithField(outputPorts, fieldName);

    /// <summary>
    /// Searches depth first from this node, which is itself tested first. With inputs A then B, B
    /// and what feeds it are tested before A. Null means no match among the nodes examined, at most
    /// MaxDependencySearch of them.
    /// </summary>
    public BaseNode? FindInDependencies(Func<BaseNode, bool> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        var stack = new Stack<BaseNode>();
        stack.Push(this);
        for (var examined = 0; examined < MaxDependencySearch && stack.Count != 0; examined++)
        {
            var node = stack.Pop();
            if (condition(node))
            {
                return node;
            }
            // Visited nodes are not recorded, so a node reached by two paths is tested twice and
            // uses up two steps of the limit.
            foreach (var input in node.GetInputNodes())
            {
                stack.Push(input);
            }
        }
        return null;
    }

    public void SetCustomName(string customName) => nodeCustomName = customName;

    public string GetCustomName() => string.IsNullOrEmpty(nodeCustomName) ? name : nodeCustomName;

    public override string ToString() => $"{name} ({GUID})";

    private NodePort? LookUpInputPort(string fieldName, NodePortContainer ports)
    {
        // Only this node's own lists and ports tell it of their changes.
        var port = FirstWithField(ports, fieldName);
        // A name without a port is not remembered either, so it is looked up afresh each time and
        // a port added later is found.
        if (port is not null && ReferenceEquals(ports.node, this) && ReferenceEquals(port.owner, this))
        {
            _lookups.Remember(fieldName, port);
        }
        return port;
    }

    internal void ForgetPortLookups() => _lookups.Forget();

    // Port field names are interned: a literal name is found by reference, any other by value.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static NodePort? FirstWithField(NodePortContainer container, string fieldName)
    {
        // When several ports share a field, the first in the list is returned. The span reads the
        // list's storage directly, so the list must not change during the loop.
        foreach (var port in CollectionsMarshal.AsSpan(container))
        {
            if (ReferenceEquals(port.fieldName, fieldName))
            {
                return port;
            }
        }
        // Reached for a name built at run time, which can equal a port's name without being the
        // same object, and for a name that no port has.
        return FirstWithEqualField(container, fieldName);
    }

    private static NodePort? FirstWithEqualField(NodePortContainer container, string fieldName)
    {
        foreach (var port in CollectionsMarshal.AsSpan(container))
        {
            if (string.Equals(port.fieldName, fieldName, StringComparison.Ordinal))
            {
                return port;
            }
        }
        return null;
    }
}
