namespace Weftspan;

// One structural change of a graph; one field is set.
public sealed class GraphChanges
{
    public SerializableEdge? removedEdge;
    public SerializableEdge? addedEdge;
    public BaseNode? removedNode;
    public BaseNode? addedNode;
    public BaseNode? nodeChanged;
    public Group? addedGroups;
    public Group? removedGroups;
    public BaseStackNode? addedStackNode;
    public BaseStackNode? removedStackNode;
    public StickyNote? addedStickyNotes;
    public StickyNote? removedStickyNotes;
}
