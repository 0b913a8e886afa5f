using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Weftspan;

// One port of a node: a field of the owner, its description and the edges attached to it.
public sealed class NodePort
{
    private readonly List<SerializableEdge> _edges = [];

    // The owner's typed answer for the value type asked last, resolved once: a pull then costs a
    // delegate call instead of a generic virtual dispatch.
    private Delegate? _answer;

    // The output port of the first edge, the one an input pull reads, and its owner's answer for
    // the type pulled last; kept by Add and Remove.
    private NodePort? _source;
    private Delegate? _pull;

    public NodePort(BaseNode owner, string fieldName, PortData portData)
    {
        ArgumentNullException.ThrowIfNull(owner);
        this.owner = owner;
        // Interned, so that a lookup by a literal name (nameof) matches by reference.
        this.fieldName = string.Intern(fieldName);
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
            FindSource();
        }
    }

    public void Remove(SerializableEdge edge)
    {
        if (_edges.Remove(edge))
        {
            FindSource();
        }
    }

    public List<SerializableEdge> GetEdges() => _edges;

    // Only the first edge is read; an unconnected port leaves the value as it was.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void GetInputValue<T>(ref T value)
    {
        var source = _source;
        if (source is null)
        {
            return;
        }

        if (_pull is not OutputAnswerDelegate<T> pull)
        {
            pull = source.owner.TryGetOutputValue;
            _pull = pull;
        }

        pull(source, this, ref value);
    }

    public void GetOutputValue<T>(NodePort inputPort, ref T value)
    {
        if (_answer is not OutputAnswerDelegate<T> answer)
        {
            answer = owner.TryGetOutputValue;
            _answer = answer;
        }

        answer(this, inputPort, ref value);
    }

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

    private void FindSource()
    {
        _source = _edges.Count == 0 ? null : _edges[0].outputPort;
        _pull = null;
    }

    public override string ToString() => $"{owner.name}:{fieldName}";
}
