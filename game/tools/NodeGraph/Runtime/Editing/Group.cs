using Host;

namespace Weftspan;

// A titled frame around nodes on the editing canvas; stored, never read by processing.
[Serializable]
public sealed class Group
{
    public string? title;
    public Color color = new(0, 0, 0, 0.3f);
    public Rect position;
    public Vector2 size;
    public List<string> innerNodeGUIDs = [];

    public Group()
    {
    }

    public Group(string title, Vector2 position)
    {
        this.title = title;
        this.position.X = position.X;
        this.position.Y = position.Y;
    }

    public void OnCreated()
    {
        size = new Vector2(400, 200);
        position.Width = size.X;
        position.Height = size.Y;
    }
}
