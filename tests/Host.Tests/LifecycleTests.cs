namespace Host.Tests;

[Collection(ProcessStateCollection.Name)]
public sealed class LifecycleTests : EngineTestBase
{
    [Fact]
    public void Callbacks_run_in_lifecycle_order_over_frames()
    {
        var so = new SceneObject("a");
        so.AddComponent<Probe>();
        Assert.Equal(["a.Awake", "a.OnEnable"], Journal.Events);

        Host.RunFrames(2);
        Assert.Equal(
            ["a.Awake", "a.OnEnable", "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate", "a.FixedUpdate", "a.Update", "a.LateUpdate"],
            Journal.Events);
    }

    [Fact]
    public void Component_added_during_update_wakes_at_once_and_starts_before_its_first_update()
    {
        var spawner = new SceneObject("spawner").AddComponent<Probe>();
        spawner.OnUpdateAction = p =>
        {
            Journal.Add("spawning");
            new SceneObject("child").AddComponent<Probe>();
            Journal.Add("spawned");
            p.OnUpdateAction = null;
        };
        Host.RunFrame();
        Assert.Equal(
            ["spawner.Awake", "spawner.OnEnable", "spawner.Start", "spawner.FixedUpdate", "spawner.Update",
             "spawning", "child.Awake", "child.OnEnable", "spawned", "spawner.LateUpdate"],
            Journal.Events);

        Journal.Clear();
        Host.RunFrame();
        Assert.Equal(["child.Start", "child.FixedUpdate", "child.Update", "child.LateUpdate"], Journal.For("child"));
    }

    [Fact]
    public void Inactive_objects_wake_when_activated_and_disable_when_deactivated()
    {
        var parent = new SceneObject("p");
        parent.SetActive(false);
        var child = new SceneObject("c", parent.Transform);
        child.AddComponent<Probe>();
        Host.RunFrame();
        Assert.Empty(Journal.Events);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);

        parent.SetActive(true);
        Assert.Equal(["c.Awake", "c.OnEnable"], Journal.Events);

        parent.SetActive(false);
        Host.RunFrame();
        Assert.Equal(["c.Awake", "c.OnEnable", "c.OnDisable"], Journal.Events);

        parent.SetActive(true);
        Host.RunFrame();
        Assert.Equal(["c.Awake", "c.OnEnable", "c.OnDisable", "c.OnEnable", "c.Start", "c.FixedUpdate", "c.Update", "c.LateUpdate"], Journal.Events);
    }

    [Fact]
    public void Disabled_component_gets_no_updates_and_starts_only_once_enabled()
    {
        var probe = new SceneObject("a").AddComponent<Probe>();
        probe.Enabled = false;
        Host.RunFrames(2);
        Assert.Equal(["a.Awake", "a.OnEnable", "a.OnDisable"], Journal.Events);

        probe.Enabled = true;
        Host.RunFrame();
        Assert.Equal(["a.Awake", "a.OnEnable", "a.OnDisable", "a.OnEnable", "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate"], Journal.Events);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_destroys_children_too()
    {
        var parent = new SceneObject("p");
        parent.AddComponent<Probe>();
        var child = new SceneObject("c", parent.Transform);
        child.AddComponent<Probe>();
        Host.RunFrame();
        Journal.Clear();

        EngineObject.Destroy(parent);
        Assert.False(parent.IsDestroyed);
        Assert.True(parent != null);
        Host.RunFrame();

        Assert.Equal(["p.FixedUpdate", "c.FixedUpdate", "p.Update", "c.Update", "p.LateUpdate", "c.LateUpdate", "p.OnDisable", "c.OnDisable", "p.OnDestroy", "c.OnDestroy"], Journal.Events);
        Assert.True(parent == null);
        Assert.True(child == null);
        Assert.Null(SceneObject.Find("c"));

        Journal.Clear();
        Host.RunFrame();
        Assert.Empty(Journal.Events);
    }

    [Fact]
    public void DestroyImmediate_of_a_component_removes_it_at_once()
    {
        var so = new SceneObject("a");
        var probe = so.AddComponent<Probe>();
        EngineObject.DestroyImmediate(probe);
        Assert.Equal(["a.Awake", "a.OnEnable", "a.OnDisable", "a.OnDestroy"], Journal.Events);
        Assert.Null(so.GetComponent<Probe>());
        Assert.Equal(1, so.ComponentCount);
        Assert.Throws<InvalidOperationException>(() => EngineObject.DestroyImmediate(so.Transform));
    }

    [Fact]
    public void A_component_disabled_in_a_walk_that_grew_the_list_is_not_updated_in_it()
    {
        var first = new SceneObject("first").AddComponent<Probe>();
        var later = new SceneObject("later").AddComponent<Probe>();
        // Two groups that started at different times and were disabled again: the update list never held both.
        var spares = new List<Probe>();
        for (var group = 0; group < 2; group++)
        {
            var members = Enumerable.Range(0, 20).Select(_ => new SceneObject("spare").AddComponent<Probe>()).ToList();
            Host.RunFrame();
            members.ForEach(p => p.Enabled = false);
            Host.RunFrame();
            spares.AddRange(members);
        }

        first.OnUpdateAction = _ =>
        {
            first.OnUpdateAction = null;
            spares.ForEach(p => p.Enabled = true);
            later.Enabled = false;
        };
        Journal.Clear();

        Host.RunFrame();

        Assert.Contains("first.Update", Journal.Events);
        Assert.DoesNotContain("later.Update", Journal.Events);
        Assert.DoesNotContain("spare.Update", Journal.Events);
        Journal.Clear();
        Host.RunFrame();
        Assert.Equal(40, Journal.Events.Count(e => e == "spare.Update"));
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_frame_goes_on()
    {
        new SceneObject("bad").AddComponent<Thrower>();
        new SceneObject("good").AddComponent<Probe>();

        Host.RunFrames(3);

        Assert.Equal(3, Journal.For("good").Count(e => e == "good.Update"));
        Assert.Equal(3, Journal.For("good").Count(e => e == "good.LateUpdate"));
        Assert.Equal(3, Host.Logs.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains("update failed", StringComparison.Ordinal)));
        Assert.True(Host.Logs.Contains(LogLevel.Error, "awake failed"));
        Assert.Equal(3, Time.FrameCount);
    }

    [Fact]
    public void Pause_and_quit_reach_every_woken_component()
    {
        new SceneObject("a").AddComponent<Probe>();
        var b = new SceneObject("b").AddComponent<Probe>();
        b.Enabled = false;
        Journal.Clear();

        Engine.SetPaused(true);
        Engine.SetPaused(true);
        Engine.SetPaused(false);
        Engine.Quit();

        Assert.Equal(
            ["a.Pause(True)", "b.Pause(True)", "a.Pause(False)", "b.Pause(False)", "a.Quit", "b.Quit", "a.OnDisable", "a.OnDestroy", "b.OnDestroy"],
            Journal.Events);
    }

    private sealed class Thrower : ScriptComponent
    {
        protected override void Awake() => throw new InvalidOperationException("awake failed");

        protected override void Update() => throw new InvalidOperationException("update failed");
    }
}
