using Game.Render.PerformanceTesting;

namespace Game.Tests.Render;

/// <summary>A stopwatch under which every test draw of a frame takes that frame's whole milliseconds.</summary>
internal sealed class FakeDrawStopwatch(params long[] millisecondsPerDrawByFrame) : IDrawStopwatch
{
    private int _frame = -1;
    private bool _running;

    public long ElapsedMilliseconds { get; private set; }

    public void Reset()
    {
        _frame++;
        ElapsedMilliseconds = 0;
    }

    public void Start() => _running = true;

    public void Stop()
    {
        if (_running)
        {
            ElapsedMilliseconds += millisecondsPerDrawByFrame[Math.Min(_frame, millisecondsPerDrawByFrame.Length - 1)];
        }

        _running = false;
    }
}
