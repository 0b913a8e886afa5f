using System.Text;
using System.Text.Json;

namespace Weftspan;

// A graph asset as a JSON document: the graph's stored fields, with nodes, parameters and other
// polymorphic references written as class name plus fields (see FieldStore). Reading takes any
// document: it either gives a graph in a state the runtime can use or fails with
// InvalidDataException naming the file and the place in it.
public static class GraphDocument
{
    private const string UnnamedDocument = "graph document";

    private static readonly JsonWriterOptions s_writerOptions = new() { Indented = true };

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
    public static TGraph Read<TGraph>(string json, string fileName = UnnamedDocument)
        where TGraph : BaseGraph, new()
    {
        using var document = GraphJson.Parse(json, fileName);
        return Read<TGraph>(document);
    }

    public static BaseGraph Read(string json, string fileName = UnnamedDocument) => Read<BaseGraph>(json, fileName);

    public static BaseGraph Read(ReadOnlyMemory<byte> utf8, string fileName)
    {
        using var document = GraphJson.Parse(utf8, fileName);
        return Read<BaseGraph>(document);
    }

    public static BaseGraph ReadFile(string path) => Read(File.ReadAllBytes(path), path);

    // Loaded and enabled, ready for a processor.
    public static BaseGraph Load(ReadOnlyMemory<byte> utf8, string fileName) => Enabled(Read(utf8, fileName));

    public static BaseGraph Load(string text, string fileName) => Enabled(Read(text, fileName));

    private static TGraph Read<TGraph>(StoredDocument document)
        where TGraph : BaseGraph, new()
    {
        var graph = new TGraph();
        FieldStore.ReadFields(document.Root, graph, document, JsonPath.Root);
        return graph;
    }

    private static BaseGraph Enabled(BaseGraph graph)
    {
        graph.OnGraphEnable();
        return graph;
    }
}
