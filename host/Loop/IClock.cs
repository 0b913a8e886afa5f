namespace Host;

// The source of real time for the frame loop, in seconds from an arbitrary origin.
public interface IClock
{
    double Seconds { get; }
}
