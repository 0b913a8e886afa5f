namespace Game.Render.PerformanceTesting;

/// <summary>The stopwatch that times the benchmark's test draws; tests give one whose draws take known times.</summary>
internal interface IDrawStopwatch
{
    long ElapsedMilliseconds { get; }

    void Reset();

    void Start();

    void Stop();
}
