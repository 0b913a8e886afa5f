namespace Velmora;

/// <summary>The framework's small helpers, grouped by area.</summary>
public static partial class Utility
{
}
