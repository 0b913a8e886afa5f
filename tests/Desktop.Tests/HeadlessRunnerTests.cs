/*
 * Checks that HeadlessRunner.Run calls BeforeFirstFrame once, ahead of the first EarlyUpdate, and
 * then runs the requested number of frames.
 */
using Host.Desktop;
using Host.Testing;

namespace Desktop.Tests;

[Collection(ProcessStateCollection.Name)]
public sealed class HeadlessRunnerTests : IDisposable
{
    private readonly HeadlessEngine _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_work_before_the_first_frame_runs_once_before_any_frame()
    {
        int frames = 0;
        var seenAt = new List<int>();
        _host.Engine.EarlyUpdate += () => frames++;

        HeadlessRunner.Run(_host.Engine, new RunOptions { Frames = 3, DefaultFrameRate = 1000, BeforeFirstFrame = () => seenAt.Add(frames) });

        // The single entry proves one call; its value 0 proves no frame had begun.
        Assert.Equal([0], seenAt);
        Assert.Equal(3, frames);
    }
}
