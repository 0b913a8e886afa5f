/*
 * Checks how the module manager registers modules by name, updates them and forgets them.
 * RecordingModule writes its updates and releases into a list owned by the test class, so one list
 * shows both which modules were called and in what order. An empty list after a removal or
 * shutdown therefore means that no release hook ran.
 */
using Velmora;
using Velmora.Module;

namespace Framework.Tests.Module;

public sealed class ModuleManagerTests
{
    /// <summary>
    /// xUnit creates a new test class instance for each test, so every test starts with an empty
    /// log.
    /// </summary>
    private readonly List<string> m_Calls = new();

    [Fact]
    public void Taken_name_keeps_its_first_module()
    {
        var manager = new ModuleManager();
        var m1 = new RecordingModule("m1", m_Calls);

        manager.AddModule("a", m1);
        // The second add for a taken name is ignored silently: it neither throws nor replaces m1.
        manager.AddModule("a", new RecordingModule("m2", m_Calls));

        Assert.Same(m1, manager.GetModule("a"));
        Assert.True(manager.HasModule("a"));
    }

    [Fact]
    public void Unknown_names_are_harmless_and_names_are_exact()
    {
        var manager = new ModuleManager();
        manager.AddModule("Bag", new RecordingModule("bag", m_Calls));

        manager.RemoveModule("unknown");

        // Registered as "Bag", so the lower-case name finds nothing.
        Assert.Null(manager.GetModule("bag"));
        Assert.False(manager.HasModule("unknown"));
        manager.RemoveModule("Bag");
        Assert.False(manager.HasModule("Bag"));
        // OnRelease would have logged "bag released"; removal drops the module without calling it.
        Assert.Empty(m_Calls);
    }

    [Fact]
    public void A_missing_name_is_no_module()
    {
        var manager = new ModuleManager();
        manager.AddModule("a", new RecordingModule("a", m_Calls));

        // A null name is ignored on add and remove and answers null or false on lookup, unlike a
        // null module, which throws.
        manager.AddModule(null!, new RecordingModule("b", m_Calls));
        manager.RemoveModule(null!);

        Assert.Null(manager.GetModule(null!));
        Assert.False(manager.HasModule(null!));
        Assert.True(manager.HasModule("a"));
    }

    [Fact]
    public void Adding_no_module_is_refused_with_the_framework_error()
    {
        var manager = new ModuleManager();

        var error = Assert.Throws<VelmoraException>(() => manager.AddModule("a", null!));

        Assert.Equal("Module is invalid.", error.Message);
        // The refused add must not leave the name taken.
        Assert.False(manager.HasModule("a"));
    }

    [Fact]
    public void Update_reaches_closed_modules_in_registration_order()
    {
        var manager = new ModuleManager();
        var closed = new RecordingModule("closed", m_Calls);
        manager.AddModule("first", closed);
        // One module is left closed and one is opened, so the log shows that isOpen does not
        // filter updates.
        manager.AddModule("second", new RecordingModule("second", m_Calls) { isOpen = true });

        manager.Update(0.5f, 0.25f);

        Assert.False(closed.GetIsOpen());
        Assert.Equal(new[] { "closed 0.5 0.25", "second 0.5 0.25" }, m_Calls);
    }

    [Fact]
    public void Failing_module_ends_the_frame_and_the_next_frame_starts_from_the_first()
    {
        var manager = new ModuleManager();
        var failing = new RecordingModule("failing", m_Calls) { Fail = true };
        manager.AddModule("first", new RecordingModule("first", m_Calls));
        manager.AddModule("failing", failing);
        manager.AddModule("last", new RecordingModule("last", m_Calls));

        Assert.Throws<InvalidOperationException>(() => manager.Update(0f, 0f));
        // The failing module logs before it throws, so it appears here, while "last" is never
        // reached in this frame.
        Assert.Equal(new[] { "first 0 0", "failing 0 0" }, m_Calls);

        failing.Fail = false;
        m_Calls.Clear();
        manager.Update(0f, 0f);
        // The walk holds no position from the aborted frame: it begins at "first" again instead of
        // resuming after the failure.
        Assert.Equal(new[] { "first 0 0", "failing 0 0", "last 0 0" }, m_Calls);
    }

    [Fact]
    public void Module_that_changes_the_registry_from_its_update_stops_the_walk()
    {
        var manager = new ModuleManager();
        // The callback adds a module while Update is still walking the registry, so the walk must
        // end with InvalidOperationException rather than carry on over a changed collection.
        manager.AddModule("adder", new RecordingModule("adder", m_Calls) { OnEachUpdate = () => manager.AddModule("new", new ModuleBase()) });
        manager.AddModule("after", new RecordingModule("after", m_Calls));

        Assert.Throws<InvalidOperationException>(() => manager.Update(0f, 0f));
    }

    [Fact]
    public void Shutdown_forgets_modules_without_releasing_them()
    {
        var manager = new ModuleManager();
        manager.AddModule("a", new RecordingModule("a", m_Calls));

        manager.Shutdown();

        Assert.False(manager.HasModule("a"));
        Assert.Empty(m_Calls);
    }

    private sealed class RecordingModule : ModuleBase
    {
        private readonly string m_Name;
        private readonly List<string> m_Calls;

        public RecordingModule(string name, List<string> calls)
        {
            m_Name = name;
            m_Calls = calls;
        }

        public bool Fail { get; set; }

        public Action? OnEachUpdate { get; init; }

        public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
        {
            // Invariant formatting keeps 0.5 as "0.5" under a culture with a decimal comma.
            // Logging comes before the callback and the throw, so a failing update is recorded
            // too.
            m_Calls.Add(FormattableString.Invariant($"{m_Name} {elapseSeconds} {realElapseSeconds}"));
            OnEachUpdate?.Invoke();
            if (Fail)
            {
                throw new InvalidOperationException("module update failed");
            }
        }

        public override void OnRelease() => m_Calls.Add(m_Name + " released");
    }
}
