namespace Weftspan;

// A node setting the editor shows under a label; the runtime ignores it.
[AttributeUsage(AttributeTargets.Field)]
public sealed class SettingAttribute : Attribute
{
    public SettingAttribute(string? name = null) => this.name = name;

    public string? name { get; }
}
