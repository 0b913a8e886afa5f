using System.Diagnostics;

namespace Host.Desktop;

/// <summary>
/// Decides, frame by frame, when one run of a frame loop ends: at once when the application quits or the stop
/// fires; after the run's frames, unless its hold condition still answers true, and then when the condition
/// clears or the hold limit has passed.
/// </summary>
public sealed class RunEnd(RunOptions options, Engine engine, CancellationToken stop)
{
    private long _holdStarted = -1;

    public bool IsDone(int framesRun)
    {
        if (engine.IsQuitRequested || stop.IsCancellationRequested)
        {
            return true;
        }

        if (options.Frames is not { } frames || framesRun < frames)
        {
            return false;
        }

        if (options.HoldWhile is not { } hold || !hold())
        {
            return true;
        }

        if (_holdStarted < 0)
        {
            _holdStarted = Stopwatch.GetTimestamp();
        }

        return Stopwatch.GetElapsedTime(_holdStarted) >= options.HoldLimit;
    }
}
