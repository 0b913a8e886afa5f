namespace Weftspan;

// A field the editor's inspector shows (and the node body too when showInNode); the runtime ignores it.
[AttributeUsage(AttributeTargets.Field)]
public sealed class ShowInInspector : Attribute
{
    public ShowInInspector(bool showInNode = false) => this.showInNode = showInNode;

    public bool showInNode { get; }
}
