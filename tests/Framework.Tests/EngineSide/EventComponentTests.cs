using Velmora;
using Velmora.Event;

namespace Framework.Tests.EngineSide;

[Collection(ProcessStateCollection.Name)]
public sealed class EventComponentTests : EngineSideTest
{
    [Fact]
    public void Events_reach_the_subscribers_of_their_id_at_once_or_on_the_next_frame()
    {
        AddOnNewObject<BaseComponent>();
        var events = AddOnNewObject<EventComponent>();
        var received = new List<object?>();
        events.Subscribe(ProbeEventArgs.EventId, (sender, _) => received.Add(sender));

        events.FireNow("now", Velmora.ReferencePool.Acquire<ProbeEventArgs>());
        events.Fire("queued", Velmora.ReferencePool.Acquire<ProbeEventArgs>());
        Assert.Equal(1, events.EventCount);
        Host.RunFrame();

        Assert.Equal(["now", "queued"], received);
        Assert.Equal(1, events.Count(ProbeEventArgs.EventId));
    }

    public sealed class ProbeEventArgs : GameEventArgs
    {
        public static readonly int EventId = TypeIdentity.Of<ProbeEventArgs>();
    }
}
