using System.Text;
using System.Text.Json;

namespace Weftspan;

// A graph asset as a JSON document: the graph's stored fields, with nodes, parameters and other
// polymorphic references written as class name plus fields (see FieldStore).
public static class GraphDocument
{
    private static readonly JsonWriterOptions s_writerOptions = new() { Indented = true };
    private static readonly JsonDocumentOptions s_readerOptions = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    public static string Write(BaseGraph graph)
    {
        ArgumentNullException.ThrowIfNull(graph);
        graph.OnBeforeSerialize();
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, s_writerOptions))
        {
            FieldStore.WriteFields(writer, graph);
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    // The graph is loaded, not enabled: its owner calls OnGraphEnable before processing it.
    public static TGraph Read<TGraph>(string json)
        where TGraph : BaseGraph, new()
    {
        ArgumentNullException.ThrowIfNull(json);
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, s_readerOptions);
        }
        catch (System.Text.Json.JsonException e)
        {
            throw new InvalidDataException($"The graph document is not valid JSON: {e.Message}", e);
        }

        using (document)
        {
            var graph = new TGraph();
            FieldStore.ReadFields(document.RootElement, graph);
            return graph;
        }
    }

    public static BaseGraph Read(string json) => Read<BaseGraph>(json);

    public static BaseGraph ReadFile(string path)
    {
        try
        {
            return Read(File.ReadAllText(path));
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
    }
}
