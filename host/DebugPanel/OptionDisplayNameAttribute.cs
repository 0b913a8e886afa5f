namespace Host.DebugPanel;

/// <summary>
/// The label of a debug-panel row; rows without one show the member's name.
/// </summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Method, Inherited = true)]
public sealed class OptionDisplayNameAttribute(string displayName) : Attribute
{
    public string DisplayName { get; } = displayName;
}
