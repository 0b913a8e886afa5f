namespace Weftspan;

// The graph editor's menu entry for a node class; the runtime does not read it.
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class NodeMenuItemAttribute : Attribute
{
    public NodeMenuItemAttribute(string menuTitle, Type? onlyCompatibleWithGraph = null)
    {
        this.menuTitle = menuTitle;
        this.onlyCompatibleWithGraph = onlyCompatibleWithGraph;
    }

    public string menuTitle { get; }

    public Type? onlyCompatibleWithGraph { get; }
}
