using Host;

namespace Weftspan;

// A note on the editing canvas; stored, never read by processing.
[Serializable]
public sealed class StickyNote
{
    public Rect position;
    public string? title;
    public string content = "Description";

    public StickyNote()
    {
    }

    public StickyNote(string title, Vector2 position)
    {
        this.title = title;
        this.position = new Rect(position.X, position.Y, 200, 300);
    }
}
