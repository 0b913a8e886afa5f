using System.Reflection;
using System.Text.Json;

namespace Weftspan;

// A parsed graph document while its values are read: where it came from, how many values it
// holds, and how to fail naming a place in it.
internal sealed class StoredDocument : IDisposable
{
    private readonly JsonDocument _document;
    private readonly NullabilityInfoContext _nullability = new();

    public StoredDocument(JsonDocument document, string fileName, long values)
    {
        _document = document;
        FileName = fileName;
        Values = values;
    }

    public string FileName { get; }

    // Every value counts: objects, arrays and what they hold.
    public long Values { get; }

    public System.Text.Json.JsonElement Root => _document.RootElement;

    public NullabilityInfo NullabilityOf(FieldInfo field) => _nullability.Create(field);

    public InvalidDataException Fail(JsonPath path, string problem) => GraphJson.Fail(FileName, path.ToString(), problem);

    public void Dispose() => _document.Dispose();
}
