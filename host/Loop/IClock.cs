namespace Host;

/// <summary>
/// The source of real time for the frame loop, in seconds from an arbitrary origin.
/// </summary>
public interface IClock
{
    double Seconds { get; }
}
