namespace Host;

// Yielded by a routine: resume at the end of this frame, after drawing.
public sealed class WaitEndOfFrame
{
    private WaitEndOfFrame()
    {
    }

    public static WaitEndOfFrame Instance { get; } = new();
}
