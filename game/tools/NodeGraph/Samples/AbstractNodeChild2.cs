/*
 * Differs from its sibling only in class name and menu entry.
 */
using Weftspan;

[Serializable]
[NodeMenuItem("Custom/Abstract Child2")]
public sealed class AbstractNodeChild2 : AbstractNode
{
}
