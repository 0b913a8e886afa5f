using Host;

namespace Weftspan;

// A panel pinned to the editing view; stored, never read by processing.
[Serializable]
public sealed class PinnedElement
{
    public static readonly Vector2 defaultSize = new(150, 200);

    public Rect position = new(Vector2.Zero, defaultSize);
    public bool opened = true;
    public SerializableType? editorType;

    public PinnedElement()
    {
    }

    public PinnedElement(Type editorType) => this.editorType = new SerializableType(editorType);
}
