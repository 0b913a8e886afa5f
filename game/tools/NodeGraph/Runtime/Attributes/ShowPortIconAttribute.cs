namespace Weftspan;

// Whether the port of a field shows an icon, and which one the editor's style sheet draws.
[AttributeUsage(AttributeTargets.Field)]
public sealed class ShowPortIconAttribute : Attribute
{
    public ShowPortIconAttribute(bool showIcon = true, string? iconNameMatchedInUSSFile = null)
    {
        ShowIcon = showIcon;
        IconNameMatchedInUSSFile = iconNameMatchedInUSSFile;
    }

    public bool ShowIcon { get; }

    public string? IconNameMatchedInUSSFile { get; }
}
