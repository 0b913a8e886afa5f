/*
 * Builds a node's ports from its marked fields and keeps them in step with its edges.
 * InitializeInOutDatas fills nodeFields and attaches the field behaviours; InitializePorts then
 * binds the type behaviours and creates the ports. A field with a behaviour gets its ports from
 * the data the behaviour yields, and another marked field gets one port. UpdatePortsForFieldLocal
 * compares yielded data with the present ports by identifier, and UpdatePortsForField repeats that
 * along edges into neighbouring nodes. nodeFields has to be filled first, as the building and
 * updating steps start from it.
 */
using System.Globalization;
using System.Reflection;
using Host;

namespace Weftspan;

// Building ports from marked fields and port behaviours, and rebuilding them when edges change.
public abstract partial class BaseNode
{
    public virtual void InitializePorts()
    {
        // Bound before the loop because HasCustomBehavior reads the map that this fills.
        BindTypeBehaviors();
        foreach (var field in OverrideFieldOrder(nodeFields.Values.Select(f => f.info)))
        {
            // A field returned by OverrideFieldOrder that is missing from nodeFields makes this
            // lookup throw.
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
        // A type set by the caller wins. Otherwise the declared type of the field is written into
        // portData, taken from nodeFields or, for a field not listed there, from the type
        // information.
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

    // Linear in the number of ports: a field may have as many as its document holds values.
    public bool UpdatePortsForFieldLocal(string fieldName, bool sendPortUpdatedEvent = true)
    {
        // Without a behaviour there is nothing to recompute, so the ports stay as they are and no
        // event is sent.
        if (!nodeFields.TryGetValue(fieldName, out var info) || !HasCustomBehavior(info))
        {
            return false;
        }

        var changed = false;
        NodePortContainer container = info.input ? inputPorts : outputPorts;
        // The ports and edges are copied before the behaviour runs, so the copies stay steady
        // while ports are added and edges dropped below.
        var nodePorts = container.Where(p => p.fieldName == fieldName).ToList();
        var edges = nodePorts.SelectMany(p => p.GetEdges()).ToList();
        var byIdentifier = new Dictionary<PortIdentifier, NodePort>();
        foreach (var port in nodePorts)
        {
            // Of two ports with one identifier, the first stands for it.
            byIdentifier.TryAdd(new PortIdentifier(port.portData.identifier), port);
        }

        // Each yielded identifier with its first place in the yield order.
        var finalPorts = new Dictionary<PortIdentifier, int>();

        // The field's own behaviour wins over one for its type. The first is given the current
        // edges, the second the field's current value.
        var portDatas = info.behavior is not null
            ? info.behavior(edges)
            : customPortTypeBehaviorMap[info.info.FieldType](fieldName, info.name, info.info.GetValue(this));

        foreach (var portData in portDatas)
        {
            var identifier = new PortIdentifier(portData.identifier);
            if (!byIdentifier.TryGetValue(identifier, out var port))
            {
                AddPort(info.input, fieldName, portData);
                changed = true;
            }
            else
            {
                // Tested before CopyFrom, while the port still has the display type its edges were
                // made under. If the old type does not connect to the new one, those edges are
                // removed.
                if (!BaseGraph.TypesAreConnectable(port.portData.displayType, portData.displayType))
                {
                    foreach (var edge in port.GetEdges().ToList())
                    {
                        graph?.Disconnect(edge.GUID);
                    }
                }

                // The port's own data object yielded back counts as unchanged. Another object
                // counts as a change even if its values are equal, and UpdatePortsForField then
                // goes on to the neighbours.
                if (!ReferenceEquals(port.portData, portData))
                {
                    port.portData.CopyFrom(portData);
                    changed = true;
                }
            }

            // A repeated identifier keeps its first place: yielding a, b, a, c gives a 0, b 1 and
            // c 2.
            finalPorts.TryAdd(identifier, finalPorts.Count);
        }

        // Finds the ports whose identifier was not yielded this time. Ports added above are not in
        // nodePorts, so they are not considered here.
        var removed = nodePorts.Where(p => !finalPorts.ContainsKey(new PortIdentifier(p.portData.identifier))).ToHashSet();
        if (removed.Count != 0)
        {
            container.RemoveAll(removed.Contains);
            changed = true;
        }

        // Ports added above went to the end of the container, so they still have to be moved into
        // yield order.
        OrderAsYielded(container, finalPorts);

        if (sendPortUpdatedEvent)
        {
            // Sent even when nothing changed; the return value tells the difference.
            onPortsUpdated?.Invoke(fieldName);
        }

        return changed;
    }

    /// <summary>
    /// Works through a stack instead of recursion, and the neighbour pushed last is handled first.
    /// The result is true if a field changed here or on a node reached along the edges.
    /// </summary>
    public bool UpdatePortsForField(string fieldName, bool sendPortUpdatedEvent = true)
    {
        var changed = false;
        var fieldsToUpdate = _editing.fieldsToUpdate;
        var updatedFields = _editing.updatedFields;
        // The work collections belong to _editing and outlive the call, so what an earlier call
        // left is cleared first.
        fieldsToUpdate.Clear();
        updatedFields.Clear();
        fieldsToUpdate.Push(new PortUpdate([fieldName], this));

        while (fieldsToUpdate.Count != 0)
        {
            var update = fieldsToUpdate.Pop();
            // The set turns away an update it already holds, as edges can lead back to a node that
            // was handled before.
            if (!updatedFields.Add(update))
            {
                continue;
            }

            foreach (var field in update.fieldNames)
            {
                // An unchanged field ends the walk here: its neighbours have nothing new to react
                // to.
                if (!update.node.UpdatePortsForFieldLocal(field, sendPortUpdatedEvent))
                {
                    continue;
                }

                // The lookup in IsFieldInput finds the field, because the local update returns
                // true just for a field in nodeFields.
                NodePortContainer side = update.node.IsFieldInput(field) ? update.node.inputPorts : update.node.outputPorts;
                foreach (var port in side.Where(p => p.fieldName == field).ToList())
                {
                    foreach (var edge in port.GetEdges().ToList())
                    {
                        // Picks the far end of the edge. For an edge from a node to itself, that
                        // is the same node again.
                        var other = ReferenceEquals(edge.inputNode, update.node) ? edge.outputNode : edge.inputNode;
                        if (other is null)
                        {
                            continue;
                        }

                        // Fields without a behaviour would be turned away by the local update, so
                        // they are left out. The rest travel as one update for that neighbour.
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
            // This operator does not short-circuit, so later fields are still updated after a
            // first change.
            changed |= UpdatePortsForField(field.Name);
        }
        return changed;
    }

    /// <summary>
    /// Goes through the same fields as UpdateAllPorts but does not queue neighbouring nodes.
    /// </summary>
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
        // The map is asked for the declared field type itself; a behaviour registered for a base
        // type does not match.
        return info.behavior is not null || customPortTypeBehaviorMap.ContainsKey(info.info.FieldType);
    }

    /// <summary>
    /// The name has to be in nodeFields; an unknown one throws.
    /// </summary>
    public bool IsFieldInput(string fieldName) => nodeFields[fieldName].input;

    // Ports of the yielded identifiers take, in yield order, the places such ports held; other
    // ports keep theirs.
    private static void OrderAsYielded(NodePortContainer container, Dictionary<PortIdentifier, int> finalPorts)
    {
        // Example: with c, k, a, b in the container and a, b, c yielded, the slots are 0, 2 and 3,
        // and the result is a, k, b, c.
        var slots = new List<int>();
        var ports = new List<NodePort>();
        for (var i = 0; i < container.Count; i++)
        {
            if (finalPorts.ContainsKey(new PortIdentifier(container[i].portData.identifier)))
            {
                slots.Add(i);
                ports.Add(container[i]);
            }
        }

        // OrderBy is stable, so ports with equal identifiers keep their order among themselves.
        var ordered = ports.OrderBy(p => finalPorts[new PortIdentifier(p.portData.identifier)]).ToList();
        for (var i = 0; i < slots.Count; i++)
        {
            container[slots[i]] = ordered[i];
        }
    }

    // A port identifier as a key: none is an identifier of its own, apart from the empty one.
    private readonly record struct PortIdentifier(string? Value);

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
            // The field name is the fallback for a mark without a name. If both marks carry one,
            // the output's is shown, though the field is still filed as an input.
            if (!string.IsNullOrEmpty(marks.Input?.name))
            {
                displayName = marks.Input.name;
            }
            if (!string.IsNullOrEmpty(marks.Output?.name))
            {
                displayName = marks.Output.name;
            }

            // allowMultiple comes from the input mark if there is one. Otherwise the output mark
            // cannot be null, since a field with neither was skipped above. Without an icon mark
            // the icon is shown.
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

        // Runs after the field loop, since a behaviour is attached to an existing entry of
        // nodeFields.
        foreach (var (method, fieldName) in typeInfo.FieldBehaviors)
        {
            // Binds the method to this node. A signature that does not fit gives null instead of
            // an exception, so one bad method is logged and the others are still attached.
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
                // Assigning instead of adding lets a later method for the same type replace an
                // earlier one, and a second binding does not fail on a known type.
                customPortTypeBehaviorMap[type] = behavior;
            }
        }
    }
}
