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
    // the type pulled last; kept by Add and Remove. The owner remembers them too (PortLookup), so
    // it is told to forget whenever they change.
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

    internal (NodePort? source, Delegate? pull) Binding => (_source, _pull);

    // Only the first edge is read; an unconnected port leaves the value as it was. A pull of the
    // type pulled last, the common case, is one test of the bound answer and its call.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void GetInputValue<T>(ref T value)
    {
        var pull = _pull;
        if (pull is not null && pull.GetType() == typeof(OutputAnswerDelegate<T>))
        {
            Unsafe.As<OutputAnswerDelegate<T>>(pull)(_source!, this, ref value);
        }
        else if (_source is not null)
        {
            BindPull<T>()(_source, this, ref value);
        }
    }

    public void GetOutputValue<T>(NodePort inputPort, ref T value)
    {
        var answer = _answer as OutputAnswerDelegate<T> ?? BindAnswer<T>();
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

    // Out of the pulls' way, so that their common path stays short. Bound only while connected:
    // a change of the edges forgets it.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private OutputAnswerDelegate<T> BindPull<T>()
    {
        OutputAnswerDelegate<T> pull = _source!.owner.TryGetOutputValue;
        _pull = pull;
        owner.ForgetPortLookups();
        return pull;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private OutputAnswerDelegate<T> BindAnswer<T>()
    {
        OutputAnswerDelegate<T> answer = owner.TryGetOutputValue;
        _answer = answer;
        return answer;
    }

    private void FindSource()
    {
        _source = _edges.Count == 0 ? null : _edges[0].outputPort;
        _pull = null;
        owner.ForgetPortLookups();
    }

    public override string ToString() => $"{owner.name}:{fieldName}";
}
