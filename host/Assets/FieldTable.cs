using System.Reflection;

namespace Host.Assets;

/// <summary>The settable fields of one type, by name (exact first, then ignoring case) and in declaration order.</summary>
public sealed class FieldTable
{
    private readonly Dictionary<string, FieldInfo> _exact = new(StringComparer.Ordinal);
    private readonly Dictionary<string, FieldInfo?> _ignoringCase = new(StringComparer.OrdinalIgnoreCase);

    internal FieldTable(List<FieldInfo> fields)
    {
        Fields = fields;
        foreach (var field in fields)
        {
            // A derived field hides a base field of the same name.
            _exact[field.Name] = field;
            // Two fields that differ only in case cannot be told apart without it.
            _ignoringCase[field.Name] = _ignoringCase.ContainsKey(field.Name) ? null : field;
        }
    }

    public IReadOnlyList<FieldInfo> Fields { get; }

    public FieldInfo? Find(string name) =>
        _exact.TryGetValue(name, out var field) ? field : _ignoringCase.GetValueOrDefault(name);
}
