namespace Weftspan;

// Marks a node method (edges -> port list) as the port behaviour of one port field.
[AttributeUsage(AttributeTargets.Method)]
public sealed class CustomPortBehaviorAttribute : Attribute
{
    public CustomPortBehaviorAttribute(string fieldName) => this.fieldName = fieldName;

    public string fieldName { get; }
}
