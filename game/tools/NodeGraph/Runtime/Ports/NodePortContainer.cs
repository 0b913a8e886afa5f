namespace Weftspan;

// The ports of one side of a node, in port order. Every change of the list made through the
// container first makes its node forget the port lookups it remembers (PortLookup). The runtime
// changes ports only through the container, and so does any caller that uses the container's own
// type; a change made through the list's base type instead goes unseen.
public abstract class NodePortContainer : List<NodePort>
{
    protected NodePortContainer(BaseNode node) => this.node = node;

    public BaseNode node { get; }

    public new NodePort this[int index]
    {
        get => base[index];
        set
        {
            Changed();
            base[index] = value;
        }
    }

    public new void Add(NodePort port)
    {
        Changed();
        base.Add(port);
    }

    public new void AddRange(IEnumerable<NodePort> ports)
    {
        Changed();
        base.AddRange(ports);
    }

    public new void Insert(int index, NodePort port)
    {
        Changed();
        base.Insert(index, port);
    }

    public new void InsertRange(int index, IEnumerable<NodePort> ports)
    {
        Changed();
        base.InsertRange(index, ports);
    }

    public new bool Remove(NodePort port)
    {
        Changed();
        return base.Remove(port);
    }

    public new int RemoveAll(Predicate<NodePort> match)
    {
        Changed();
        return base.RemoveAll(match);
    }

    public new void RemoveAt(int index)
    {
        Changed();
        base.RemoveAt(index);
    }

    public new void RemoveRange(int index, int count)
    {
        Changed();
        base.RemoveRange(index, count);
    }

    public new void Clear()
    {
        Changed();
        base.Clear();
    }

    public new void Reverse()
    {
        Changed();
        base.Reverse();
    }

    public new void Reverse(int index, int count)
    {
        Changed();
        base.Reverse(index, count);
    }

    public new void Sort()
    {
        Changed();
        base.Sort();
    }

    public new void Sort(Comparison<NodePort> comparison)
    {
        Changed();
        base.Sort(comparison);
    }

    public new void Sort(IComparer<NodePort>? comparer)
    {
        Changed();
        base.Sort(comparer);
    }

    public new void Sort(int index, int count, IComparer<NodePort>? comparer)
    {
        Changed();
        base.Sort(index, count, comparer);
    }

    // Attaches the edge to the one port of this side that it names.
    public void Add(SerializableEdge edge)
    {
        ArgumentNullException.ThrowIfNull(edge);
        var input = ReferenceEquals(edge.inputNode, node);
        var fieldName = input ? edge.inputFieldName : edge.outputFieldName;
        var identifier = input ? edge.inputPortIdentifier : edge.outputPortIdentifier;
        foreach (var port in this)
        {
            if (port.fieldName == fieldName && SameIdentifier(port.portData.identifier, identifier))
            {
                port.Add(edge);
                return;
            }
        }

        Host.Log.Error("The edge can't be properly connected because it's ports can't be found");
    }

    public void Remove(SerializableEdge edge)
    {
        foreach (var port in this)
        {
            port.Remove(edge);
        }
    }

    private void Changed() => node.ForgetPortLookups();

    internal static bool SameIdentifier(string? a, string? b) => string.IsNullOrEmpty(a) ? string.IsNullOrEmpty(b) : a == b;
}
