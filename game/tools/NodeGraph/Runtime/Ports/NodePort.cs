using System.Collections;
using System.Reflection;

namespace Weftspan;

// One port of a node: a field of the owner, its description and the edges attached to it.
public sealed class NodePort
{
    private readonly List<SerializableEdge> _edges = [];

    public NodePort(BaseNode owner, string fieldName, PortData portData)
    {
        ArgumentNullException.ThrowIfNull(owner);
        this.owner = owner;
        this.fieldName = fieldName;
        this.portData = portData;
        fieldInfo = NodeTypeInfo.For(owner.GetType()).FindField(fieldName);
    }

    public string fieldName { get; }

    public BaseNode owner { get; }

    public FieldInfo? fieldInfo { get; }

    public PortData portData { get; }

    public List<SerializableEdge> edges => _edges;

    public bool connected => _edges.Count != 0;

    public void Add(SerializableEdge edge)
    {
        if (!_edges.Contains(edge))
        {
            _edges.Add(edge);
        }
    }

    public void Remove(SerializableEdge edge) => _edges.Remove(edge);

    public List<SerializableEdge> GetEdges() => _edges;

    // Only the first edge is read; an unconnected port leaves the value as it was.
    public void GetInputValue<T>(ref T value)
    {
        if (_edges.Count == 0)
        {
            return;
        }

        _edges[0].outputPort!.GetOutputValue(this, ref value);
    }

    public void GetOutputValue<T>(NodePort inputPort, ref T value) => owner.TryGetOutputValue(this, inputPort, ref value);

    public void ResetToDefault()
    {
        if (fieldInfo is null)
        {
            return;
        }

        if (fieldInfo.GetValue(owner) is IList { IsFixedSize: false } list)
        {
            list.Clear();
            return;
        }

        var type = fieldInfo.FieldType;
        fieldInfo.SetValue(owner, type.IsValueType ? Activator.CreateInstance(type) : null);
    }

    public override string ToString() => $"{owner.name}:{fieldName}";
}
