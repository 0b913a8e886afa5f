using System.Runtime.CompilerServices;

namespace Weftspan;

// A remembered lookup of a port by field name: good while the port list is the same list and
// has not changed since. The list's own change count says so; it counts every add, removal,
// replacement, clearing and sort.
internal readonly struct PortLookup
{
    private readonly string? _fieldName;
    private readonly NodePortContainer? _ports;
    private readonly int _version;

    public PortLookup(string fieldName, NodePortContainer ports, NodePort port)
    {
        _fieldName = fieldName;
        _ports = ports;
        _version = Version(ports);
        Port = port;
    }

    public NodePort? Port { get; }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Holds(string fieldName, NodePortContainer ports) =>
        ReferenceEquals(_fieldName, fieldName) && ReferenceEquals(_ports, ports) && _version == Version(ports);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_version")]
    private static extern ref int Version(List<NodePort> list);
}
