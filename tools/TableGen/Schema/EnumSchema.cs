namespace TableGen.Schema;

/// <summary>An enumeration that fields store as its int value.</summary>
public sealed record EnumSchema(string Name, string Namespace, string? Summary, IReadOnlyList<KeyValuePair<string, int>> Members)
{
    public string FullName => Namespace + "." + Name;

    public bool TryGetValue(string member, out int value)
    {
        foreach ((string name, int v) in Members)
        {
            if (name == member)
            {
                value = v;
                return true;
            }
        }

        value = 0;
        return false;
    }

    public bool Matches(EnumSchema other) =>
        FullName == other.FullName && Summary == other.Summary && Members.SequenceEqual(other.Members);
}
