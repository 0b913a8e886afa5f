/*
 * Forwards each call to one Stopwatch, so elapsed time adds up over Start and Stop pairs until
 * Reset zeroes it.
 */
using System.Diagnostics;

namespace Game.Render.PerformanceTesting;

internal sealed class SystemDrawStopwatch : IDrawStopwatch
{
    private readonly Stopwatch _stopwatch = new();

    public long ElapsedMilliseconds => _stopwatch.ElapsedMilliseconds;

    public void Reset() => _stopwatch.Reset();

    public void Start() => _stopwatch.Start();

    public void Stop() => _stopwatch.Stop();
}
