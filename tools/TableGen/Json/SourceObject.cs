/*
 * Holds the members of one JSON object in document order, each paired with a SourceNode that knows
 * its own path. The constructor does the checks on names once, so TryGet, Get and OnlyMembers can
 * rely on a name standing for a single value.
 */
using System.Text.Json;

namespace TableGen.Json;

/// <summary>
/// A JSON object of a table source whose member names have been checked: each is valid text and
/// appears once.
/// </summary>
public readonly struct SourceObject
{
    private readonly List<KeyValuePair<string, SourceNode>> _members;

    internal SourceObject(JsonElement element, string file, string path)
    {
        File = file;
        Path = path;
        _members = [];
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (JsonProperty member in element.EnumerateObject())
        {
            string name;
            // Reading Name unescapes it, which throws on a lone surrogate. The error then points
            // to the object, since there is no name to build a member path from.
            try
            {
                name = member.Name;
            }
            catch (InvalidOperationException)
            {
                throw new TableSourceException(file, path, "a member name holds a lone surrogate (an unpaired \\uD800-\\uDFFF escape).");
            }

            string at = SourceNode.MemberPath(path, name);
            // JSON itself lets a name repeat, and one value would silently win. Here {"Id": 1,
            // "Id": 2} fails at the path of the second Id.
            if (!seen.Add(name))
            {
                throw new TableSourceException(file, at, "the member appears twice.");
            }

            _members.Add(new(name, new SourceNode(member.Value, file, at)));
        }
    }

    public string File { get; }

    public string Path { get; }

    public IReadOnlyList<KeyValuePair<string, SourceNode>> Members => _members;

    public int Count => _members.Count;

    public TableSourceException Error(string reason) => new(File, Path, reason);

    /// <summary>
    /// Compares names exactly, case included, by walking the list. When it returns false, value is
    /// a default node that must not be read.
    /// </summary>
    public bool TryGet(string name, out SourceNode value)
    {
        foreach ((string key, SourceNode node) in _members)
        {
            if (key == name)
            {
                value = node;
                return true;
            }
        }

        value = default;
        return false;
    }

    /// <summary>
    /// A missing member has no path of its own, so the error carries the object's path.
    /// </summary>
    public SourceNode Get(string name) =>
        TryGet(name, out SourceNode value) ? value : throw new TableSourceException(File, Path, $"\"{name}\" is missing.");

    /// <summary>Fails on the first member whose name is not one of <paramref name="allowed"/>.</summary>
    public void OnlyMembers(params string[] allowed)
    {
        foreach ((string name, SourceNode node) in _members)
        {
            if (Array.IndexOf(allowed, name) < 0)
            {
                throw node.Error($"'{SourceNode.Printable(name)}' is not one of {string.Join(", ", allowed.Select(a => '"' + a + '"'))}.");
            }
        }
    }
}
