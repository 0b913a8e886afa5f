namespace Weftspan;

// The ports of one side of a node, in port order.
public abstract class NodePortContainer : List<NodePort>
{
    protected NodePortContainer(BaseNode node) => this.node = node;

    public BaseNode node { get; }

    // Attaches the edge to the one port of this side that it names.
    public void Add(SerializableEdge edge)
    {
        ArgumentNullException.ThrowIfNull(edge);
        var input = ReferenceEquals(edge.inputNode, node);
        var fieldName = input ? edge.inputFieldName : edge.outputFieldName;
        var identifier = input ? edge.inputPortIdentifier : edge.outputPortIdentifier;
        foreach (var port in this)
        {
            if (port.fieldName == fieldName && SameIdentifier(port.portData.identifier, identifier))
            {
                port.Add(edge);
                return;
            }
        }

        Host.Log.Error("The edge can't be properly connected because it's ports can't be found");
    }

    public void Remove(SerializableEdge edge)
    {
        foreach (var port in this)
        {
            port.Remove(edge);
        }
    }

    internal static bool SameIdentifier(string? a, string? b) => string.IsNullOrEmpty(a) ? string.IsNullOrEmpty(b) : a == b;
}
