namespace Weftspan;

// Lays the port of a field out vertically.
[AttributeUsage(AttributeTargets.Field)]
public sealed class VerticalAttribute : Attribute
{
}
