namespace Host.DebugPanel;

/// <summary>
/// The place of a debug-panel row within its category, smallest first; rows without one sort as 0.
/// </summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Method, Inherited = true)]
public sealed class OptionSortAttribute(int sortPriority) : Attribute
{
    public int SortPriority { get; } = sortPriority;
}
