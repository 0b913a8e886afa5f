namespace Host;

/// <summary>
/// Yielded by a routine: resume once this many seconds of scaled time have passed (time scale 0
/// holds it). The same instance may be yielded again and by several routines.
/// </summary>
public sealed class WaitSeconds
{
    public WaitSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
