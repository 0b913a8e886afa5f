using System.Diagnostics;

namespace Host.Desktop;

/// <summary>
/// Holds a loop without a window to a frame rate. A frame that ran late moves the schedule on
/// instead of being caught up with a burst of short frames.
/// </summary>
public sealed class FramePacer
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private long _next;
    private long _interval;

    /// <param name="framesPerSecond">Target rate; 0 or less does not wait.</param>
    public FramePacer(int framesPerSecond) => SetFrameRate(framesPerSecond);

    public void SetFrameRate(int framesPerSecond)
    {
        _interval = framesPerSecond > 0 ? Stopwatch.Frequency / framesPerSecond : 0;
        _next = _clock.ElapsedTicks + _interval;
    }

    /// <summary>Waits until the current frame's time is up.</summary>
    public void Wait()
    {
        if (_interval == 0)
        {
            return;
        }

        long now = _clock.ElapsedTicks;
        long remaining = _next - now;
        if (remaining > 0)
        {
            Thread.Sleep(TimeSpan.FromSeconds((double)remaining / Stopwatch.Frequency));
            _next += _interval;
        }
        else
        {
            _next = now + _interval;
        }
    }
}
