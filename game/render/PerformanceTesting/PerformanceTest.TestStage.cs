/*
 * Stages of a benchmark run, passed in numeric order; StartTest returns to Start.
 */
namespace Game.Render.PerformanceTesting;

public sealed partial class PerformanceTest
{
    public enum TestStage
    {
        Start = 0,
        WaitRunning = 1,
        Running = 2,
        End = 3,
    }
}
