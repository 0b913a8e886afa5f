/*
 * Exercises MessagePool, which delivers named messages to handlers, either at once with FireNow or
 * through a queue that Update empties. The mode given to the constructor decides whether a missing
 * handler, several handlers or a repeated handler are accepted. Many tests change the
 * subscriptions from inside a running handler and compare the order of calls in m_Calls. Queued
 * messages travel in records from the shared ReferencePool, which is therefore cleared around a
 * test.
 */
using Velmora;

namespace Framework.Tests.Message;

using ReferencePool = Velmora.ReferencePool;

[Collection(ProcessStateCollection.Name)]
public sealed class MessagePoolTests : IDisposable
{
    /// <summary>
    /// The mode most tests use: a message without a handler is dropped silently and a name may have
    /// several handlers, but the same handler twice is refused.
    /// </summary>
    private const MessagePoolMode Framework = MessagePoolMode.AllowNoHandler | MessagePoolMode.AllowMultiHandler;
    private readonly List<string> m_Calls = new();

    public MessagePoolTests() => ReferencePool.ClearAll();

    public void Dispose() => ReferencePool.ClearAll();

    [Fact]
    public void Name_without_handler_is_dropped_or_refused_by_mode()
    {
        // Passing means that no exception is thrown; the Default mode below refuses the same call.
        new MessagePool(Framework).FireNow("none", 1);

        var error = Assert.Throws<VelmoraException>(() => new MessagePool(MessagePoolMode.Default).FireNow("none", 1));
        Assert.Equal("Message 'none' not allow no handler.", error.Message);
    }

    [Fact]
    public void Queued_messages_arrive_in_order_and_their_records_go_back_to_the_pool()
    {
        var pool = new MessagePool(Framework);
        pool.Subscribe<object?>("a", value => m_Calls.Add("a" + value));
        pool.Subscribe<object?>("b", value => m_Calls.Add("b" + value));
        pool.Fire("a", 1);
        pool.Fire("b", 2);
        Assert.Equal(2, pool.MessageCount);

        pool.Update(0f, 0f);

        Assert.Equal(new[] { "a1", "b2" }, m_Calls);
        Assert.Equal(0, pool.MessageCount);
        // Single also shows that nothing but message records was pooled: two queued messages took
        // two records, and both are back and unused.
        var records = Assert.Single(ReferencePool.GetAllReferencePoolInfos());
        Assert.Equal(typeof(MessagePool.Message), records.Type);
        Assert.Equal((0, 2), (records.UsingReferenceCount, records.UnusedReferenceCount));
    }

    [Fact]
    public void Message_fired_by_a_handler_during_Update_arrives_in_the_same_Update()
    {
        var pool = new MessagePool(Framework);
        // The second message is queued while Update is working through the first, and the same
        // Update still picks it up.
        pool.Subscribe<object?>("first", _ => pool.Fire("second", "x"));
        pool.Subscribe("second", () => m_Calls.Add("second"));
        pool.Fire("first", "x");

        pool.Update(0f, 0f);

        Assert.Equal(new[] { "second" }, m_Calls);
    }

    [Fact]
    public void Duplicate_handler_is_refused_unless_the_mode_allows_it()
    {
        Action handler = () => m_Calls.Add("h");
        var strict = new MessagePool(Framework);
        strict.Subscribe("m", handler);
        Assert.Equal("Message 'm' not allow duplicate handler.", Assert.Throws<VelmoraException>(() => strict.Subscribe("m", handler)).Message);

        var lenient = new MessagePool(Framework | MessagePoolMode.AllowDuplicateHandler);
        lenient.Subscribe("m", handler);
        lenient.Subscribe("m", handler);
        lenient.FireNow("m", 0);
        Assert.Equal(2, m_Calls.Count);

        // Removes one of the two equal subscriptions, not both, so the handler is still found
        // afterwards.
        lenient.Unsubscribe("m", handler);
        Assert.Equal(1, lenient.Count("m"));
        Assert.True(lenient.Check("m", handler));
    }

    [Fact]
    public void Duplicate_flag_without_multi_still_refuses_a_second_handler()
    {
        // Even the same handler counts as a second one. The error names the multi rule, so the
        // duplicate flag alone does not let it in.
        var pool = new MessagePool(MessagePoolMode.AllowDuplicateHandler);
        Action handler = () => { };
        pool.Subscribe("m", handler);

        var error = Assert.Throws<VelmoraException>(() => pool.Subscribe("m", handler));

        Assert.Equal("Message 'm' not allow multi handler.", error.Message);
    }

    [Fact]
    public void Handler_unsubscribed_by_an_earlier_handler_is_skipped()
    {
        var pool = new MessagePool(Framework);
        Action h2 = () => m_Calls.Add("h2");
        pool.Subscribe("m", () =>
        {
            m_Calls.Add("h1");
            // h2 is next in line when it is removed, so the running dispatch must step over it to
            // h3.
            pool.Unsubscribe("m", h2);
        });
        pool.Subscribe("m", h2);
        pool.Subscribe("m", () => m_Calls.Add("h3"));

        pool.FireNow("m", 0);

        Assert.Equal(new[] { "h1", "h3" }, m_Calls);
    }

    [Fact]
    public void Handler_subscribed_during_a_dispatch_is_called_unless_the_dispatch_was_at_its_last_handler()
    {
        var pool = new MessagePool(Framework);
        Action h4 = () => m_Calls.Add("h4");
        pool.Subscribe("m", () => m_Calls.Add("h1"));
        pool.Subscribe("m", () =>
        {
            m_Calls.Add("h2");
            // Keeps the second dispatch from subscribing h4 again, which this mode would refuse.
            if (!pool.Check("m", h4))
            {
                pool.Subscribe("m", h4);
            }
        });

        pool.FireNow("m", 0);
        // h2 was the last handler when it added h4, so this dispatch ends without it; the next one
        // calls it.
        Assert.Equal(new[] { "h1", "h2" }, m_Calls);
        m_Calls.Clear();

        pool.FireNow("m", 0);
        Assert.Equal(new[] { "h1", "h2", "h4" }, m_Calls);
    }

    [Fact]
    public void Handler_subscribed_by_an_earlier_handler_joins_the_running_dispatch()
    {
        var pool = new MessagePool(Framework);
        Action late = () => m_Calls.Add("late");
        pool.Subscribe("m", () =>
        {
            m_Calls.Add("h1");
            // h2 is still to come when "late" is added at the end, so the same dispatch reaches
            // it. This handler runs only once here, so it needs no check for a duplicate.
            pool.Subscribe("m", late);
        });
        pool.Subscribe("m", () => m_Calls.Add("h2"));

        pool.FireNow("m", 0);

        Assert.Equal(new[] { "h1", "h2", "late" }, m_Calls);
    }

    [Fact]
    public void Immediate_values_reach_typed_handlers_but_queued_values_fail_them()
    {
        var pool = new MessagePool(Framework);
        var untyped = new List<object?>();
        var typed = new List<int>();
        pool.Subscribe<object?>("any", untyped.Add);
        pool.Subscribe<int>("ints", typed.Add);

        pool.FireNow("any", 5);
        // FireNow hands the int over with its type, while Fire queues it as an object. A handler
        // of object accepts both, but a handler of int accepts only the immediate one.
        pool.Fire("any", 5);
        pool.FireNow("ints", 5);
        pool.Update(0f, 0f);
        pool.Fire("ints", 5);
        pool.Fire("any", 6);

        // The queued 5 for "ints" comes first and fails, which leaves Update before the 6 for
        // "any" is reached.
        var error = Assert.Throws<VelmoraException>(() => pool.Update(0f, 0f));
        Assert.Equal("Message ints 的Handler异常", error.Message);
        Assert.Equal(new object?[] { 5, 5 }, untyped);
        Assert.Equal(new[] { 5 }, typed);

        // The failing message is already out of the queue, so only the 6 remains and the next
        // Update delivers it without failing again.
        Assert.Equal(1, pool.MessageCount);
        pool.Update(0f, 0f);
        Assert.Equal(new object?[] { 5, 5, 6 }, untyped);
    }

    [Fact]
    public void Handler_of_another_type_fails_the_dispatch_after_the_handlers_before_it()
    {
        var pool = new MessagePool(Framework);
        pool.Subscribe("m", () => m_Calls.Add("before"));
        // An int does not fit this handler, so the dispatch stops here: the one before has run,
        // the one after does not. The handler without a parameter takes any value.
        pool.Subscribe<string>("m", _ => m_Calls.Add("typed"));
        pool.Subscribe("m", () => m_Calls.Add("after"));

        var error = Assert.Throws<VelmoraException>(() => pool.FireNow("m", 1));

        Assert.Equal("Message m 的Handler异常", error.Message);
        Assert.Equal(new[] { "before" }, m_Calls);
    }

    [Fact]
    public void Counts_name_handlers_separately_from_names()
    {
        var pool = new MessagePool(Framework);
        pool.Subscribe("m", () => { });
        pool.Subscribe("m", () => { });
        pool.Subscribe<int>("m", _ => { });

        // The first count is of names, the second of handlers under one name; handlers with and
        // without a parameter are counted together.
        Assert.Equal(1, pool.MessageHandlerCount);
        Assert.Equal(3, pool.Count("m"));
        Assert.Equal(0, pool.Count("other"));
    }

    /// <summary>
    /// The casts on null choose the overload without a type argument. The lambdas given to
    /// Unsubscribe were not subscribed, so they are unknown both under a name in use and under one
    /// that is not.
    /// </summary>
    public static TheoryData<Action<MessagePool>, string> Failures => new()
    {
        { pool => pool.Subscribe("m", (Action)null!), "Message handler is invalid." },
        { pool => pool.Subscribe<int>("m", null!), "Message handler is invalid." },
        { pool => pool.Unsubscribe("m", (Action)null!), "Message handler is invalid." },
        { pool => pool.Check<object>("m", null!), "Message handler is invalid." },
        { pool => pool.Unsubscribe("m", () => { }), "Message 'm' not exists specified handler." },
        { pool => pool.Unsubscribe("unknown", () => { }), "Message 'unknown' not exists specified handler." },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Bad_handler_calls_fail_and_change_nothing(Action<MessagePool> call, string message)
    {
        var pool = new MessagePool(Framework);
        Action kept = () => { };
        pool.Subscribe("m", kept);

        var error = Assert.Throws<VelmoraException>(() => call(pool));

        Assert.Equal(message, error.Message);
        Assert.Equal(1, pool.Count("m"));
        // The handler subscribed before the bad call is still there, and the count shows that
        // nothing was added beside it.
        Assert.True(pool.Check("m", kept));
    }

    [Fact]
    public void Default_handler_catches_names_without_handlers_of_its_type_only()
    {
        var pool = new MessagePool(MessagePoolMode.Default);
        var caught = new List<int>();
        pool.SetDefaultHandler<int>(caught.Add);

        pool.FireNow("unheard", 3);
        Assert.Equal(new[] { 3 }, caught);
        // The default handler takes int. A string fails with a plain InvalidCastException, unlike
        // a mismatch in a named handler, which is reported as a VelmoraException.
        Assert.Throws<InvalidCastException>(() => pool.FireNow("unheard", "text"));

        // Null removes the default handler, so the Default mode refuses names without handlers
        // again.
        pool.SetDefaultHandler<int>(null);
        Assert.Throws<VelmoraException>(() => pool.FireNow("unheard", 3));
    }

    [Fact]
    public void Shutdown_drops_queue_handlers_and_default_handler_and_the_pool_stays_usable()
    {
        // The Default mode makes the loss of the handlers visible: after Shutdown, FireNow throws.
        // With the Framework mode it would drop the message silently.
        var pool = new MessagePool(MessagePoolMode.Default);
        pool.Subscribe("m", () => m_Calls.Add("old"));
        pool.SetDefaultHandler<object?>(_ => m_Calls.Add("default"));
        pool.Fire("m", 1);

        pool.Shutdown();

        Assert.Equal((0, 0), (pool.MessageCount, pool.MessageHandlerCount));
        Assert.Throws<VelmoraException>(() => pool.FireNow("m", 1));
        pool.Subscribe("m", () => m_Calls.Add("new"));
        pool.FireNow("m", 1);
        Assert.Equal(new[] { "new" }, m_Calls);
    }

    [Fact]
    public void Clear_drops_queued_messages()
    {
        var pool = new MessagePool(Framework);
        pool.Subscribe("m", () => m_Calls.Add("m"));
        pool.Fire("m", 1);

        pool.Clear();
        // Would deliver the message if Clear had left it in the queue.
        pool.Update(0f, 0f);

        Assert.Empty(m_Calls);
    }

    [Fact]
    public void Unsubscribing_a_handler_from_another_name_does_not_skip_it_here()
    {
        var pool = new MessagePool(Framework);
        Action shared = () => m_Calls.Add("shared");
        pool.Subscribe("b", shared);
        pool.Subscribe("a", () =>
        {
            m_Calls.Add("a1");
            // The same delegate is next in line under "a", but it is removed only from "b". The
            // running dispatch of "a" must not take this as a reason to skip it.
            pool.Unsubscribe("b", shared);
        });
        pool.Subscribe("a", shared);

        pool.FireNow("a", 0);

        Assert.Equal(new[] { "a1", "shared" }, m_Calls);
    }

    [Fact]
    public void Failed_unsubscribe_does_not_skip_the_next_handler()
    {
        var pool = new MessagePool(Framework);
        Action h2 = () => m_Calls.Add("h2");
        pool.Subscribe("a", () =>
        {
            m_Calls.Add("h1");
            // h2 is the next handler of the running dispatch. The refused call must leave the
            // dispatch's position alone, or h2 would be skipped.
            Assert.Throws<VelmoraException>(() => pool.Unsubscribe("elsewhere", h2));
        });
        pool.Subscribe("a", h2);

        pool.FireNow("a", 0);

        Assert.Equal(new[] { "h1", "h2" }, m_Calls);
    }

    [Fact]
    public void Name_dispatched_again_from_its_own_handler_finishes_both_dispatches()
    {
        var pool = new MessagePool(Framework);
        pool.Subscribe<int>("m", depth =>
        {
            m_Calls.Add("h1:" + depth);
            // Only the outer dispatch fires again, so the nesting stops at depth 1.
            if (depth == 0)
            {
                pool.FireNow("m", 1);
            }
        });
        pool.Subscribe<int>("m", depth => m_Calls.Add("h2:" + depth));

        pool.FireNow("m", 0);

        // The inner dispatch runs h1 and h2 to its end while the outer one is still inside h1; the
        // outer one then goes on to h2 with its own value 0.
        Assert.Equal(new[] { "h1:0", "h1:1", "h2:1", "h2:0" }, m_Calls);
    }

    [Fact]
    public void Inner_dispatch_that_unsubscribes_keeps_the_outer_dispatch_off_the_removed_handler()
    {
        var pool = new MessagePool(Framework);
        // The first handler must be subscribed ahead of h2 yet refer to it, so h2 is declared here
        // and assigned before anything is fired.
        Action<int>? h2 = null;
        pool.Subscribe<int>("m", depth =>
        {
            m_Calls.Add("h1:" + depth);
            if (depth == 0)
            {
                pool.FireNow("m", 1);
            }
            else
            {
                // At this point h2 is next for both the inner and the outer dispatch, so both must
                // move on to h3: h3:1 first, then h3:0.
                pool.Unsubscribe("m", h2!);
            }
        });
        h2 = depth => m_Calls.Add("h2:" + depth);
        pool.Subscribe("m", h2);
        pool.Subscribe<int>("m", depth => m_Calls.Add("h3:" + depth));

        pool.FireNow("m", 0);

        Assert.Equal(new[] { "h1:0", "h1:1", "h3:1", "h3:0" }, m_Calls);
    }

    [Fact]
    public void Failing_handler_leaves_the_pool_ready_for_the_next_dispatch()
    {
        var pool = new MessagePool(Framework);
        var fail = true;
        pool.Subscribe("m", () =>
        {
            if (fail)
            {
                throw new InvalidOperationException("handler broke");
            }
        });
        Action h2 = () => m_Calls.Add("h2");
        pool.Subscribe("m", h2);

        // The handler's own exception comes through unwrapped, before h2 is reached.
        Assert.Throws<InvalidOperationException>(() => pool.FireNow("m", 0));
        fail = false;
        pool.FireNow("m", 0);

        // One entry only: h2 missed the failing dispatch, and the second one began again at the
        // first handler.
        Assert.Equal(new[] { "h2" }, m_Calls);
    }

    [Fact]
    public void FireNow_of_an_int_to_three_typed_handlers_allocates_nothing()
    {
        var pool = new MessagePool(Framework);
        var sum = new int[1];
        pool.Subscribe<int>("m", value => sum[0] += value);
        pool.Subscribe<int>("m", value => sum[0] += value * 2);
        pool.Subscribe<int>("m", value => sum[0] += value * 3);
        // The first call keeps one-time costs out of the measurement.
        pool.FireNow("m", 1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            pool.FireNow("m", 1);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // One message adds 1 + 2 + 3 = 6, and 1001 messages, warm-up included, make 6006.
        Assert.Equal(6006, sum[0]);
    }

    [Fact]
    public void Fire_and_Update_of_queued_reference_values_allocate_nothing_after_warm_up()
    {
        var pool = new MessagePool(Framework);
        // A reference type, because a value such as an int would be boxed when queued and that
        // allocation would be counted.
        var payload = new object();
        var received = new int[1];
        pool.Subscribe<object?>("m", _ => received[0]++);
        // Queues as many messages at once as the measured round does, so the queue and the pool
        // already have the size it needs.
        FireMany(pool, payload);
        pool.Update(0f, 0f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        FireMany(pool, payload);
        pool.Update(0f, 0f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(2000, received[0]);
    }

    [Fact]
    public void Fire_from_other_threads_delivers_every_message_once_on_the_updating_thread()
    {
        const int threadCount = 4;
        const int perThread = 5000;
        var pool = new MessagePool(Framework);
        var updatingThread = Environment.CurrentManagedThreadId;
        var seen = new bool[threadCount * perThread];
        var duplicates = 0;
        var foreign = 0;
        pool.Subscribe<object?>("m", value =>
        {
            // The value was queued as an object and is unboxed here. It is unique per message, so
            // it can serve as the index that reveals a second delivery.
            var index = (int)value!;
            duplicates += seen[index] ? 1 : 0;
            // Plain variables are enough because handlers run inside Update; a call on any other
            // thread would show up in the foreign count.
            seen[index] = true;
            foreign += Environment.CurrentManagedThreadId == updatingThread ? 0 : 1;
        });

        var threads = Enumerable.Range(0, threadCount).Select(t => new Thread(() =>
        {
            for (var i = 0; i < perThread; i++)
            {
                pool.Fire("m", (t * perThread) + i);
            }
        })).ToArray();
        foreach (var thread in threads)
        {
            thread.Start();
        }

        while (threads.Any(thread => thread.IsAlive))
        {
            // Updates while the other threads are still firing, so that queueing and emptying
            // really overlap.
            pool.Update(0f, 0f);
        }

        foreach (var thread in threads)
        {
            thread.Join();
        }

        // Picks up messages queued after the last Update of the loop; once the threads are joined,
        // no more can arrive.
        pool.Update(0f, 0f);

        Assert.Equal((0, 0), (duplicates, foreign));
        // With no duplicates and all 20000 places marked, each message came exactly once.
        Assert.All(seen, Assert.True);
        Assert.Equal(0, pool.MessageCount);
    }

    /// <summary>
    /// The name "m" must have a handler that accepts an object, since the payload is queued as one.
    /// </summary>
    private static void FireMany(MessagePool pool, object payload)
    {
        for (var i = 0; i < 1000; i++)
        {
            pool.Fire("m", payload);
        }
    }
}
