namespace Velmora.Addressables;

/// <summary>Values shared by the callers of the addressables module.</summary>
public static class Constant
{
    /// <summary>The load priority used when a caller names none.</summary>
    public const int DefaultPriority = 0;
}
