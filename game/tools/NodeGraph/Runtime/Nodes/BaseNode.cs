using System.Globalization;
using System.Reflection;
using Host;

namespace Weftspan;

// Base of every node: ports built from marked fields and port behaviours, values pulled along
// edges while the node processes, messages, and the callbacks an editor listens to.
public abstract class BaseNode
{
    private const BindingFlags InstanceMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private const int MaxDependencySearch = 2000;

    public string? nodeCustomName;
    public string? GUID;
    public int computeOrder = -1;
    [NonSerialized] public NodeInputPortContainer inputPorts;
    [NonSerialized] public NodeOutputPortContainer outputPorts;
    public Rect position;
    public bool expanded;
    public bool debug;
    public bool nodeLock;

    [NonSerialized] public Action? onProcessed;
    [NonSerialized] public Action<string, NodeMessageType>? onMessageAdded;
    [NonSerialized] public Action<string>? onMessageRemoved;
    [NonSerialized] public Action<SerializableEdge>? onAfterEdgeConnected;
    [NonSerialized] public Action<SerializableEdge>? onAfterEdgeDisconnected;
    [NonSerialized] public Action<string>? onPortsUpdated;

    [NonSerialized] private bool _needsInspector;
    [NonSerialized] private bool _createdFromDuplication;
    [NonSerialized] private bool _createdWithinGroup;

    [NonSerialized] public Dictionary<string, NodeFieldInformation> nodeFields;
    [NonSerialized] public Dictionary<Type, CustomPortTypeBehaviorDelegate> customPortTypeBehaviorMap;
    [NonSerialized] public List<string> messages = [];
    [NonSerialized] public BaseGraph? graph;

    [NonSerialized] private readonly Stack<PortUpdate> fieldsToUpdate = new();
    [NonSerialized] private readonly HashSet<PortUpdate> updatedFields = [];

    protected BaseNode()
    {
        inputPorts = new NodeInputPortContainer(this);
        outputPorts = new NodeOutputPortContainer(this);
        nodeFields = new Dictionary<string, NodeFieldInformation>(StringComparer.Ordinal);
        customPortTypeBehaviorMap = [];
        InitializeInOutDatas();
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
        ArgumentNullException.ThrowIfNull(nodeType);
        if (!typeof(BaseNode).IsAssignableFrom(nodeType) || nodeType.IsAbstract || nodeType.GetConstructor(Type.EmptyTypes) is null)
        {
            return null;
        }

        var node = (BaseNode)Activator.CreateInstance(nodeType)!;
        node.position = new Rect(position.X, position.Y, 100, 100);
        node.OnNodeCreated();
        return node;
    }

    public static T? CreateFromType<T>(Vector2 position)
        where T : BaseNode => CreateFromType(typeof(T), position) as T;

    public virtual void OnNodeCreated() => GUID = Guid.NewGuid().ToString();

    public void Initialize(BaseGraph graph)
    {
        this.graph = graph;
        Enable();
        inputPorts = new NodeInputPortContainer(this);
        outputPorts = new NodeOutputPortContainer(this);
        nodeFields = new Dictionary<string, NodeFieldInformation>(StringComparer.Ordinal);
        customPortTypeBehaviorMap = [];
        InitializeInOutDatas();
        InitializePorts();
    }

    public virtual IEnumerable<FieldInfo> GetNodeFields() => NodeTypeInfo.For(GetType()).Fields;

    public virtual IEnumerable<FieldInfo> OverrideFieldOrder(IEnumerable<FieldInfo> fields) =>
        fields.OrderByDescending(NodeTypeInfo.OrderKey);

    public virtual void InitializePorts()
    {
        BindTypeBehaviors();
        foreach (var field in OverrideFieldOrder(nodeFields.Values.Select(f => f.info)))
        {
            var info = nodeFields[field.Name];
            if (HasCustomBehavior(info))
            {
                UpdatePortsForField(info.fieldName, sendPortUpdatedEvent: false);
            }
            else
            {
                AddPort(info.input, info.fieldName, new PortData
                {
                    acceptMultipleEdges = info.isMultiple,
                    displayName = info.name,
                    tooltip = info.tooltip,
                    vertical = info.vertical,
                    showPortIcon = info.showPortIcon,
                    portIconName = info.portIconName,
                });
            }
        }
    }

    public void AddPort(bool input, string fieldName, PortData portData)
    {
        ArgumentNullException.ThrowIfNull(portData);
        portData.displayType ??= nodeFields.TryGetValue(fieldName, out var info)
            ? info.info.FieldType
            : NodeTypeInfo.For(GetType()).FindField(fieldName)?.FieldType;
        var port = new NodePort(this, fieldName, portData);
        if (input)
        {
            inputPorts.Add(port);
        }
        else
        {
            outputPorts.Add(port);
        }
    }

    public void RemovePort(bool input, NodePort port)
    {
        if (input)
        {
            inputPorts.Remove(port);
        }
        else
        {
            outputPorts.Remove(port);
        }
    }

    public void RemovePort(bool input, string fieldName)
    {
        if (input)
        {
            inputPorts.RemoveAll(p => p.fieldName == fieldName);
        }
        else
        {
            outputPorts.RemoveAll(p => p.fieldName == fieldName);
        }
    }

    public bool UpdatePortsForFieldLocal(string fieldName, bool sendPortUpdatedEvent = true)
    {
        if (!nodeFields.TryGetValue(fieldName, out var info) || !HasCustomBehavior(info))
        {
            return false;
        }

        var changed = false;
        NodePortContainer container = info.input ? inputPorts : outputPorts;
        var nodePorts = container.Where(p => p.fieldName == fieldName).ToList();
        var edges = nodePorts.SelectMany(p => p.GetEdges()).ToList();
        var finalPorts = new List<string?>();

        var portDatas = info.behavior is not null
            ? info.behavior(edges)
            : customPortTypeBehaviorMap[info.info.FieldType](fieldName, info.name, info.info.GetValue(this));

        foreach (var portData in portDatas)
        {
            var port = nodePorts.Find(p => p.portData.identifier == portData.identifier);
            if (port is null)
            {
                AddPort(info.input, fieldName, portData);
                changed = true;
            }
            else
            {
                if (!BaseGraph.TypesAreConnectable(port.portData.displayType, portData.displayType))
                {
                    foreach (var edge in port.GetEdges().ToList())
                    {
                        graph?.Disconnect(edge.GUID);
                    }
                }

                if (!ReferenceEquals(port.portData, portData))
                {
                    port.portData.CopyFrom(portData);
                    changed = true;
                }
            }

            finalPorts.Add(portData.identifier);
        }

        foreach (var port in nodePorts)
        {
            if (!finalPorts.Contains(port.portData.identifier))
            {
                container.Remove(port);
                changed = true;
            }
        }

        OrderAsYielded(container, finalPorts);

        if (sendPortUpdatedEvent)
        {
            onPortsUpdated?.Invoke(fieldName);
        }

        return changed;
    }

    public bool UpdatePortsForField(string fieldName, bool sendPortUpdatedEvent = true)
    {
        var changed = false;
        fieldsToUpdate.Clear();
        updatedFields.Clear();
        fieldsToUpdate.Push(new PortUpdate([fieldName], this));

        while (fieldsToUpdate.Count != 0)
        {
            var update = fieldsToUpdate.Pop();
            if (!updatedFields.Add(update))
            {
                continue;
            }

            foreach (var field in update.fieldNames)
            {
                if (!update.node.UpdatePortsForFieldLocal(field, sendPortUpdatedEvent))
                {
                    continue;
                }

                NodePortContainer side = update.node.IsFieldInput(field) ? update.node.inputPorts : update.node.outputPorts;
                foreach (var port in side.Where(p => p.fieldName == field).ToList())
                {
                    foreach (var edge in port.GetEdges().ToList())
                    {
                        var other = ReferenceEquals(edge.inputNode, update.node) ? edge.outputNode : edge.inputNode;
                        if (other is null)
                        {
                            continue;
                        }

                        var names = other.nodeFields.Values.Where(HasCustomBehavior).Select(f => f.fieldName).ToList();
                        fieldsToUpdate.Push(new PortUpdate(names, other));
                    }
                }

                changed = true;
            }
        }

        return changed;
    }

    public bool UpdateAllPorts()
    {
        var changed = false;
        foreach (var field in OverrideFieldOrder(nodeFields.Values.Select(f => f.info)).ToList())
        {
            changed |= UpdatePortsForField(field.Name);
        }
        return changed;
    }

    public bool UpdateAllPortsLocal()
    {
        var changed = false;
        foreach (var field in OverrideFieldOrder(nodeFields.Values.Select(f => f.info)).ToList())
        {
            changed |= UpdatePortsForFieldLocal(field.Name);
        }
        return changed;
    }

    public bool HasCustomBehavior(NodeFieldInformation info)
    {
        ArgumentNullException.ThrowIfNull(info);
        return info.behavior is not null || customPortTypeBehaviorMap.ContainsKey(info.info.FieldType);
    }

    public bool IsFieldInput(string fieldName) => nodeFields[fieldName].input;

    public void OnEdgeConnected(SerializableEdge edge)
    {
        ArgumentNullException.ThrowIfNull(edge);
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

        var isInput = ReferenceEquals(edge.inputNode, this);
        if (isInput)
        {
            inputPorts.Remove(edge);
        }
        else
        {
            outputPorts.Remove(edge);
        }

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

    public void OnProcess()
    {
        Process();
        onProcessed?.Invoke();
    }

    public void InvokeOnProcessed() => onProcessed?.Invoke();

    public void DisableInternal()
    {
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

    // The typed answer to a pull: classes that produce values override it for every type they
    // answer; this default names the class that does not.
    public virtual void TryGetOutputValue<T>(NodePort outputPort, NodePort inputPort, ref T value) =>
        Log.Error(string.Format(CultureInfo.InvariantCulture, "{0} 未重写TryGetOutputValue函数，将无法正确获取输出值", GetType()));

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

    public NodePort? GetPort(string fieldName, string? identifier) =>
        GetAllPorts().FirstOrDefault(p => p.fieldName == fieldName && NodePortContainer.SameIdentifier(p.portData.identifier, identifier));

    public NodePort? GetInputPort(string fieldName) => FirstWithField(inputPorts, fieldName);

    public NodePort? GetOutputPort(string fieldName) => FirstWithField(outputPorts, fieldName);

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
            foreach (var input in node.GetInputNodes())
            {
                stack.Push(input);
            }
        }
        return null;
    }

    // Pulls one input: an unconnected port leaves the value as it was.
    public void TryGetInputValue<T>(string fieldName, ref T value) =>
        (GetInputPort(fieldName) ?? throw MissingInputPort(fieldName)).GetInputValue(ref value);

    // Pulls every edge of one input, in attach order; a source that does not answer gives the default.
    public IEnumerable<T?> TryGetAllInputValues<T>(string fieldName)
    {
        var port = GetInputPort(fieldName) ?? throw MissingInputPort(fieldName);
        var edges = port.GetEdges();
        for (var i = 0; i < edges.Count; i++)
        {
            T? value = default;
            edges[i].outputPort!.GetOutputValue(port, ref value);
            yield return value;
        }
    }

    public void AddMessage(string message, NodeMessageType messageType)
    {
        if (messages.Contains(message))
        {
            return;
        }

        onMessageAdded?.Invoke(message, messageType);
        messages.Add(message);
    }

    public void RemoveMessage(string message)
    {
        onMessageRemoved?.Invoke(message);
        messages.Remove(message);
    }

    public void RemoveMessageContains(string part)
    {
        var index = messages.FindIndex(m => m.Contains(part, StringComparison.Ordinal));
        if (index < 0)
        {
            return;
        }

        var message = messages[index];
        messages.RemoveAt(index);
        onMessageRemoved?.Invoke(message);
    }

    public void ClearMessages()
    {
        foreach (var message in messages)
        {
            onMessageRemoved?.Invoke(message);
        }
        messages.Clear();
    }

    public void SetCustomName(string customName) => nodeCustomName = customName;

    public string GetCustomName() => string.IsNullOrEmpty(nodeCustomName) ? name : nodeCustomName;

    public override string ToString() => $"{name} ({GUID})";

    private static NodePort? FirstWithField(NodePortContainer container, string fieldName)
    {
        for (var i = 0; i < container.Count; i++)
        {
            var port = container[i];
            if (string.Equals(port.fieldName, fieldName, StringComparison.Ordinal))
            {
                return port;
            }
        }
        return null;
    }

    private KeyNotFoundException MissingInputPort(string fieldName) =>
        new($"The node {GetType()} has no input port for the field \"{fieldName}\".");

    // Ports of the yielded identifiers take, in yield order, the places such ports held; other
    // ports keep theirs.
    private static void OrderAsYielded(NodePortContainer container, List<string?> finalPorts)
    {
        var slots = new List<int>();
        var ports = new List<NodePort>();
        for (var i = 0; i < container.Count; i++)
        {
            if (finalPorts.Contains(container[i].portData.identifier))
            {
                slots.Add(i);
                ports.Add(container[i]);
            }
        }

        var ordered = ports.OrderBy(p => finalPorts.IndexOf(p.portData.identifier)).ToList();
        for (var i = 0; i < slots.Count; i++)
        {
            container[slots[i]] = ordered[i];
        }
    }

    private void InitializeInOutDatas()
    {
        var typeInfo = NodeTypeInfo.For(GetType());
        foreach (var field in GetNodeFields())
        {
            _needsInspector = true;
            var marks = typeInfo.MarksOf(field);
            if (marks.Input is null && marks.Output is null)
            {
                continue;
            }

            var displayName = field.Name;
            if (!string.IsNullOrEmpty(marks.Input?.name))
            {
                displayName = marks.Input.name;
            }
            if (!string.IsNullOrEmpty(marks.Output?.name))
            {
                displayName = marks.Output.name;
            }

            nodeFields[field.Name] = new NodeFieldInformation(
                field,
                displayName,
                input: marks.Input is not null,
                isMultiple: marks.Input?.allowMultiple ?? marks.Output!.allowMultiple,
                marks.Tooltip,
                marks.Vertical,
                marks.Icon?.ShowIcon ?? true,
                marks.Icon?.IconNameMatchedInUSSFile);
        }

        foreach (var (method, fieldName) in typeInfo.FieldBehaviors)
        {
            var behavior = (CustomPortBehaviorDelegate?)Delegate.CreateDelegate(typeof(CustomPortBehaviorDelegate), this, method, throwOnBindFailure: false);
            if (behavior is null)
            {
                Log.Error("The function " + method + " cannot be converted to the required delegate format: " + nameof(CustomPortBehaviorDelegate));
                continue;
            }

            if (nodeFields.TryGetValue(fieldName, out var info))
            {
                info.behavior = behavior;
            }
            else
            {
                Log.Error("Invalid field name for custom port behavior: " + method.Name + ", " + fieldName);
            }
        }
    }

    private void BindTypeBehaviors()
    {
        foreach (var (method, types) in NodeTypeInfo.For(GetType()).TypeBehaviors)
        {
            var behavior = (CustomPortTypeBehaviorDelegate?)Delegate.CreateDelegate(typeof(CustomPortTypeBehaviorDelegate), this, method, throwOnBindFailure: false);
            if (behavior is null)
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "Cannot convert method {0} to a delegate of type {1}", method, typeof(CustomPortTypeBehaviorDelegate)));
                continue;
            }

            foreach (var type in types)
            {
                customPortTypeBehaviorMap[type] = behavior;
            }
        }
    }
}
