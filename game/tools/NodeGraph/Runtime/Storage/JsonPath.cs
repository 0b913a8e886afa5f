using System.Globalization;

namespace Weftspan;

// A place in a JSON document, such as $.nodes[2].fields.input. Its text is made only when asked:
// a container makes its own text once and gives its members and items places under it.
internal readonly struct JsonPath
{
    private readonly string _parent;
    private readonly string? _member;
    private readonly int _index;

    private JsonPath(string parent, string? member, int index)
    {
        _parent = parent;
        _member = member;
        _index = index;
    }

    public static JsonPath Root => new("$", null, -1);

    public static JsonPath Member(string parent, string name) => new(parent, name, -1);

    public static JsonPath Item(string parent, int index) => new(parent, null, index);

    public override string ToString() =>
        _member is not null ? _parent + "." + _member
        : _index >= 0 ? _parent + "[" + _index.ToString(CultureInfo.InvariantCulture) + "]"
        : _parent;
}
