using System.Globalization;
using System.Runtime.CompilerServices;
using Host;

namespace Weftspan;

// Values pulled along edges while the node processes, and the typed answer to a pull.
public abstract partial class BaseNode
{
    // The typed answer to a pull: classes that produce values override it for every type they
    // answer; this default names the class that does not.
    public virtual void TryGetOutputValue<T>(NodePort outputPort, NodePort inputPort, ref T value) =>
        Log.Error(string.Format(CultureInfo.InvariantCulture, "{0} 未重写TryGetOutputValue函数，将无法正确获取输出值", GetType()));

    // Pulls one input: an unconnected port leaves the value as it was. A pull that a remembered
    // lookup answers goes straight to the source's answer.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void TryGetInputValue<T>(string fieldName, ref T value)
    {
        if (!_lookups.TryPull(fieldName, ref value))
        {
            PullThroughPort(fieldName, ref value);
        }
    }

    // Pulls every edge of one input, in attach order; a source that does not answer gives the default.
    public IEnumerable<T?> TryGetAllInputValues<T>(string fieldName)
    {
        var port = GetInputPort(fieldName) ?? throw MissingInputPort(fieldName);
        var edges = port.GetEdges();
        for (var i = 0; i < edges.Count; i++)
        {
            T? value = default;
            edges[i].outputPort!.GetOutputValue(port, ref value);
            yield return value;
        }
    }

    private void PullThroughPort<T>(string fieldName, ref T value) =>
        (GetInputPort(fieldName) ?? throw MissingInputPort(fieldName)).GetInputValue(ref value);

    private KeyNotFoundException MissingInputPort(string fieldName) =>
        new($"The node {GetType()} has no input port for the field \"{fieldName}\".");
}
