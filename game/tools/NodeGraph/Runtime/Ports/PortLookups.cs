using System.Runtime.CompilerServices;

namespace Weftspan;

// The last two input-port lookups of a node (nodes pull the same inputs by name on every run),
// kept beside the node instead of in it so that the node stays small (see BaseNode).
internal sealed class PortLookups
{
    private PortLookup _last;
    private PortLookup _previous;

    // The remembered port of the field; null when none is remembered.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public NodePort? Find(string fieldName)
    {
        if (_last.Holds(fieldName))
        {
            return _last.Port;
        }
        return _previous.Holds(fieldName) ? _previous.Port : null;
    }

    // Pulls through a remembered lookup; false when none answers the pull.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryPull<T>(string fieldName, ref T value) =>
        (_last.Holds(fieldName) && _last.TryPull(ref value))
        || (_previous.Holds(fieldName) && _previous.TryPull(ref value));

    public void Remember(string fieldName, NodePort port)
    {
        _previous = _last;
        _last = new PortLookup(fieldName, port);
    }

    public void Forget() => (_last, _previous) = (default, default);
}
