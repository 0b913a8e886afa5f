using Host.Desktop;
using Host.Testing;

namespace Desktop.Tests;

[Collection(ProcessStateCollection.Name)]
public sealed class RunEndTests : IDisposable
{
    private readonly HeadlessEngine _host = new();

    public void Dispose() => _host.Dispose();

    // Frames 3; "hold" is whether the hold condition answers true; "limit" the hold limit.
    public static TheoryData<int, bool?, double, bool> Cases => new()
    {
        { 2, null, 30, false },  // frames not done yet
        { 3, null, 30, true },   // frames done, nothing to wait for
        { 3, false, 30, true },  // the held work is done
        { 3, true, 30, false },  // still held, within the limit
        { 3, true, 0, true },    // still held, but the limit has passed
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_run_ends_after_its_frames_unless_held_and_never_past_the_hold_limit(int framesRun, bool? hold, double limitSeconds, bool done)
    {
        var options = new RunOptions
        {
            Frames = 3,
            HoldWhile = hold is { } h ? () => h : null,
            HoldLimit = TimeSpan.FromSeconds(limitSeconds),
        };

        Assert.Equal(done, new RunEnd(options, _host.Engine, CancellationToken.None).IsDone(framesRun));
    }

    [Fact]
    public void A_quit_or_a_stop_ends_a_held_run_at_once()
    {
        var options = new RunOptions { Frames = 3, HoldWhile = () => true };
        using var stop = new CancellationTokenSource();
        stop.Cancel();
        Assert.True(new RunEnd(options, _host.Engine, stop.Token).IsDone(0));

        _host.Engine.RequestQuit();
        Assert.True(new RunEnd(options, _host.Engine, CancellationToken.None).IsDone(0));
    }
}
