using System.Collections;

namespace Host.Tests;

[Collection(ProcessStateCollection.Name)]
public sealed class RoutineTests : EngineTestBase
{
    private readonly Runner _runner;

    public RoutineTests()
    {
        _runner = new SceneObject("runner").AddComponent<Runner>();
    }

    [Fact]
    public void The_first_step_runs_at_once_and_each_later_step_once_per_frame()
    {
        var handle = _runner.StartRoutine(Steps("r", null, null));
        Assert.Equal(["r.0"], Journal.Events);
        Assert.True(handle.IsRunning);

        Host.RunFrame();
        Assert.Equal(["r.0", "r.1"], Journal.Events);
        Host.RunFrame();
        Assert.Equal(["r.0", "r.1", "r.2"], Journal.Events);
        Assert.False(handle.IsRunning);
        Assert.Equal(0, Engine.RoutineCount);
    }

    [Fact]
    public void Scaled_seconds_stop_with_time_scale_zero_while_real_seconds_go_on()
    {
        var scaled = _runner.StartRoutine(Steps("scaled", new WaitSeconds(0.5f)));
        var real = _runner.StartRoutine(Steps("real", new WaitRealSeconds(0.5f)));
        Time.TimeScale = 0f;

        Assert.Equal(32, Host.RunUntil(() => real.IsDone));
        Assert.True(scaled.IsRunning);
        Host.RunFrames(100);
        Assert.True(scaled.IsRunning);

        Time.TimeScale = 2f;
        Assert.Equal(16, Host.RunUntil(() => scaled.IsDone));
    }

    [Fact]
    public void End_of_frame_resumes_after_late_update_and_drawing()
    {
        new SceneObject("order").AddComponent<OrderProbe>();
        Host.RunFrame();
        Journal.Clear();
        _runner.StartRoutine(EndOfFrameLoop());

        Host.RunFrames(2);

        Assert.Equal(
            ["update", "late", "draw", "eof", "update", "late", "draw", "eof"],
            Journal.Events.Where(e => e != "started"));
    }

    [Fact]
    public void A_nested_routine_runs_to_its_end_before_the_outer_one_goes_on()
    {
        _runner.StartRoutine(Outer());
        Host.RunFrames(3);
        Assert.Equal(["outer.0", "inner.0", "inner.1", "inner.2", "outer.1"], Journal.Events);
    }

    [Fact]
    public void Routines_stop_by_handle_or_by_name_and_names_reach_only_named_routines()
    {
        var unnamed = _runner.StartRoutine(Forever("unnamed"));
        var named = _runner.StartRoutine("loop", Forever("named"));
        var other = _runner.StartRoutine("other", Forever("other"));
        Assert.Equal("loop", named.Name);

        _runner.StopRoutine("loop");
        Assert.False(named.IsRunning);
        Assert.True(unnamed.IsRunning);

        _runner.StopRoutine(unnamed);
        Assert.False(unnamed.IsRunning);
        Assert.True(other.IsRunning);

        var elsewhere = new SceneObject("elsewhere").AddComponent<Runner>();
        elsewhere.StopRoutine(other);
        Assert.True(other.IsRunning);
        _runner.StopAllRoutines();
        Assert.Equal(0, Engine.RoutineCount);
    }

    [Fact]
    public void A_stale_handle_cannot_stop_the_routine_that_reuses_its_record()
    {
        var first = _runner.StartRoutine(Steps("first"));
        Assert.False(first.IsRunning);
        var second = _runner.StartRoutine(Forever("second"));

        _runner.StopRoutine(first);

        Assert.True(second.IsRunning);
        Assert.NotEqual(first, second);
        Assert.True(RoutineHandle.None.IsNone);
        Assert.False(RoutineHandle.None.IsRunning);
    }

    [Fact]
    public void Routines_die_with_their_component_and_when_the_object_goes_inactive()
    {
        var onDestroyed = _runner.StartRoutine(Forever("a"));
        EngineObject.DestroyImmediate(_runner);
        Assert.False(onDestroyed.IsRunning);

        var other = new SceneObject("other").AddComponent<Runner>();
        var onInactive = other.StartRoutine(Forever("b"));
        other.SceneObject.SetActive(false);
        Assert.False(onInactive.IsRunning);

        var refused = other.StartRoutine(Forever("c"));
        Assert.True(refused.IsNone);
        Assert.True(Host.Logs.Contains(LogLevel.Warning, "Routine not started"));
        Host.RunFrames(2);
        Assert.Equal(["a.0", "b.0"], Journal.Events);
    }

    [Fact]
    public void A_routine_waits_for_an_operation_or_for_another_routine()
    {
        var operation = new Operation();
        var waiter = _runner.StartRoutine(Steps("op", operation));
        var follower = _runner.StartRoutine(Steps("follow", waiter));
        Host.RunFrames(3);
        Assert.Equal(["op.0", "follow.0"], Journal.Events);

        operation.IsDone = true;
        Host.RunFrame();
        Assert.Equal(["op.0", "follow.0", "op.1", "follow.1"], Journal.Events);
        Assert.True(follower.IsDone);
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_ends_while_the_others_go_on()
    {
        var bad = _runner.StartRoutine(Throwing());
        var good = _runner.StartRoutine(Forever("good"));
        Host.RunFrames(2);
        Assert.False(bad.IsRunning);
        Assert.True(good.IsRunning);
        Assert.True(Host.Logs.Contains(LogLevel.Error, "routine failed"));
        Assert.Equal(3, Journal.For("good").Length);
    }

    private static IEnumerator Steps(string name, params object?[] waits)
    {
        Journal.Add($"{name}.0");
        for (var i = 0; i < waits.Length; i++)
        {
            yield return waits[i];
            Journal.Add($"{name}.{i + 1}");
        }
    }

    private static IEnumerator Forever(string name)
    {
        while (true)
        {
            Journal.Add($"{name}.0");
            yield return null;
        }
    }

    private static IEnumerator Outer()
    {
        Journal.Add("outer.0");
        yield return Steps("inner", null, null);
        Journal.Add("outer.1");
    }

    private static IEnumerator EndOfFrameLoop()
    {
        Journal.Add("started");
        while (true)
        {
            yield return WaitEndOfFrame.Instance;
            Journal.Add("eof");
        }
    }

    private static IEnumerator Throwing()
    {
        yield return null;
        throw new InvalidOperationException("routine failed");
    }

    private sealed class Runner : ScriptComponent
    {
    }

    private sealed class Operation : IWaitable
    {
        public bool IsDone { get; set; }
    }

    private sealed class OrderProbe : ScriptComponent
    {
        protected override void Update() => Journal.Add("update");

        protected override void LateUpdate() => Journal.Add("late");

        protected override void OnDraw(Drawing.DrawList draw) => Journal.Add("draw");
    }
}
