using System.Runtime.CompilerServices;

namespace Weftspan;

// A remembered lookup of a port by field name: good while the node's list is the same list,
// since its node forgets its lookups before any change of the list (NodePortContainer).
internal readonly struct PortLookup
{
    private readonly string? _fieldName;
    private readonly NodePortContainer? _ports;

    public PortLookup(string fieldName, NodePortContainer ports, NodePort port)
    {
        _fieldName = fieldName;
        _ports = ports;
        Port = port;
    }

    public NodePort? Port { get; }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Holds(string fieldName, NodePortContainer ports) =>
        ReferenceEquals(_fieldName, fieldName) && ReferenceEquals(_ports, ports);
}
