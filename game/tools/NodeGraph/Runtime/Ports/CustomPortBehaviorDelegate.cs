namespace Weftspan;

// A field's port behaviour: from the edges on the field's ports to the ports it should have.
public delegate IEnumerable<PortData> CustomPortBehaviorDelegate(List<SerializableEdge> edges);
