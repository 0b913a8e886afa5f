/*
 * Exercises EventManager: subscribing handlers by integer id, dispatching at once with FireNow,
 * queueing with Fire until Update, and Shutdown. A test works on its own manager, and its handlers
 * mostly append to m_Calls, whose order is then compared. The event args come from the shared
 * ReferencePool and go back to it after a dispatch, so their value has to be read while the
 * handler runs. The pool is cleared before and after a test because its counts and instances would
 * otherwise carry over.
 */
using Velmora;
using Velmora.Event;

namespace Framework.Tests.Event;

using ReferencePool = Velmora.ReferencePool;

[Collection(ProcessStateCollection.Name)]
public sealed class EventManagerTests : IDisposable
{
    /// <summary>
    /// The id that ProbeEventArgs is dispatched under; s_Id + 1 and s_Id + 2 serve as other ids
    /// beside it.
    /// </summary>
    private static readonly int s_Id = ProbeEventArgs.EventId;
    private readonly EventManager m_Events = new();
    private readonly List<string> m_Calls = [];
    private readonly object m_Sender = new();

    public EventManagerTests() => ReferencePool.ClearAll();

    public void Dispose()
    {
        // Shutdown comes before clearing the pool, so that anything it gives back to the pool is
        // cleared too.
        m_Events.Shutdown();
        ReferencePool.ClearAll();
    }

    /// <summary>
    /// The rows rely on Subscribed being registered under s_Id before the call runs. Delegates made
    /// from the same static method are equal, so "subscribe twice" meets a duplicate, while
    /// "unsubscribe from another id" shows that a handler is registered per id.
    /// </summary>
    public static TheoryData<string, Action<EventManager>, string> Errors => new()
    {
        { "subscribe none", events => events.Subscribe(s_Id, null!), "Event handler is invalid." },
        { "unsubscribe none", events => events.Unsubscribe(s_Id, null!), "Event handler is invalid." },
        { "check none", events => events.Check(s_Id, null!), "Event handler is invalid." },
        { "subscribe twice", events => events.Subscribe(s_Id, Subscribed), Utility.Text.Format("Event '{0}' not allow duplicate handler.", s_Id) },
        { "unsubscribe unknown", events => events.Unsubscribe(s_Id, Unknown), Utility.Text.Format("Event '{0}' not exists specified handler.", s_Id) },
        { "unsubscribe from another id", events => events.Unsubscribe(s_Id + 1, Subscribed), Utility.Text.Format("Event '{0}' not exists specified handler.", s_Id + 1) },
        { "fire none", events => events.Fire(null, null!), "Event is invalid." },
        { "fire now none", events => events.FireNow(null, null!), "Event is invalid." },
    };

    [Theory]
    [MemberData(nameof(Errors))]
    public void Bad_calls_fail_and_change_nothing(string kind, Action<EventManager> call, string message)
    {
        m_Events.Subscribe(s_Id, Subscribed);

        var error = Assert.Throws<VelmoraException>(() => call(m_Events));

        Assert.True(message == error.Message, kind);
        // The subscription made beforehand is still the only one, and a refused Fire has queued
        // nothing.
        Assert.Equal(1, m_Events.Count(s_Id));
        Assert.Equal(0, m_Events.EventCount);
    }

    [Fact]
    public void FireNow_calls_the_handlers_in_order_then_returns_the_args_to_the_reference_pool()
    {
        ProbeEventArgs? seen = null;
        m_Events.Subscribe(s_Id, Record("h1"));
        m_Events.Subscribe(s_Id, (sender, e) =>
        {
            Assert.Same(m_Sender, sender);
            // The value is read here, during the dispatch, because the args are reset once the
            // dispatch is over.
            seen = (ProbeEventArgs)e;
            m_Calls.Add("h2:" + seen.Value);
        });
        var fired = ProbeEventArgs.Create(5);

        m_Events.FireNow(m_Sender, fired);

        Assert.Equal(["h1:5", "h2:5"], m_Calls);
        Assert.Same(fired, seen);
        // The value 5 has become 0, so Clear ran when the args were released; acquiring the same
        // instance next shows that it is free in the pool.
        Assert.Equal(0, fired.Value);
        Assert.Same(fired, ReferencePool.Acquire<ProbeEventArgs>());
    }

    [Fact]
    public void Counts_and_checks_follow_the_subscriptions()
    {
        // Record returns a new delegate on each call, so a handler that is checked or unsubscribed
        // later must be kept in a variable.
        var h1 = Record("h1");
        var h2 = Record("h2");
        m_Events.Subscribe(s_Id, h1);
        m_Events.Subscribe(s_Id, h2);
        m_Events.Subscribe(s_Id + 1, h1);

        // EventHandlerCount counts ids that have handlers, not handlers: three subscriptions on
        // two ids give 2. Removing the only handler of s_Id + 1 brings it to 1, although s_Id
        // still has two handlers.
        Assert.Equal(2, m_Events.EventHandlerCount);
        Assert.Equal(2, m_Events.Count(s_Id));
        Assert.Equal(0, m_Events.Count(s_Id + 2));
        Assert.True(m_Events.Check(s_Id + 1, h1));
        Assert.False(m_Events.Check(s_Id + 1, h2));

        m_Events.Unsubscribe(s_Id + 1, h1);
        Assert.Equal(1, m_Events.EventHandlerCount);
        Assert.True(m_Events.Check(s_Id, h1));
    }

    [Fact]
    public void The_default_handler_gets_only_events_without_handlers()
    {
        var handler = Record("h");
        m_Events.SetDefaultHandler(Record("default"));
        m_Events.FireNow(null, ProbeEventArgs.Create(1));
        m_Events.Subscribe(s_Id, handler);
        m_Events.FireNow(null, ProbeEventArgs.Create(2));
        // With the default handler and the ordinary one both gone, event 3 reaches nobody and is
        // dropped without an error.
        m_Events.SetDefaultHandler(null);
        m_Events.Unsubscribe(s_Id, handler);
        m_Events.FireNow(null, ProbeEventArgs.Create(3));

        Assert.Equal(["default:1", "h:2"], m_Calls);
        // The count covers all three events, so args go back to the pool even when nobody received
        // them. It starts from zero because the constructor cleared the pool.
        Assert.Equal(3, ReferencePool.GetAllReferencePoolInfos().Single(info => info.Type == typeof(ProbeEventArgs)).ReleaseReferenceCount);
    }

    [Fact]
    public void A_handler_unsubscribed_during_the_dispatch_is_not_called_any_more()
    {
        var h3 = Record("h3");
        var h2 = Record("h2");
        m_Events.Subscribe(s_Id, (_, _) =>
        {
            m_Calls.Add("h1");
            // h2 is next in line at this moment; the dispatch has to step over it and go on with
            // h3.
            m_Events.Unsubscribe(s_Id, h2);
        });
        m_Events.Subscribe(s_Id, h2);
        m_Events.Subscribe(s_Id, h3);

        m_Events.FireNow(null, ProbeEventArgs.Create(0));

        Assert.Equal(["h1", "h3:0"], m_Calls);
    }

    [Fact]
    public void A_handler_that_unsubscribes_every_handler_ends_the_dispatch()
    {
        var h2 = Record("h2");
        // Declared before it is assigned so that the lambda can name itself when it unsubscribes.
        EventHandler<GameEventArgs>? h1 = null;
        h1 = (_, _) =>
        {
            m_Calls.Add("h1");
            m_Events.Unsubscribe(s_Id, h1!);
            // This removes the handler that would come next and leaves the id without any, so the
            // dispatch must stop here without an error.
            m_Events.Unsubscribe(s_Id, h2);
        };
        m_Events.Subscribe(s_Id, h1);
        m_Events.Subscribe(s_Id, h2);

        m_Events.FireNow(null, ProbeEventArgs.Create(0));

        Assert.Equal(["h1"], m_Calls);
        Assert.Equal(0, m_Events.EventHandlerCount);
    }

    [Fact]
    public void A_handler_subscribed_during_the_dispatch_is_called_unless_the_dispatch_is_at_its_last_handler()
    {
        var late = Record("late");
        m_Events.Subscribe(s_Id, Record("h1"));
        m_Events.Subscribe(s_Id, (_, _) =>
        {
            m_Calls.Add("h2");
            // Without this check the second dispatch would subscribe the same handler again, which
            // is refused with an exception.
            if (!m_Events.Check(s_Id, late))
            {
                m_Events.Subscribe(s_Id, late);
            }
        });

        m_Events.FireNow(null, ProbeEventArgs.Create(1));
        m_Events.FireNow(null, ProbeEventArgs.Create(2));

        // In the first dispatch h2 is the last handler when it adds "late", so "late" misses event
        // 1. In the second it is already subscribed and gets event 2.
        Assert.Equal(["h1:1", "h2", "h1:2", "h2", "late:2"], m_Calls);
    }

    [Fact]
    public void The_same_event_can_be_fired_again_from_one_of_its_handlers()
    {
        m_Events.Subscribe(s_Id, Record("h1"));
        m_Events.Subscribe(s_Id, (_, e) =>
        {
            var value = ((ProbeEventArgs)e).Value;
            m_Calls.Add("h2:" + value);
            // Only value 1 fires again, which ends the recursion after one inner dispatch.
            if (value == 1)
            {
                m_Events.FireNow(null, ProbeEventArgs.Create(2));
            }
        });
        m_Events.Subscribe(s_Id, Record("h3"));

        m_Events.FireNow(null, ProbeEventArgs.Create(1));

        // The inner dispatch of 2 runs through h3 while h2 is still handling 1. The outer one then
        // resumes at h3 with its own args, still holding 1.
        Assert.Equal(["h1:1", "h2:1", "h1:2", "h2:2", "h3:2", "h3:1"], m_Calls);
    }

    [Fact]
    public void A_failing_handler_reaches_the_caller_and_leaves_the_pool_usable()
    {
        // Kept in a variable so that the same delegate can be unsubscribed after the failure.
        var failing = new EventHandler<GameEventArgs>((_, _) => throw new InvalidOperationException("handler failed"));
        m_Events.Subscribe(s_Id, Record("h1"));
        m_Events.Subscribe(s_Id, failing);
        m_Events.Subscribe(s_Id, Record("h3"));

        // The handler's exception arrives unwrapped, and h3 is not called for event 1. The next
        // dispatch starts from h1 again.
        Assert.Throws<InvalidOperationException>(() => m_Events.FireNow(null, ProbeEventArgs.Create(1)));
        m_Events.Unsubscribe(s_Id, failing);
        m_Events.FireNow(null, ProbeEventArgs.Create(2));

        Assert.Equal(["h1:1", "h1:2", "h3:2"], m_Calls);
    }

    [Fact]
    public void Fire_queues_until_the_next_update_which_also_delivers_what_its_handlers_fire()
    {
        m_Events.Subscribe(s_Id, (_, e) =>
        {
            var value = ((ProbeEventArgs)e).Value;
            m_Calls.Add("h:" + value);
            // The guard matters: Update goes on until the queue is empty, so a handler that fired
            // on each call would keep it running without end.
            if (value == 1)
            {
                m_Events.Fire(null, ProbeEventArgs.Create(3));
            }
        });

        m_Events.Fire(null, ProbeEventArgs.Create(1));
        m_Events.Fire(null, ProbeEventArgs.Create(2));
        Assert.Empty(m_Calls);
        Assert.Equal(2, m_Events.EventCount);

        m_Events.Update(0f, 0f);

        // Event 3 is queued while 1 is handled, so it comes after 2, which was already waiting.
        Assert.Equal(["h:1", "h:2", "h:3"], m_Calls);
        Assert.Equal(0, m_Events.EventCount);
        var info = ReferencePool.GetAllReferencePoolInfos().Single(pool => pool.Type == typeof(ProbeEventArgs));
        // Three args were released and none is still in use.
        Assert.Equal((3, 0), (info.ReleaseReferenceCount, info.UsingReferenceCount));
    }

    [Fact]
    public void Events_fired_on_other_threads_are_delivered_by_the_next_update_in_each_thread_order()
    {
        const int threadCount = 4;
        const int perThread = 250;
        var received = new List<int>();
        m_Events.Subscribe(s_Id, (_, e) => received.Add(((ProbeEventArgs)e).Value));
        var threads = Enumerable.Range(0, threadCount).Select(t => new Thread(() =>
        {
            for (var i = 0; i < perThread; i++)
            {
                // The value encodes the thread and the position: thread 2 at i = 7 fires 507, and
                // 507 / 250 gives back 2.
                m_Events.Fire(null, ProbeEventArgs.Create((t * perThread) + i));
            }
        })).ToArray();

        foreach (var thread in threads)
        {
            thread.Start();
        }

        foreach (var thread in threads)
        {
            thread.Join();
        }

        // The firing threads only queue. The plain list needs no lock because the handler runs
        // inside Update on this thread, after the joins.
        Assert.Empty(received);
        Assert.Equal(threadCount * perThread, m_Events.EventCount);
        m_Events.Update(0f, 0f);

        Assert.Equal(threadCount * perThread, received.Count);
        for (var t = 0; t < threadCount; t++)
        {
            var ofThread = received.Where(value => value / perThread == t).ToArray();
            // Only the order within one thread is checked; how the threads interleave is left
            // open.
            Assert.Equal(Enumerable.Range(t * perThread, perThread), ofThread);
        }
    }

    [Fact]
    public void Shutdown_drops_queued_events_and_every_handler()
    {
        m_Events.Subscribe(s_Id, Record("h"));
        m_Events.SetDefaultHandler(Record("default"));
        m_Events.Fire(null, ProbeEventArgs.Create(1));

        m_Events.Shutdown();
        // Update would deliver the event if it were still queued, and FireNow would reach either
        // kind of handler if one were left.
        m_Events.Update(0f, 0f);
        m_Events.FireNow(null, ProbeEventArgs.Create(2));

        Assert.Empty(m_Calls);
        Assert.Equal((0, 0), (m_Events.EventCount, m_Events.EventHandlerCount));
    }

    [Fact]
    public void Shutdown_from_inside_a_dispatch_ends_it()
    {
        m_Events.Subscribe(s_Id, (_, _) =>
        {
            m_Calls.Add("h1");
            // The handler list vanishes under the running dispatch, which must then end without
            // calling h2. Dispose later shuts the same manager down a second time.
            m_Events.Shutdown();
        });
        m_Events.Subscribe(s_Id, Record("h2"));

        m_Events.FireNow(null, ProbeEventArgs.Create(0));

        Assert.Equal(["h1"], m_Calls);
    }

    [Fact]
    public void FireNow_to_three_handlers_and_a_queued_round_allocate_nothing_after_warm_up()
    {
        var count = 0;
        EventHandler<GameEventArgs> handler1 = (_, _) => count++;
        EventHandler<GameEventArgs> handler2 = (_, _) => count++;
        EventHandler<GameEventArgs> handler3 = (_, _) => count++;
        m_Events.Subscribe(s_Id, handler1);
        m_Events.Subscribe(s_Id, handler2);
        m_Events.Subscribe(s_Id, handler3);
        // A first round fills the pool and the queue, so the measured rounds can reuse what it
        // allocated.
        Round();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            Round();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // One warm-up round and 100 measured ones, with three events to three handlers each: 101 *
        // 9 = 909 calls.
        Assert.Equal(101 * 9, count);

        void Round()
        {
            m_Events.FireNow(m_Sender, ProbeEventArgs.Create(1));
            m_Events.Fire(m_Sender, ProbeEventArgs.Create(2));
            m_Events.Fire(m_Sender, ProbeEventArgs.Create(3));
            m_Events.Update(0f, 0f);
        }
    }

    private static void Subscribed(object? sender, GameEventArgs e)
    {
    }

    /// <summary>
    /// Not subscribed by any test, so unsubscribing it has to fail.
    /// </summary>
    private static void Unknown(object? sender, GameEventArgs e)
    {
    }

    /// <summary>
    /// Reads the value when called, not later, and expects the args to be ProbeEventArgs.
    /// </summary>
    private EventHandler<GameEventArgs> Record(string name) => (_, e) => m_Calls.Add(name + ":" + ((ProbeEventArgs)e).Value);
}
