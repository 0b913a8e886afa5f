namespace Host;

/// <summary>
/// Yielded by a routine: resume once this many seconds of real time have passed, whatever the time scale.
/// </summary>
public sealed class WaitRealSeconds
{
    public WaitRealSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
