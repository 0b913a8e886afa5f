using Host;

namespace Weftspan;

// Reads (Get) or writes (Set) one exposed parameter of its graph. A getter has only an output
// port, a setter only an input port.
[Serializable]
public sealed class ParameterNode : BaseNode
{
    [Input] public object? input;
    [Output] public object? output;
    public string? parameterGUID;
    [NonSerialized] public ExposedParameter? parameter;
    [NonSerialized] public Action? onParameterChanged;
    public ParameterAccessor accessor;

    public override string name => "Parameter";

    // Runs before the ports are built, so the port behaviours know the parameter's type.
    protected override void Enable()
    {
        LoadExposedParameter();

        // A node whose parameter is gone has just left the graph and must not keep listening to it.
        if (graph is not null && parameter is not null)
        {
            // Enabled again after a disable: keep one subscription.
            graph.onExposedParameterModified -= OnParamChanged;
            graph.onExposedParameterModified += OnParamChanged;
        }
        onParameterChanged?.Invoke();
    }

    protected override void Disable()
    {
        if (graph is not null)
        {
            graph.onExposedParameterModified -= OnParamChanged;
        }
    }

    public void LoadExposedParameter()
    {
        parameter = graph?.GetExposedParameterFromGUID(parameterGUID);
        if (parameter is null)
        {
            Log.Info("Property \"" + parameterGUID + "\" Can't be found !");
            graph?.RemoveNode(this);
            return;
        }

        output = parameter.value;
    }

    private void OnParamChanged(ExposedParameter changed)
    {
        if (changed == parameter)
        {
            onParameterChanged?.Invoke();
        }
    }

    [CustomPortBehavior(nameof(output))]
    private IEnumerable<PortData> GetOutputPort(List<SerializableEdge> edges) =>
        accessor == ParameterAccessor.Get ? [ValuePort("output", acceptMultipleEdges: true)] : [];

    [CustomPortBehavior(nameof(input))]
    private IEnumerable<PortData> GetInputPort(List<SerializableEdge> edges) =>
        accessor == ParameterAccessor.Set ? [ValuePort("input", acceptMultipleEdges: false)] : [];

    private PortData ValuePort(string identifier, bool acceptMultipleEdges) => new()
    {
        identifier = identifier,
        displayName = "Value",
        displayType = parameter?.GetValueType() ?? typeof(object),
        acceptMultipleEdges = acceptMultipleEdges,
    };

    // A setter writes the value held in its input field; it does not pull its input port.
    protected override void Process()
    {
        if (parameter is null)
        {
            return;
        }

        if (accessor == ParameterAccessor.Set)
        {
            graph?.UpdateExposedParameter(parameter.guid, input);
        }
        else
        {
            output = parameter.value;
        }
    }

    public override void TryGetOutputValue<T>(NodePort outputPort, NodePort inputPort, ref T value) => OutputAnswer.Give(output, ref value);
}
