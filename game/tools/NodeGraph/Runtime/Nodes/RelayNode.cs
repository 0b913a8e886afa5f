/*
 * Gathers the values of its incoming edges into three parallel lists and hands them on, either
 * packed as one struct or one value per output port. The two port behaviours shape the ports from
 * the edges and the pack flags; Process fills input and copies it to output; TryGetOutputValue
 * answers later pulls from output. When its only feed is another relay, it takes over that relay's
 * packed data, and GetNonRelayEdges walks back through such chains to find the real sources. Port
 * identifiers tie the parts together: "_Pack" means the whole, a number means a position in the
 * lists.
 */
using System.Globalization;

namespace Weftspan;

// Passes on, packs or unpacks the values of the edges that reach it. Its ports follow its edges.
[Serializable]
[NodeMenuItem("Utils/Relay")]
public sealed class RelayNode : BaseNode
{
    public const string packIdentifier = "_Pack";
    public const int k_MaxPortSize = 14;

    /// <summary>
    /// Ends the walk when relays are joined in a ring.
    /// </summary>
    private const int MaxRelayChain = 1000;
    private static readonly List<(Type type, string name)> s_empty = [];

    [Input("In")] public PackedRelayData input = PackedRelayData.Empty();
    [Output("Out")] public PackedRelayData output = PackedRelayData.Empty();
    public bool unpackOutput;
    public bool packInput;
    public int inputEdgeCount;
    public SerializableType inputType = new(typeof(object));

    // The node's own lists; a relay fed by another relay reads that relay's packed data instead.
    [NonSerialized] private readonly PackedRelayData _own;

    /// <summary>
    /// Copying the struct copies references, so _own and input share the same three lists until a
    /// chained read replaces input.
    /// </summary>
    public RelayNode() => _own = input;

    public override string layoutStyle => "RelayNode";

    /// <summary>
    /// The lists run in parallel: position i in each belongs to the same edge. A default value has
    /// null lists, so use Empty to get usable ones.
    /// </summary>
    public struct PackedRelayData
    {
        public List<object?> values;
        public List<string?> names;
        public List<Type> types;

        public static PackedRelayData Empty() => new() { values = [], names = [], types = [] };
    }

    [CustomPortBehavior(nameof(input))]
    private IEnumerable<PortData> InputPortBehavior(List<SerializableEdge> edges)
    {
        // One unpacked edge passes its type on; none, several or packing give object.
        // OutputPortBehavior reads this type, and as this is an iterator it is set only once the
        // result is enumerated.
        inputType.type = edges.Count == 1 && !packInput ? edges[0].outputPort?.portData.displayType ?? typeof(object) : typeof(object);
        // Starts at 8 and adds what each source has beyond 8: one source of 12 gives 12, two give
        // 16, which is capped at 14.
        var size = 8;
        if (inputPorts.Count != 0)
        {
            size += inputPorts[0].GetEdges().Sum(e => Math.Max(0, (e.outputPort?.portData.sizeInPixel ?? 0) - 8));
        }

        yield return new PortData
        {
            identifier = "0",
            displayName = string.Empty,
            displayType = inputType.type,
            acceptMultipleEdges = true,
            showPortIcon = false,
            sizeInPixel = Math.Min(k_MaxPortSize, size),
        };
    }

    [CustomPortBehavior(nameof(output))]
    private IEnumerable<PortData> OutputPortBehavior(List<SerializableEdge> edges)
    {
        if (inputPorts.Count == 0)
        {
            yield return new PortData { identifier = "0", displayName = string.Empty, displayType = typeof(object), acceptMultipleEdges = true, showPortIcon = false };
            yield break;
        }

        var underlying = GetUnderlyingPortDataList();
        // Grows with the number of values: none or one gives 8, three give 10, seven or more give
        // 14.
        var packSize = Math.Min(k_MaxPortSize, Math.Max(underlying.Count, 1) + 7);
        // Only a single edge is unpacked; its first port still offers the whole, and the numbered
        // ports follow the order of the underlying edges, which TryGetOutputValue relies on.
        if (unpackOutput && inputPorts[0].GetEdges().Count == 1)
        {
            yield return new PortData { identifier = packIdentifier, displayName = "Pack", displayType = inputType.type, acceptMultipleEdges = true, showPortIcon = false, sizeInPixel = packSize };
            for (var i = 0; i < underlying.Count; i++)
            {
                yield return new PortData
                {
                    identifier = i.ToString(CultureInfo.InvariantCulture),
                    displayName = underlying[i].name ?? string.Empty,
                    displayType = underlying[i].type ?? typeof(object),
                    acceptMultipleEdges = true,
                    showPortIcon = false,
                };
            }
        }
        else
        {
            yield return new PortData { identifier = "0", displayName = string.Empty, displayType = inputType.type, acceptMultipleEdges = true, showPortIcon = false, sizeInPixel = packSize };
        }
    }

    // Follows a chain of relays up to the edges that feed the first of them.
    public List<SerializableEdge> GetNonRelayEdges()
    {
        // Needs at least one input port. The walk goes on while there is exactly one edge and it
        // comes from a relay, so it stops at a relay that merges several edges and returns those.
        var edges = inputPorts[0].GetEdges();
        for (var hops = 0; hops < MaxRelayChain && edges.Count == 1 && edges[0].outputNode?.GetType() == typeof(RelayNode); hops++)
        {
            var relay = edges[0].outputNode!;
            if (relay.inputPorts.Count == 0)
            {
                break;
            }
            edges = relay.inputPorts[0].GetEdges();
        }
        return edges;
    }

    public List<(Type type, string name)> GetUnderlyingPortDataList()
    {
        if (inputPorts.Count == 0)
        {
            // Shared by all relays, so callers must not add to it.
            return s_empty;
        }

        var edges = GetNonRelayEdges();
        if (edges.Count == 0)
        {
            return s_empty;
        }

        return [.. edges.Select(e => (TypeOf(e.outputPort!), e.outputPort!.portData.displayName!))];
    }

    protected override void Process()
    {
        var edges = inputPorts[0].GetEdges();
        inputEdgeCount = edges.Count;
        if (inputEdgeCount == 1 && edges[0].outputNode?.GetType() == typeof(RelayNode))
        {
            // When answered, input refers to the feeding relay's lists, not to copies.
            TryGetInputValue(nameof(input), ref input);
        }
        else
        {
            // Cleared only when they are this node's own lists: after a chained read they are the
            // feeding relay's, and clearing them would empty what that relay just produced.
            input = _own;
            input.values.Clear();
            input.names.Clear();
            input.types.Clear();
            // A source that gives no answer still adds a null, which keeps the values in step with
            // the names and types added below.
            input.values.AddRange(TryGetAllInputValues<object>(nameof(input)));
            foreach (var edge in edges)
            {
                input.names.Add(edge.outputPort!.portData.displayName);
                input.types.Add(TypeOf(edge.outputPort));
            }
        }

        // Copies references only, so output changes along with the lists when they are next
        // cleared and refilled.
        output = input;
    }

    public override void TryGetOutputValue<T>(NodePort outputPort, NodePort inputPort, ref T value)
    {
        if (inputPorts.Count == 0)
        {
            return;
        }

        // With three values, port "1" gives the second, while "3" leaves the asked value as it
        // was. NumberStyles.None accepts digits only, so the index cannot be negative.
        if (outputPort.portData.identifier != packIdentifier && (unpackOutput || inputPorts[0].GetEdges().Count == 1))
        {
            // A value port stands for one value, whichever of its edges asks: port "i" gives value i.
            if (output.values is not null
                && int.TryParse(outputPort.portData.identifier, NumberStyles.None, CultureInfo.InvariantCulture, out var index)
                && index < output.values.Count)
            {
                OutputAnswer.Give(output.values[index], ref value);
            }
        }
        else if (typeof(T) == typeof(PackedRelayData) || typeof(T) == typeof(object))
        {
            // Any other requested type gets no answer from a packed port.
            OutputAnswer.Give(output, ref value);
        }
    }

    private static Type TypeOf(NodePort port) => port.portData.displayType ?? port.fieldInfo?.FieldType ?? typeof(object);
}
