namespace Host;

/// <summary>
/// Yielded by a routine: resume at the end of this frame, after drawing.
/// </summary>
public sealed class WaitEndOfFrame
{
    private WaitEndOfFrame()
    {
    }

    public static WaitEndOfFrame Instance { get; } = new();
}
