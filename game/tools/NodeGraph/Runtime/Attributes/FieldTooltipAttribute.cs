namespace Weftspan;

// A field's tooltip; on a port field it becomes the port's tooltip.
[AttributeUsage(AttributeTargets.Field)]
public sealed class FieldTooltipAttribute : Attribute
{
    public FieldTooltipAttribute(string text) => Text = text;

    public string Text { get; }
}
