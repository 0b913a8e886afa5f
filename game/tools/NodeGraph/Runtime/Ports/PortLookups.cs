using System.Runtime.CompilerServices;

namespace Weftspan;

// The last two input-port lookups of a node (nodes pull the same inputs by name on every run),
// kept beside the node instead of in it so that the node stays small (see BaseNode).
internal sealed class PortLookups
{
    private PortLookup _last;
    private PortLookup _previous;

    // The remembered port of the field in this list; null when none is remembered.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public NodePort? Find(string fieldName, NodePortContainer ports)
    {
        if (_last.Holds(fieldName, ports))
        {
            return _last.Port;
        }
        return _previous.Holds(fieldName, ports) ? _previous.Port : null;
    }

    // Pulls through a remembered lookup; false when none answers the pull.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryPull<T>(string fieldName, NodePortContainer ports, ref T value) =>
        (_last.Holds(fieldName, ports) && _last.TryPull(ref value))
        || (_previous.Holds(fieldName, ports) && _previous.TryPull(ref value));

    public void Remember(string fieldName, NodePortContainer ports, NodePort port)
    {
        _previous = _last;
        _last = new PortLookup(fieldName, ports, port);
    }

    public void Forget() => (_last, _previous) = (default, default);
}
