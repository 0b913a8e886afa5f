namespace Game.Render.PerformanceTesting;

public sealed partial class PerformanceTest
{
    /// <summary>One measured frame: its score (draws per millisecond), draws and time sum.</summary>
    public readonly record struct Statistics(float Score, int DrawTimes, long DrawMilliseconds);
}
