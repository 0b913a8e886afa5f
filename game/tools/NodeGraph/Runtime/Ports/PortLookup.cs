using System.Runtime.CompilerServices;

namespace Weftspan;

// A remembered lookup of an input port by field name, with what a pull of the port reads (its
// source and the answer bound for it), so that a pull goes to the answer without visiting the
// port. The node forgets its lookups when its input list is replaced (BaseNode.inputPorts),
// before any change of the list (NodePortContainer) and whenever one of its ports changes what it
// reads (NodePort).
internal readonly struct PortLookup
{
    private readonly string? _fieldName;
    private readonly NodePort? _source;
    private readonly Delegate? _pull;

    public PortLookup(string fieldName, NodePort port)
    {
        _fieldName = fieldName;
        Port = port;
        (_source, _pull) = port.Binding;
    }

    public NodePort? Port { get; }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Holds(string fieldName) => ReferenceEquals(_fieldName, fieldName);

    // Pulls through the remembered answer when it answers T, and leaves the value as it was when
    // the port is not connected; false when the port must pull itself (no answer for T is bound
    // yet).
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryPull<T>(ref T value)
    {
        var pull = _pull;
        if (pull is not null && pull.GetType() == typeof(OutputAnswerDelegate<T>))
        {
            Unsafe.As<OutputAnswerDelegate<T>>(pull)(_source!, Port!, ref value);
            return true;
        }

        return _source is null;
    }
}
