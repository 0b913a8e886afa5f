/*
 * Verifies what each sample node's typed output answer gives to a request for a certain type. Ask
 * puts the node into a graph of its own, connects it to a print node and requests the value over
 * that edge, without processing anything, so the answer comes straight from the fields set by the
 * test. Tests start the requested variable at a recognisable value, which shows whether the node
 * wrote to it. The last test calls TryGetInputValue on several readers instead, because its answer
 * depends on which edge asks.
 */
using Host;
using Host.Testing;
using Weftspan;
using Weftwork.Examples;

namespace Game.Tests.NodeGraph;

// The typed answers of the sample nodes: exact type or any value, never a conversion.
[Collection(ProcessStateCollection.Name)]
public sealed class TypedAnswerTests : IDisposable
{
    /// <summary>
    /// Differs from the values stored in the nodes under test and from the default 0, so getting it
    /// back means that the request went unanswered.
    /// </summary>
    private const float Kept = -7f;
    private readonly LogCapture _logs = new();

    public void Dispose() => _logs.Dispose();

    /// <summary>
    /// Each row holds a label, a factory, the output field to ask and the expected value. Nodes
    /// with several outputs get different numbers, such as 1, 6 and 8, so an answer taken from the
    /// wrong field is noticed. The factory builds the node inside the test, not while the rows are
    /// listed.
    /// </summary>
    public static TheoryData<string, Func<BaseNode>, string, object> Answers => new()
    {
        { "float node, any", () => new FloatNode { output = 2 }, "output", 2f },
        { "inheritance base", () => new InheritanceBase { output = 3 }, "output", 3f },
        { "inspector", () => new InspectorNode { output = 4 }, "output", 4f },
        { "message node 2", () => new MessageNode2 { output = 5 }, "output", 5f },
        { "inheritance 1 at Out Base", () => new Inheritance1 { output = 1, output1 = 6 }, "output", 1f },
        { "inheritance 1 at Out 1", () => new Inheritance1 { output = 1, output1 = 6 }, "output1", 6f },
        { "inheritance 2 at Out 2", () => new Inheritance2 { output = 1, output1 = 6, output2 = 8 }, "output2", 8f },
        { "inheritance 2 at Out Base", () => new Inheritance2 { output = 1, output1 = 6, output2 = 8 }, "output", 1f },
        { "colour", () => new ColorNode { color = Color.Red }, "color", Color.Red },
        { "vector", () => new VectorNode { output = new Vector4(1, 1, 1, 1) }, "output", new Vector4(1, 1, 1, 1) },
        { "text", () => new TextNode { output = "hi" }, "output", "hi" },
        { "empty text is present", () => new StringNode { output = string.Empty }, "output", string.Empty },
        { "comparison", () => new Comparison { compared = true }, "compared", true },
        { "vertical output3", () => new VerticalNode { output = 1, output3 = 3 }, "output3", 3f },
        { "multi add", () => new MultiAddNode { output = 9 }, "output", 9f },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Any_value_requests_receive_the_candidate(string name, Func<BaseNode> make, string field, object expected)
    {
        // The name only labels the row in the test results; the discard marks it as deliberately
        // unused.
        _ = name;
        object? value = "untouched";
        Ask(make(), field, ref value);
        Assert.Equal(expected, value);
    }

    [Fact]
    public void Float_requests_are_answered_only_by_float_candidates()
    {
        Assert.Equal(2f, AskFloat(new FloatNode { output = 2 }, "output"));
        Assert.Equal(6f, AskFloat(new Inheritance1 { output = 1, output1 = 6 }, "output1"));
        Assert.Equal(Kept, AskFloat(new ColorNode { color = Color.Red }, "color"));
        Assert.Equal(Kept, AskFloat(new VectorNode { output = new Vector4(1, 1, 1, 1) }, "output"));
        Assert.Equal(Kept, AskFloat(new TextNode { output = "1" }, "output"));
        // The text "1" and the true flag could be turned into numbers, but the request is matched
        // by type alone, so the float stays at its starting value.
        Assert.Equal(Kept, AskFloat(new Comparison { compared = true }, "compared"));
    }

    [Fact]
    public void Integer_and_bool_requests_leave_a_float_candidate_unanswered()
    {
        var integer = 11;
        Ask(new FloatNode { output = 2 }, "output", ref integer);
        Ask(new InheritanceBase { output = 2 }, "output", ref integer);
        Ask(new InspectorNode { output = 2 }, "output", ref integer);
        var flag = true;
        Ask(new FloatNode { output = 2 }, "output", ref flag);
        // A float of 2 would fit an integer without loss, yet it is not converted: the integer
        // keeps 11 and the flag keeps true.
        Assert.Equal((11, true), (integer, flag));
    }

    [Fact]
    public void An_absent_text_answers_nothing()
    {
        object? value = "previous";
        Ask(new StringNode { output = null }, "output", ref value);
        var text = "previous";
        Ask(new StringNode { output = null }, "output", ref text);
        // A null text counts as no answer, even for an object request that could hold null. An
        // empty string does count as an answer, as a row in Answers shows.
        Assert.Equal(("previous", "previous"), ((string)value!, text));
    }

    [Theory]
    [InlineData(typeof(SceneObjectNode), "output", "SceneObjectNode")]
    [InlineData(typeof(AllPortTestNode), "output_IfCondition", "AllPortTestNode")]
    [InlineData(typeof(PortConnectionTests), "outputs", "PortConnectionTests")]
    [InlineData(typeof(ForLoopNode), "index", "Weftwork.Examples.ForLoopNode")]
    public void Nodes_without_an_answer_log_their_class_and_leave_the_value(Type type, string field, string className)
    {
        // Starting from true makes a write of the default false visible.
        var value = true;
        Ask((BaseNode)Activator.CreateInstance(type)!, field, ref value);
        Assert.True(value);
        // The logged class name carries its namespace for the type in Weftwork.Examples and is
        // bare for the others, so moving a node class to another namespace can change this text.
        Assert.True(_logs.Contains(LogLevel.Error, className + " 未重写TryGetOutputValue函数，将无法正确获取输出值"));
    }

    [Fact]
    public void List_outputs_answer_each_edge_with_its_own_element_and_fail_past_the_end()
    {
        var g = new GraphBuilder();
        var radians = g.Add<CircleRadians>(n => n.outputRadians = [0.5f, 1f]);
        var readers = Enumerable.Range(0, 3).Select(_ => g.Add<FloatNode>()).ToArray();
        foreach (var reader in readers)
        {
            g.Connect(radians, "outputRadians", reader, "input");
        }

        var first = 0f;
        var second = 0f;
        // Elements go out by the position of the edge on the output port: the first connected
        // reader gets 0.5 and the second gets 1. The third edge has position 2 in a two-element
        // list and throws.
        readers[0].TryGetInputValue("input", ref first);
        readers[1].TryGetInputValue("input", ref second);
        var third = 0f;

        Assert.Equal((0.5f, 1f), (first, second));
        Assert.Throws<ArgumentOutOfRangeException>(() => readers[2].TryGetInputValue("input", ref third));
    }

    private static float AskFloat(BaseNode node, string field)
    {
        var value = Kept;
        Ask(node, field, ref value);
        return value;
    }

    // Asks the node's output port of the field through a real edge, as a reading node does.
    private static void Ask<T>(BaseNode node, string field, ref T value)
    {
        var graph = new BaseGraph();
        // A node built with new may have no GUID yet, so one is assigned before the graph takes
        // the node; an existing one is kept.
        node.GUID ??= Guid.NewGuid().ToString();
        graph.AddNode(node);
        var output = node.outputPorts.First(p => p.fieldName == field);
        // The print node's obj input takes values of many types, so a single kind of reader serves
        // the different outputs. The type requested comes from T, not from this port.
        var reader = graph.AddNode(BaseNode.CreateFromType<PrintNode>(Vector2.Zero)!);
        graph.Connect(reader.GetInputPort("obj")!, output);
        output.GetOutputValue(reader.GetInputPort("obj")!, ref value);
    }
}
