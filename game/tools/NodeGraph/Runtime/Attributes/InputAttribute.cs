namespace Weftspan;

// Makes a node field an input port field.
[AttributeUsage(AttributeTargets.Field)]
public sealed class InputAttribute : Attribute
{
    public InputAttribute(string? name = null, bool allowMultiple = false)
    {
        this.name = name;
        this.allowMultiple = allowMultiple;
    }

    public string? name { get; }

    public bool allowMultiple { get; }
}
