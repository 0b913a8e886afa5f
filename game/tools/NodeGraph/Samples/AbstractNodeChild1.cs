/*
 * Inherits its ports, the times-42 step and even its displayed name.
 */
using Weftspan;

[Serializable]
[NodeMenuItem("Custom/Abstract Child1")]
public sealed class AbstractNodeChild1 : AbstractNode
{
}
