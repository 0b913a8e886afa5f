/*
 * Exercises the static VelmoraEntry: finding a module from its interface, creating it once,
 * updating modules by priority and shutting them down in reverse. The modules, the reference pool
 * and ModuleLog are process-wide state, so Reset runs before and after a test. A typical test
 * fetches probe modules, calls Update or Shutdown, and then reads from ModuleLog which modules ran
 * and in what order.
 */
using Framework.Tests.Event;
using Velmora;
using Velmora.Event;
using Velmora.ObjectPool;
using Velmora.Tests.Modules;

namespace Framework.Tests.Entry;

using ReferencePool = Velmora.ReferencePool;

/// <summary>
/// Xunit does not run tests of one collection in parallel with each other, which keeps classes that
/// share the static state from disturbing one another.
/// </summary>
[Collection(ProcessStateCollection.Name)]
public sealed class VelmoraEntryTests : IDisposable
{
    /// <summary>
    /// Xunit builds a new instance per test, so the constructor and Dispose bracket it with a clean
    /// state.
    /// </summary>
    public VelmoraEntryTests() => Reset();

    public void Dispose() => Reset();

    /// <summary>
    /// The expected texts show the lookup rule: the interface must lie in a Velmora namespace, and
    /// the class name is the interface name without its leading I, so IMissingModule leads to
    /// MissingModule. A class that is missing or unsuitable "can not be found", while one whose
    /// construction fails "can not be created".
    /// </summary>
    public static TheoryData<string, Action, string> GetModuleErrors => new()
    {
        { "a class", () => VelmoraEntry.GetModule<ProbeA>(), "You must get module by interface, but 'Velmora.Tests.Modules.ProbeA' is not." },
        { "outside the framework", () => VelmoraEntry.GetModule<IOutsideModule>(), "You must get a Velmora module, but 'Framework.Tests.Entry.IOutsideModule' is not." },
        { "no class", () => VelmoraEntry.GetModule<IMissingModule>(), "Can not find Velmora module type 'Velmora.Tests.Modules.MissingModule'." },
        { "not a module", () => VelmoraEntry.GetModule<INotAModule>(), "Can not find Velmora module type 'Velmora.Tests.Modules.NotAModule'." },
        { "not implementing", () => VelmoraEntry.GetModule<IUnrelatedModule>(), "Can not find Velmora module type 'Velmora.Tests.Modules.UnrelatedModule'." },
        { "constructor fails", () => VelmoraEntry.GetModule<IBrokenModule>(), "Can not create module 'Velmora.Tests.Modules.BrokenModule'." },
        { "no constructor without arguments", () => VelmoraEntry.GetModule<IArgumentModule>(), "Can not create module 'Velmora.Tests.Modules.ArgumentModule'." },
    };

    [Theory]
    [MemberData(nameof(GetModuleErrors))]
    public void GetModule_refuses_what_is_no_module_and_adds_nothing(string kind, Action getModule, string message)
    {
        var error = Assert.Throws<VelmoraException>(getModule);

        Assert.True(message == error.Message, kind);
        // Running a frame shows that the refused call left behind no module that logs an update.
        VelmoraEntry.Update(0f, 0f);
        Assert.Empty(ModuleLog.Of(ModuleLog.UpdateCall));
    }

    [Fact]
    public void A_failing_constructor_is_the_cause_of_the_error()
    {
        var error = Assert.Throws<VelmoraException>(() => VelmoraEntry.GetModule<IBrokenModule>());

        // IsType demands the exact type, so the constructor's own exception must be the direct
        // inner one, with no reflection wrapper in between.
        Assert.Equal("broken on purpose", Assert.IsType<InvalidOperationException>(error.InnerException).Message);
    }

    [Fact]
    public void GetModule_makes_a_module_once()
    {
        var first = VelmoraEntry.GetModule<IProbeA>();

        Assert.IsType<ProbeA>(first);
        Assert.Same(first, VelmoraEntry.GetModule<IProbeA>());
        VelmoraEntry.Update(0f, 0f);
        // One log entry for two fetches shows that the second fetch did not register the module
        // again.
        Assert.Equal(["ProbeA"], ModuleLog.Of(ModuleLog.UpdateCall));
    }

    [Fact]
    public void Modules_run_from_the_highest_priority_down_and_ties_in_creation_order()
    {
        VelmoraEntry.GetModule<IProbeA>(); // 0
        VelmoraEntry.GetModule<IProbeB>(); // 7
        VelmoraEntry.GetModule<IProbeD>(); // -1
        VelmoraEntry.GetModule<IProbeC>(); // 7
        VelmoraEntry.GetModule<IProbeE>(); // 6
        VelmoraEntry.GetModule<IProbeF>(); // 0

        VelmoraEntry.Update(0f, 0f);

        // Creation order A, B, D, C, E, F has priorities 0, 7, -1, 7, 6, 0. Sorted downwards, B
        // precedes C at 7 and A precedes F at 0, because the earlier one of a tie stays first.
        Assert.Equal(["ProbeB", "ProbeC", "ProbeE", "ProbeA", "ProbeF", "ProbeD"], ModuleLog.Of(ModuleLog.UpdateCall));
    }

    [Fact]
    public void Framework_modules_take_their_priorities_among_the_others()
    {
        VelmoraEntry.GetModule<IProbeA>(); // 0
        VelmoraEntry.GetModule<IProbeB>(); // 7
        var events = VelmoraEntry.GetModule<IEventManager>();
        VelmoraEntry.GetModule<IProbeE>(); // 6
        var objectPools = VelmoraEntry.GetModule<IObjectPoolManager>();
        // The handler logs on behalf of the event module. Fire only queues, so the entry appears
        // at the point in the frame where that module's own Update delivers the event.
        events.Subscribe(ProbeEventArgs.EventId, (_, _) => ModuleLog.Record((VelmoraModule)events, ModuleLog.UpdateCall));
        events.Fire(null, ProbeEventArgs.Create(1));

        VelmoraEntry.Update(0f, 0f);

        Assert.Equal(7, Assert.IsType<EventManager>(events).Priority);
        Assert.Equal(6, Assert.IsType<ObjectPoolManager>(objectPools).Priority);
        // The event module ties with ProbeB and was made later, so it runs after it.
        Assert.Equal(["ProbeB", "EventManager", "ProbeE", "ProbeA"], ModuleLog.Of(ModuleLog.UpdateCall));
    }

    [Fact]
    public void An_update_error_ends_the_frame_and_the_next_frame_starts_from_the_first()
    {
        // Priorities 7, 6 and 0 put the failing module in the middle, with one module before it
        // and one after it.
        VelmoraEntry.GetModule<IProbeB>();
        var failing = (ProbeModule)VelmoraEntry.GetModule<IProbeE>();
        VelmoraEntry.GetModule<IProbeA>();
        var error = new InvalidOperationException("update failed");
        failing.UpdateError = error;

        Assert.Same(error, Assert.Throws<InvalidOperationException>(() => VelmoraEntry.Update(0.1f, 0.1f)));
        // ProbeE is logged although it failed, and ProbeA is missing because the exception left
        // the frame before its turn.
        Assert.Equal(["ProbeB", "ProbeE"], ModuleLog.Of(ModuleLog.UpdateCall));

        failing.UpdateError = null;
        ModuleLog.Clear();
        VelmoraEntry.Update(0.1f, 0.1f);
        Assert.Equal(["ProbeB", "ProbeE", "ProbeA"], ModuleLog.Of(ModuleLog.UpdateCall));
    }

    [Fact]
    public void Shutdown_runs_last_to_first_forgets_the_modules_and_empties_the_reference_pool()
    {
        var first = VelmoraEntry.GetModule<IProbeA>();
        VelmoraEntry.GetModule<IProbeB>();
        VelmoraEntry.GetModule<IProbeD>();
        ReferencePool.Release(new PooledThing());
        // Checks that the pool holds something first, so that the zero after Shutdown has a
        // meaning.
        Assert.Equal(1, ReferencePool.Count);

        VelmoraEntry.Shutdown();

        // The update order would be B (7), A (0), D (-1), and shutdown walks it backwards.
        Assert.Equal(["ProbeD", "ProbeA", "ProbeB"], ModuleLog.Of(ModuleLog.ShutdownCall));
        Assert.Equal(0, ReferencePool.Count);
        ModuleLog.Clear();
        VelmoraEntry.Update(0f, 0f);
        Assert.Empty(ModuleLog.Of(ModuleLog.UpdateCall));
        Assert.NotSame(first, VelmoraEntry.GetModule<IProbeA>());
    }

    [Fact]
    public void A_failing_shutdown_does_not_keep_the_other_modules_from_shutting_down()
    {
        VelmoraEntry.GetModule<IProbeB>();
        var failing = (ProbeModule)VelmoraEntry.GetModule<IProbeE>();
        VelmoraEntry.GetModule<IProbeA>();
        var error = new InvalidOperationException("shutdown failed");
        failing.ShutdownError = error;
        ReferencePool.Release(new PooledThing());

        // A single failure comes out as the same exception object, and only after the remaining
        // modules have been shut down.
        Assert.Same(error, Assert.Throws<InvalidOperationException>(VelmoraEntry.Shutdown));

        Assert.Equal(["ProbeA", "ProbeE", "ProbeB"], ModuleLog.Of(ModuleLog.ShutdownCall));
        Assert.Equal(0, ReferencePool.Count);
        ModuleLog.Clear();
        // A second Shutdown finds nothing to do. Had the failing module been kept, it would throw
        // and log again here, and also in Reset.
        VelmoraEntry.Shutdown();
        Assert.Empty(ModuleLog.Of(ModuleLog.ShutdownCall));
    }

    [Fact]
    public void Several_failing_shutdowns_are_all_reported()
    {
        ((ProbeModule)VelmoraEntry.GetModule<IProbeA>()).ShutdownError = new InvalidOperationException("a");
        ((ProbeModule)VelmoraEntry.GetModule<IProbeB>()).ShutdownError = new InvalidOperationException("b");

        // Two failures are gathered into one AggregateException in shutdown order: A with priority
        // 0 goes before B with 7, hence "a", "b".
        var error = Assert.Throws<AggregateException>(VelmoraEntry.Shutdown);

        Assert.Equal(["a", "b"], error.InnerExceptions.Select(inner => inner.Message));
    }

    [Fact]
    public void Update_over_ten_modules_allocates_nothing_after_warm_up()
    {
        VelmoraEntry.GetModule<IProbeA>();
        VelmoraEntry.GetModule<IProbeB>();
        VelmoraEntry.GetModule<IProbeC>();
        VelmoraEntry.GetModule<IProbeD>();
        VelmoraEntry.GetModule<IProbeE>();
        VelmoraEntry.GetModule<IProbeF>();
        VelmoraEntry.GetModule<IProbeG>();
        VelmoraEntry.GetModule<IProbeH>();
        VelmoraEntry.GetModule<IProbeI>();
        VelmoraEntry.GetModule<IProbeJ>();
        // The first frame takes any one-time allocations out of the measured stretch.
        VelmoraEntry.Update(0.016f, 0.016f);
        ModuleLog.Clear();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
        {
            VelmoraEntry.Update(0.016f, 0.016f);
            // Without clearing, the log would grow from frame to frame, and its own growth could
            // be counted as an allocation.
            ModuleLog.Clear();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Fetching_a_module_already_made_allocates_nothing()
    {
        // Creating the module allocates, so it happens before the first reading.
        var module = VelmoraEntry.GetModule<IProbeA>();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            Assert.Same(module, VelmoraEntry.GetModule<IProbeA>());
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static void Reset()
    {
        // Shutdown passes on errors of the modules and writes log entries itself, so the log is
        // cleared after it, and in a finally block so that a failure can't leave entries for the
        // next test.
        try
        {
            VelmoraEntry.Shutdown();
        }
        finally
        {
            ModuleLog.Clear();
        }
    }

    /// <summary>
    /// Gives the reference pool something to hold; it has no state, so Clear has nothing to reset.
    /// </summary>
    private sealed class PooledThing : IReference
    {
        public void Clear()
        {
        }
    }
}
