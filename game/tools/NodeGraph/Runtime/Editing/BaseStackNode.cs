using Host;

namespace Weftspan;

// A stack of nodes on the editing canvas; stored, never read by processing.
[Serializable]
public class BaseStackNode
{
    public Vector2 position;
    public string title = "New Stack";
    public bool acceptDrop = true;
    public bool acceptNewNode = true;
    public List<string> nodeGUIDs = [];

    public BaseStackNode()
    {
    }

    public BaseStackNode(Vector2 position, string title = "New Stack", bool acceptDrop = true, bool acceptNewNode = true)
    {
        this.position = position;
        this.title = title;
        this.acceptDrop = acceptDrop;
        this.acceptNewNode = acceptNewNode;
    }
}
