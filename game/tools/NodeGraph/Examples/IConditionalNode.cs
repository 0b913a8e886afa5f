using System.Reflection;

namespace Weftwork.Examples;

// A node of the flow: it says which flow nodes run after it.
public interface IConditionalNode
{
    IEnumerable<ConditionalNode?> GetExecutedNodes();

    IEnumerable<FieldInfo> GetNodeFields();
}
