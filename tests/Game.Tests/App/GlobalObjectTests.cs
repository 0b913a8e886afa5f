/*
 * Checks GlobalObject, which runs routines on a persistent host object and passes engine callbacks
 * on to registered delegates. Some tests step the headless engine so that the host object does the
 * relaying, others call the dispatch methods directly. Callbacks and routines write names into
 * m_Calls, whose order is what the tests compare. Registrations are made on a shared instance, so
 * each is paired with a removal in m_Cleanup, and Dispose runs those before it disposes the
 * engine.
 */
using System.Collections;
using Game.App;
using Host;
using Host.Testing;

namespace Game.Tests.App;

[Collection(ProcessStateCollection.Name)]
public sealed class GlobalObjectTests : IDisposable
{
    private readonly HeadlessEngine m_Host = new();
    private readonly List<string> m_Calls = [];
    private readonly List<Action> m_Cleanup = [];

    public void Dispose()
    {
        // A test may already have removed some of its callbacks. Running the removal again is
        // harmless, because removing an absent callback is ignored.
        foreach (var cleanup in m_Cleanup.ToArray())
        {
            cleanup();
        }

        m_Host.Dispose();
    }

    [Fact]
    public void The_first_routine_makes_one_persistent_host_object_that_later_routines_reuse()
    {
        GlobalObject.Instance.StartRoutine(Steps("a", 1));
        GlobalObject.Instance.StartRoutine(Steps("b", 1));
        Assert.Single(HostObjects());

        // Loading another scene would take an ordinary object with it; the host object must
        // survive and serve the next routine.
        Scenes.Register("Next", _ => { });
        Scenes.Load("Next");
        m_Host.RunFrame();

        var host = Assert.Single(HostObjects());
        Assert.True(host.Scene.IsPersistent);
        GlobalObject.Instance.StartRoutine(Steps("c", 1));
        Assert.Single(HostObjects());
    }

    [Fact]
    public void Routines_run_on_the_stepped_clock_and_stop_by_handle()
    {
        var waiting = GlobalObject.Instance.StartRoutine(WaitThenCall("waited", 2f));
        var stopped = GlobalObject.Instance.StartRoutine(WaitThenCall("stopped", 2f));
        Assert.True(waiting.IsRunning);

        GlobalObject.Instance.StopRoutine(stopped);
        // After 1.5 s neither 2 s wait is over. One more second brings the clock to 2.5 s, past
        // both, so only the stopped routine can be missing from the calls.
        m_Host.RunFor(1.5);
        Assert.Empty(m_Calls);
        m_Host.RunFor(1);

        Assert.Equal(["waited"], m_Calls);
        Assert.False(stopped.IsRunning);
    }

    [Fact]
    public void Stopping_by_name_leaves_the_unnamed_routines_running()
    {
        var handle = GlobalObject.Instance.StartRoutine(Steps("tick", 3));

        // "tick" is merely the text that the routine records. The routine was started from an
        // enumerator and has no name to match, so it must keep running.
        GlobalObject.Instance.StopRoutine("tick");
        // The first tick is recorded at the start, the next two in frames one and two, and the
        // third frame runs off the end of the loop, which clears IsRunning.
        m_Host.RunFrames(3);

        Assert.False(handle.IsRunning);
        Assert.Equal(["tick", "tick", "tick"], m_Calls);
    }

    [Fact]
    public void Without_a_host_object_starting_gives_none_and_stopping_does_nothing()
    {
        var handle = GlobalObject.Instance.StartRoutine(Steps("before", 5));
        // Disposing the engine takes the host object away. Dispose of this class calls it once
        // more, so the engine has to accept a second call.
        m_Host.Dispose();

        Assert.True(GlobalObject.Instance.StartRoutine(Steps("after", 1)).IsNone);
        GlobalObject.Instance.StopRoutine(handle);
        GlobalObject.Instance.StopRoutine("any");
        // The one entry comes from the first step, which runs inside StartRoutine without any
        // frame. The other four steps never run.
        Assert.Equal(["before"], m_Calls);
    }

    [Fact]
    public void A_callback_added_twice_runs_twice_and_one_removal_leaves_one()
    {
        AddUpdate(Record("u"));
        var twice = Record("twice");
        AddUpdate(twice);
        AddUpdate(twice);

        m_Host.RunFrame();
        Assert.Equal(["u", "twice", "twice"], m_Calls);

        m_Calls.Clear();
        GlobalObject.Instance.RemoveUpdate(twice);
        m_Host.RunFrame();
        Assert.Equal(["u", "twice"], m_Calls);
    }

    [Fact]
    public void Removal_takes_the_most_recent_equal_callback_and_ignores_absent_ones()
    {
        var a = Record("a");
        AddUpdate(a);
        AddUpdate(Record("b"));
        AddUpdate(a);

        // The list is a, b, a. Dropping the last a leaves a, b, whereas dropping the first would
        // leave b, a.
        GlobalObject.Instance.RemoveUpdate(a);
        // Record makes a new callback that equals none in the list, although nothing stops two
        // from sharing a name.
        GlobalObject.Instance.RemoveUpdate(Record("never added"));
        GlobalObject.Instance.DispatchUpdate();

        Assert.Equal(["a", "b"], m_Calls);
    }

    [Fact]
    public void Dispatching_an_empty_slot_does_nothing()
    {
        GlobalObject.Instance.DispatchUpdate();
        GlobalObject.Instance.DispathFixedUpdate();
        GlobalObject.Instance.DispatchLateUpdate();
        GlobalObject.Instance.DispatchApplicationPause(true);

        Assert.Empty(m_Calls);
    }

    [Fact]
    public void A_dispatch_calls_the_list_as_it_was_when_it_began()
    {
        var late = Record("late");
        var added = Record("added");
        // This callback edits the list while it is being dispatched. The removed one still runs in
        // this pass and the added one waits for the next. It adds again on the second pass, yet
        // "added" appears only once there, for the same reason.
        AddUpdate(() =>
        {
            m_Calls.Add("first");
            GlobalObject.Instance.RemoveUpdate(late);
            AddUpdate(added);
        });
        AddUpdate(late);

        GlobalObject.Instance.DispatchUpdate();
        Assert.Equal(["first", "late"], m_Calls);

        m_Calls.Clear();
        GlobalObject.Instance.DispatchUpdate();
        Assert.Equal(["first", "added"], m_Calls);
    }

    [Fact]
    public void The_host_relays_frame_physics_step_late_frame_and_pause_callbacks()
    {
        // The expected list holds a single "fixed", so the stepped frame must contain exactly one
        // physics step of this length.
        Time.FixedDeltaTime = 1f / 64f;
        AddUpdate(Record("update"));
        var late = Record("late");
        GlobalObject.Instance.AddLateUpdate(late);
        m_Cleanup.Add(() => GlobalObject.Instance.RemoveLateUpdate(late));
        var fixedStep = Record("fixed");
        GlobalObject.Instance.AddFixedUpdate(fixedStep);
        m_Cleanup.Add(() => GlobalObject.Instance.RemoveFixedUpdate(fixedStep));
        GlobalObject.GlobalBoolCallBack pause = paused => m_Calls.Add(paused ? "paused" : "resumed");
        GlobalObject.Instance.AddApplicationPause(pause);
        m_Cleanup.Add(() => GlobalObject.Instance.RemoveApplicationPause(pause));

        m_Host.RunFrame();
        m_Host.Engine.SetPaused(true);
        m_Host.Engine.SetPaused(false);

        Assert.Equal(["fixed", "update", "late", "paused", "resumed"], m_Calls);
    }

    [Fact]
    public void An_error_ends_the_dispatch_and_the_next_frame_starts_again()
    {
        // The flag is captured, so the same registered callback throws in the first frame and
        // passes in the second. That shows an error does not unregister it.
        var fail = true;
        AddUpdate(Record("before"));
        AddUpdate(() =>
        {
            if (fail)
            {
                throw new InvalidOperationException("callback failed");
            }
        });
        AddUpdate(Record("after"));

        m_Host.RunFrame();
        Assert.Equal(["before"], m_Calls);
        Assert.True(m_Host.Logs.Contains(LogLevel.Error, "callback failed"));

        fail = false;
        m_Host.RunFrame();
        // The first "before" is left from the failed frame; the second frame adds "before" and
        // "after".
        Assert.Equal(["before", "before", "after"], m_Calls);
    }

    [Fact]
    public void Callbacks_may_be_added_and_removed_from_other_threads()
    {
        // Every callback records the same text because the parallel order is undefined. A
        // registration lost to a race would show as fewer than 64 calls.
        var callbacks = Enumerable.Range(0, 64).Select(_ => Record("x")).ToArray();

        Parallel.ForEach(callbacks, callback => GlobalObject.Instance.AddUpdate(callback));
        GlobalObject.Instance.DispatchUpdate();
        Assert.Equal(64, m_Calls.Count);

        Parallel.ForEach(callbacks, callback => GlobalObject.Instance.RemoveUpdate(callback));
        m_Calls.Clear();
        GlobalObject.Instance.DispatchUpdate();
        Assert.Empty(m_Calls);
    }

    [Fact]
    public void Dispatching_allocates_nothing()
    {
        var calls = 0;
        for (var i = 0; i < 8; i++)
        {
            AddUpdate(() => calls++);
        }

        // One dispatch before the measurement absorbs first-use costs. With the 100 measured ones,
        // 8 callbacks run 101 times, which gives 808.
        GlobalObject.Instance.DispatchUpdate();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            GlobalObject.Instance.DispatchUpdate();
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.Equal(808, calls);
    }

    /// <summary>
    /// Searches the persistent scene and every loaded scene, so a second host object is found
    /// wherever it was made.
    /// </summary>
    private static List<SceneObject> HostObjects()
    {
        var found = Scenes.Persistent.GetRootObjects().Where(o => o.Name == "GlobalObject").ToList();
        for (var i = 0; i < Scenes.Count; i++)
        {
            found.AddRange(Scenes.GetAt(i).GetRootObjects().Where(o => o.Name == "GlobalObject"));
        }

        return found;
    }

    // A new callback each time: two of them are equal only when they are the same one.
    private GlobalObject.GlobalVoidCallBack Record(string name) => new Recorder(m_Calls, name).Call;

    private void AddUpdate(GlobalObject.GlobalVoidCallBack callback)
    {
        GlobalObject.Instance.AddUpdate(callback);
        m_Cleanup.Add(() => GlobalObject.Instance.RemoveUpdate(callback));
    }

    /// <summary>
    /// Records before it yields, so the first entry needs no frame and the enumerator ends one
    /// resume after its last entry.
    /// </summary>
    private IEnumerator Steps(string name, int count)
    {
        for (var i = 0; i < count; i++)
        {
            m_Calls.Add(name);
            yield return null;
        }
    }

    private IEnumerator WaitThenCall(string name, float seconds)
    {
        yield return new WaitSeconds(seconds);
        m_Calls.Add(name);
    }

    /// <summary>
    /// Delegates compare by target and method, so a separate object per callback keeps callbacks
    /// with the same name unequal.
    /// </summary>
    private sealed class Recorder(List<string> calls, string name)
    {
        public void Call() => calls.Add(name);
    }
}
