namespace Weftspan;

// Marks a node method (field name, display name, value -> port list) as the port behaviour of
// every port field declared with this type.
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class CustomPortTypeBehavior : Attribute
{
    public CustomPortTypeBehavior(Type type) => this.type = type;

    public Type type { get; }
}
