namespace Host.DebugPanel;

/// <summary>
/// The group a debug-panel row is shown in; rows without one go to "Default".
/// </summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Method, Inherited = true)]
public sealed class OptionCategoryAttribute(string category) : Attribute
{
    public string Category { get; } = category;
}
