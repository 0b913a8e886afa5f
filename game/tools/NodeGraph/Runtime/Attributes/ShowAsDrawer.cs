namespace Weftspan;

// Asks the editor to show an input field's value editor inside the node; the runtime ignores it.
[AttributeUsage(AttributeTargets.Field)]
public sealed class ShowAsDrawer : Attribute
{
}
