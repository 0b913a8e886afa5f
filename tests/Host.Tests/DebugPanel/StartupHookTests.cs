/*
 * Checks that methods marked RunAfterFirstSceneLoad in the listed startup assemblies run once, at
 * the first frame and ahead of Start. StartupProbe holds the marked methods, and they write to a
 * static list that StartRecorder also uses, so the list shows the order.
 */
using Host.Testing;

namespace Host.Tests.DebugPanel;

[Collection(ProcessStateCollection.Name)]
public sealed class StartupHookTests
{
    [Fact]
    public void Marked_static_methods_run_once_at_the_first_frame_before_any_start()
    {
        // The list is static and outlives a test, so it is emptied first.
        StartupProbe.Calls.Clear();
        using var host = new HeadlessEngine(new EngineSettings { StartupAssemblies = [typeof(StartupProbe).Assembly] });
        new SceneObject("starter").AddComponent<StartRecorder>();
        Assert.Empty(StartupProbe.Calls);

        host.RunFrames(3);

        // Three frames ran, yet each entry appears once. The failing hook stops neither the frame
        // nor Start, and "instance" is missing because a non-static method is logged instead of
        // called.
        Assert.Equal(["hook", "failing hook", "Start"], StartupProbe.Calls);
        Assert.True(host.Logs.Contains(LogLevel.Error, "StartupProbe.NotStatic must be static"));
        Assert.True(host.Logs.Contains(LogLevel.Error, "hook failed"));
    }

    [Fact]
    public void Without_startup_assemblies_no_hook_runs()
    {
        StartupProbe.Calls.Clear();
        using var host = new HeadlessEngine();

        host.RunFrame();

        Assert.Empty(StartupProbe.Calls);
    }

    private sealed class StartRecorder : ScriptComponent
    {
        protected override void Start() => StartupProbe.Calls.Add("Start");
    }
}

internal sealed class StartupProbe
{
    public static List<string> Calls { get; } = [];

    [RunAfterFirstSceneLoad]
    public static void Hook() => Calls.Add("hook");

    [RunAfterFirstSceneLoad]
    public static void FailingHook()
    {
        Calls.Add("failing hook");
        throw new InvalidOperationException("hook failed");
    }

    [RunAfterFirstSceneLoad]
    public void NotStatic() => Calls.Add("instance");
}
