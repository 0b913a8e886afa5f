namespace Weftspan;

// Makes a node field an output port field.
[AttributeUsage(AttributeTargets.Field)]
public sealed class OutputAttribute : Attribute
{
    public OutputAttribute(string? name = null, bool allowMultiple = true)
    {
        this.name = name;
        this.allowMultiple = allowMultiple;
    }

    public string? name { get; }

    public bool allowMultiple { get; }
}
