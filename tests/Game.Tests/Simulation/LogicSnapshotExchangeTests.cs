/*
 * Checks which published snapshot a reader gets from the exchange. Publish fills the back snapshot
 * and hands it over, and TakeLatest returns the newest one. While an engine runs, the first take
 * of a frame fixes the answer until the next frame.
 */
using Game.Simulation;
using Host.Testing;

namespace Game.Tests.Simulation;

[Collection(ProcessStateCollection.Name)]
public sealed class LogicSnapshotExchangeTests
{
    private readonly LogicSnapshotExchange _exchange = new();

    [Fact]
    public void Every_taker_of_one_frame_gets_the_same_snapshot_and_the_next_frame_gets_the_newest()
    {
        using var host = new HeadlessEngine();
        host.RunFrame();
        Publish(1);
        var first = _exchange.TakeLatest()!;

        Publish(2);   // mid-frame: a second reader still gets what the first one holds, and the logic never writes it
        Publish(3);
        var second = _exchange.TakeLatest()!;
        Publish(4);

        Assert.Same(first, second);
        Assert.Equal(1, first.Tick);
        Assert.NotSame(first, _exchange.Back);
        // The next frame lets go of the held snapshot. Ticks 2 and 3 were replaced before anyone
        // took them, so the take jumps from 1 to 4.
        host.RunFrame();
        Assert.Equal(4, _exchange.TakeLatest()!.Tick);
    }

    [Fact]
    public void Without_an_engine_each_take_gives_the_newest_and_nothing_before_the_first_publication()
    {
        Assert.Null(_exchange.TakeLatest());
        Publish(1);
        Assert.Equal(1, _exchange.TakeLatest()!.Tick);
        Publish(2);
        Assert.Equal(2, _exchange.TakeLatest()!.Tick);
    }

    private void Publish(long tick)
    {
        _exchange.Back.Clear();
        _exchange.Back.Tick = tick;
        _exchange.Publish();
    }
}
