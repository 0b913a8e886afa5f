using System.Diagnostics;

namespace Host;

/// <summary>
/// Real time from a monotonic stopwatch.
/// </summary>
public sealed class StopwatchClock : IClock
{
    private readonly long _start = Stopwatch.GetTimestamp();

    public double Seconds => Stopwatch.GetElapsedTime(_start).TotalSeconds;
}
