/*
 * Feeds documents to GraphDocument.Load and checks its two outcomes, an exception or a usable
 * graph. Refused and Accepted are tables of a fault name, a document and a text to look for, in
 * the exception message for the first and in the error log for the second. Node and Parameter
 * build the smallest document around one node or one parameter. Loaded graphs are also run, since
 * a document that loads could still fail when its nodes are processed. The last tests cover a very
 * large port count and null members in a sample's edges.
 */
using System.Text.Json.Nodes;
using Host;
using Host.Assets;
using Host.Testing;
using Weftspan;
using Weftwork.Examples;

namespace Game.Tests.NodeGraph;

// Damaged and hostile documents: each either fails naming the file and the place, or loads to a
// graph that enables and runs.
[Collection(ProcessStateCollection.Name)]
public sealed class GraphDocumentFaultTests : IDisposable
{
    /// <summary>
    /// This is only the name that Load puts into its messages; no such file is opened. The constant
    /// hides System.IO.File within the class, so reading a real file needs the full name.
    /// </summary>
    private const string File = "bad.json";

    private readonly HeadlessEngine _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The fields are pasted in as raw JSON members, so callers supply their own quotes. The one
    /// node has index 0, hence the "$.nodes[0].fields" in the expected places.
    /// </summary>
    private static string Node(string type, string fields) => "{\"nodes\":[{\"type\":\"" + type + "\",\"fields\":{" + fields + "}}]}";

    /// <summary>
    /// serializedValue is pasted in as raw JSON while the two type names are put in quotes here. A
    /// caller wanting the stored text 1 therefore passes it with its quotes.
    /// </summary>
    private static string Parameter(string type, string serializedType, string serializedValue) =>
        "{\"exposedParameters\":[{\"type\":\"" + type + "\",\"fields\":{\"name\":\"p\",\"serializedValue\":{\"serializedType\":\"" + serializedType + "\",\"serializedValue\":" + serializedValue + "}}}]}";

    /// <summary>
    /// The third column is the part of the message expected after the file name. Some values are
    /// refused although their type could hold them: a port count or loop end of 2147483647 fits an
    /// int but is more than the document allows. Others exceed the type, such as 1e39 for a float,
    /// whose largest value is about 3.4e38. In the ragged grid the first row has 1 value and the
    /// second 8, so the second, index 1, is the one named.
    /// </summary>
    public static TheoryData<string, string, string> Refused => new()
    {
        { "null list of edges", """{"edges":null}""", "$.edges must be a list" },
        { "null edge", """{"edges":[null]}""", "$.edges[0] must be" },
        { "null list of nodes", """{"nodes":null}""", "$.nodes must be a list" },
        { "null list of parameters", """{"exposedParameters":null}""", "$.exposedParameters must be a list" },
        { "null list of older nodes", """{"serializedNodes":null}""", "$.serializedNodes must be a list" },
        { "null older node", """{"serializedNodes":[null]}""", "$.serializedNodes[0] must be" },
        { "relay without an input type", Node("Weftspan.RelayNode", "\"inputType\":null"), "$.nodes[0].fields.inputType must be" },
        { "list of the wrong kind", """{"nodes":{}}""", "$.nodes must be a list" },
        { "text for a float", Node("FloatNode", "\"input\":\"five\""), "$.nodes[0].fields.input is \"five\"" },
        { "float beyond range", """{"position":{"X":1e39}}""", "$.position.X is 1e39, beyond the range" },
        { "integer beyond range", Node("Weftwork.Examples.ForLoopNode", "\"start\":1e10"), "$.nodes[0].fields.start is 1e10" },
        { "fraction for an integer", Node("Weftwork.Examples.ForLoopNode", "\"start\":0.5"), "$.nodes[0].fields.start is 0.5" },
        { "no value of the enumeration", Node("Weftwork.Examples.ConsoleNode", "\"logType\":99"), "$.nodes[0].fields.logType is 99" },
        { "class name that is no text", """{"nodes":[{"type":5}]}""", "$.nodes[0].type must be text, not a number" },
        { "port count beyond the document", Node("CustomPortsNode", "\"portCount\":2147483647"), "$.nodes[0].fields.portCount is 2147483647, more than" },
        { "loop end beyond the document", Node("Weftwork.Examples.ForLoopNode", "\"end\":2147483647"), "$.nodes[0].fields.end is 2147483647, more than" },
        { "ragged grid", Node("AllPortTestNode", "\"input_Array\":[[1],[1,2,3,4,5,6,7,8]]"), "$.nodes[0].fields.input_Array[1] holds 8 values" },
        { "parameter value of another type", Parameter("Weftspan.StringParameter", "System.Single", "\"1\""), "$.exposedParameters[0].fields holds an older value of type System.Single" },
        { "older value of another type", """{"exposedParameters":[{"type":"Weftspan.ExposedParameter","fields":{"type":"System.String","serializedValue":{"serializedType":"System.Single","serializedValue":"1"}}}]}""", "$.exposedParameters[0].fields holds an older value of type System.Single" },
        { "older number that is no number", Parameter("Weftspan.FloatParameter", "System.Single", "\"x1\""), "$.exposedParameters[0].fields.serializedValue holds \"x1\"" },
        { "broken JSON inside a stored value", Parameter("Weftspan.RectParameter", "Host.Rect", "\"{\""), "$.exposedParameters[0].fields.serializedValue the stored value: $ is not valid JSON" },
        { "escaped lone surrogate", """{"nodes":[{"type":"\ud800"}]}""", "$.nodes[0].type holds an escaped lone surrogate" },
        { "nesting too deep", new string('[', 100), "is not valid JSON" },
        { "not JSON", "{ nodes: ", "$ is not valid JSON" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_damaged_document_fails_naming_the_file_and_the_place(string fault, string json, string named)
    {
        // Assert.Throws accepts this exact exception type only, so a parser or cast exception
        // escaping from Load fails the test.
        var error = Assert.Throws<InvalidDataException>(() => GraphDocument.Load(json, File));

        Assert.StartsWith(File + ": ", error.Message, StringComparison.Ordinal);
        // The fault name goes into the failure text, which tells the table rows apart when one
        // fails.
        Assert.True(error.Message.Contains(named, StringComparison.Ordinal), $"{fault}: {error.Message}");
    }

    [Theory]
    [InlineData(new byte[] { 0x7B, 0x22, 0xFF, 0x22, 0x3A, 0x31, 0x7D }, "$ is not valid UTF-8")]
    [InlineData(new byte[] { 0x7B, 0x22, 0xC0, 0x80, 0x22, 0x3A, 0x31, 0x7D }, "$ is not valid UTF-8")]
    public void Bytes_that_are_no_UTF_8_are_refused(byte[] document, string named)
    {
        // Load takes raw bytes as well as a string. The whole message is compared here, so it must
        // contain nothing beyond the file name and this one statement.
        var error = Assert.Throws<InvalidDataException>(() => GraphDocument.Load(document, File));
        Assert.Equal($"{File}: {named}.", error.Message);
    }

    [Fact]
    public void A_lone_surrogate_in_the_text_is_refused()
    {
        // The C# escape puts the surrogate itself into the text, whereas the row in Refused uses a
        // raw literal that leaves the escape for the JSON parser. Counting from 0, sixteen
        // characters from the first quote to the value's opening quote follow the brace, so the
        // surrogate is character 17.
        var error = Assert.Throws<InvalidDataException>(() => GraphDocument.Load("{\"nodes\":[],\"x\":\"\ud800\"}", File));
        Assert.Equal($"{File}: $ holds a lone surrogate at character 17, which is no text.", error.Message);
    }

    /// <summary>
    /// The third column is text expected in the error log. Where it is empty the log is not checked
    /// at all, so such a row does not claim that nothing was logged.
    /// </summary>
    public static TheoryData<string, string, string> Accepted => new()
    {
        { "pointer type of an older value", Parameter("Weftspan.ExposedParameter", "System.IntPtr", "\"1\""), "Can't deserialize type System.IntPtr" },
        { "pointer type of a relay's input", Node("Weftspan.RelayNode", "\"inputType\":{\"serializedType\":\"System.IntPtr\"}"), "" },
        { "broken JSON inside an older node", """{"serializedNodes":[{"type":"FloatNode","jsonDatas":"{"}]}""", "The stored node of class \"FloatNode\" is damaged" },
        { "unknown class", """{"nodes":[{"type":"System.IntPtr","fields":{}}]}""", "names the class \"System.IntPtr\"" },
        { "port count the document can hold", Node("CustomPortsNode", "\"portCount\":4"), "" },
        { "numbers spelled as text", Node("FloatNode", "\"input\":\"NaN\",\"output\":\"-Infinity\""), "" },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void An_odd_document_the_runtime_can_use_loads_enables_and_runs(string fault, string json, string logged)
    {
        var graph = GraphDocument.Load(json, File);

        // Load returns a graph that is already enabled, so no OnGraphEnable call is needed before
        // the processors run.
        Assert.True(graph.isEnabled, fault);
        new ProcessWeftspan(graph).Run();
        new ConditionalProcessor(graph).Run();
        // The log is searched after both runs, so the error may come from loading or from
        // processing.
        Assert.True(logged.Length == 0 || _host.Logs.Contains(LogLevel.Error, logged), fault);
    }

    // Rebuilding ports was quadratic in their number: this took a minute.
    [Fact]
    public void A_port_count_as_large_as_the_document_holds_values_loads()
    {
        // A port count may not exceed what the document holds, so 100,000 zeros are stored in
        // another node to make a count of 100,000 acceptable.
        var padding = string.Join(",", Enumerable.Repeat("0", 100_000));
        var json = "{\"nodes\":[{\"type\":\"CustomPortsNode\",\"fields\":{\"portCount\":100000}},{\"type\":\"FieldTestNode\",\"fields\":{\"Numbers\":[" + padding + "]}}]}";

        var node = GraphDocument.Load(json, File).nodes.OfType<CustomPortsNode>().Single();

        Assert.Equal(100_000, node.inputPorts.Count);
        // Ports are numbered from 0, so the last of 100,000 is "In 99999".
        Assert.Equal("In 99999", node.inputPorts[^1].portData.displayName);
    }

    // Every member of every edge of a shipped graph, set to null in turn.
    [Fact]
    public void Edges_with_null_members_load_enable_and_run()
    {
        var sample = JsonNode.Parse(System.IO.File.ReadAllText(Path.Combine(ContentFolder.Root, "Assets", "Samples", "Graphs", "Conditional.json")))!;
        var edges = sample["edges"]!.AsArray();
        foreach (var edge in edges.Select(e => e!.AsObject()))
        {
            // The names are copied into a list first, because the loop body writes to the same
            // object it would otherwise be enumerating.
            foreach (var member in edge.Select(m => m.Key).ToList())
            {
                // A JsonNode can have only one parent, so a detached copy is kept for putting
                // back. A member that is already null stays null.
                var kept = edge[member]?.DeepClone();
                edge[member] = null;

                var loaded = GraphDocument.Load(sample.ToJsonString(), File);
                new ConditionalProcessor(loaded).Run();
                Assert.True(loaded.isEnabled, member);

                // Restoring the member means each document has just one member nulled by the test,
                // and a failure points to the name given to the assert.
                edge[member] = kept;
            }
        }
    }
}
