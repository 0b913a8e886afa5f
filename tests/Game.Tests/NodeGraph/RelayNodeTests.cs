/*
 * Exercises RelayNode on small graphs: how it shapes its output ports, and whether it hands on a
 * plain value, packed data or unpacked values. Each test wires nodes through the builder and then
 * reads the relay's ports or the nodes behind it, in most cases after a run. Edges into a relay
 * are connected before edges out of it, since its output ports follow from what feeds it. xUnit
 * makes a new instance per test, so graph and log capture start fresh.
 */
using Host.Testing;
using Weftspan;

namespace Game.Tests.NodeGraph;

[Collection(ProcessStateCollection.Name)]
public sealed class RelayNodeTests : IDisposable
{
    private readonly LogCapture _logs = new();
    private readonly GraphBuilder _g = new();

    public void Dispose() => _logs.Dispose();

    private FloatNode Source(float value) => _g.Add<FloatNode>(n => n.input = value);

    [Fact]
    public void A_relay_fed_by_one_float_shows_one_float_output_and_passes_the_value_on()
    {
        var relay = _g.Add<RelayNode>();
        _g.Connect(Source(3), "output", relay, "input", inputId: "0");
        var reader = _g.Add<FloatNode>();
        _g.Connect(relay, "output", reader, "input", outputId: "0");

        _g.Process();

        var output = Assert.Single(relay.outputPorts);
        Assert.Equal(typeof(float), output.portData.displayType);
        Assert.Equal(3f, reader.output);
        Assert.NotEmpty(relay.layoutStyle);
    }

    [Fact]
    public void Every_reader_of_a_relay_fed_by_one_edge_gets_the_value()
    {
        var relay = _g.Add<RelayNode>();
        _g.Connect(Source(3), "output", relay, "input", inputId: "0");
        var readers = new[] { _g.Add<FloatNode>(), _g.Add<FloatNode>(), _g.Add<FloatNode>() };
        foreach (var reader in readers)
        {
            _g.Connect(relay, "output", reader, "input", outputId: "0");
        }

        _g.Process();

        Assert.All(readers, r => Assert.Equal(3f, r.output));
    }

    [Fact]
    public void Each_unpacked_port_answers_with_its_own_value()
    {
        var first = _g.Add<RelayNode>();
        _g.Connect(Source(1), "output", first, "input", inputId: "0");
        _g.Connect(Source(2), "output", first, "input", inputId: "0");
        var second = _g.Add<RelayNode>(n => n.unpackOutput = true);
        _g.Connect(first, "output", second, "input", outputId: "0", inputId: "0");
        var readFirst = _g.Add<FloatNode>();
        var readSecond = _g.Add<FloatNode>();
        // The readers are connected in the reverse order of the ports, so a relay that answered by
        // edge order instead of port identifier would swap 1 and 2.
        _g.Connect(second, "output", readSecond, "input", outputId: "1");
        _g.Connect(second, "output", readFirst, "input", outputId: "0");

        _g.Process();

        Assert.Equal(1f, readFirst.output);
        Assert.Equal(2f, readSecond.output);
    }

    [Fact]
    public void A_relay_fed_by_two_edges_answers_with_the_packed_data()
    {
        var relay = _g.Add<RelayNode>();
        _g.Connect(Source(1), "output", relay, "input", inputId: "0");
        _g.Connect(Source(2), "output", relay, "input", inputId: "0");
        var printer = _g.Add<PrintNode>();
        _g.Connect(relay, "output", printer, "obj", outputId: "0");

        _g.Process();

        // With two edges the port is typed object and the reader receives the PackedRelayData
        // itself. Its values, names and types run in parallel, one entry per edge in connection
        // order.
        Assert.Equal(typeof(object), Assert.Single(relay.outputPorts).portData.displayType);
        var packed = Assert.IsType<RelayNode.PackedRelayData>(printer.obj);
        Assert.Equal([1f, 2f], packed.values);
        Assert.Equal(["Out", "Out"], packed.names);
        Assert.Equal([typeof(float), typeof(float)], packed.types);
    }

    [Fact]
    public void An_unpacking_relay_offers_a_pack_port_and_one_port_per_underlying_edge_of_its_chain()
    {
        var first = _g.Add<RelayNode>();
        _g.Connect(Source(1), "output", first, "input", inputId: "0");
        _g.Connect(_g.Add<StringNode>(), "output", first, "input", inputId: "0");
        var second = _g.Add<RelayNode>(n => n.unpackOutput = true);
        _g.Connect(first, "output", second, "input", outputId: "0", inputId: "0");

        // Nothing has been processed yet: the ports already follow from the connected edges. The
        // second relay has one incoming edge but offers ports 0 and 1, because it looks through
        // the first relay to the float and string edges behind it.
        Assert.Equal(["_Pack", "0", "1"], second.outputPorts.Select(p => p.portData.identifier));
        Assert.Equal(["Pack", "Out", "Out"], second.outputPorts.Select(p => p.portData.displayName));
        Assert.Equal([typeof(object), typeof(float), typeof(string)], second.outputPorts.Select(p => p.portData.displayType));
        Assert.Equal(9, second.outputPorts[0].portData.sizeInPixel);
    }

    [Fact]
    public void A_relay_fed_by_a_relay_copies_its_packed_data_on_every_run()
    {
        var first = _g.Add<RelayNode>();
        _g.Connect(Source(1), "output", first, "input", inputId: "0");
        _g.Connect(Source(2), "output", first, "input", inputId: "0");
        var second = _g.Add<RelayNode>();
        _g.Connect(first, "output", second, "input", outputId: "0", inputId: "0");
        _g.Graph.UpdateComputeOrder();
        var processor = new ProcessWeftspan(_g.Graph);

        processor.Run();
        processor.Run();

        // Two runs would expose values that pile up, such as [1, 2, 1, 2], and checking the first
        // relay shows that filling the second did not disturb it. The edge count is 1 because it
        // counts incoming edges, not the two values packed in that edge.
        Assert.Equal([1f, 2f], second.output.values);
        Assert.Equal([1f, 2f], first.output.values);
        Assert.Equal(1, second.inputEdgeCount);
    }
}
