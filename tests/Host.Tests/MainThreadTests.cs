namespace Host.Tests;

[Collection(ProcessStateCollection.Name)]
public sealed class MainThreadTests : EngineTestBase
{
    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_main_thread_in_the_next_frame()
    {
        var ranOn = -1;
        var worker = new Thread(() => Engine.MainThread.Post(() => ranOn = Environment.CurrentManagedThreadId));
        worker.Start();
        worker.Join();
        Assert.Equal(-1, ranOn);

        Host.RunFrame();

        Assert.Equal(Engine.MainThreadId, ranOn);
    }

    [Fact]
    public void An_await_resumes_on_the_main_thread_through_the_synchronization_context()
    {
        // The test runner puts its own context on the test method's thread; a program's main thread has the engine's.
        SynchronizationContext.SetSynchronizationContext(Engine.SynchronizationContext);
        var gate = new TaskCompletionSource(TaskCreationOptions.None);
        var resumedOn = -1;
        var flow = Flow();
        var worker = new Thread(() => gate.SetResult());
        worker.Start();
        worker.Join();
        Assert.Equal(-1, resumedOn);

        Host.RunFrame();

        Assert.Equal(Engine.MainThreadId, resumedOn);
        Assert.True(flow.IsCompletedSuccessfully);

        async Task Flow()
        {
            await gate.Task;
            resumedOn = Environment.CurrentManagedThreadId;
        }
    }

    [Fact]
    public void A_throwing_item_is_logged_and_the_drain_goes_on_while_items_posted_during_it_wait()
    {
        var ran = new List<string>();
        Engine.MainThread.Post(() => throw new InvalidOperationException("posted failure"));
        Engine.MainThread.Post(() =>
        {
            ran.Add("second");
            Engine.MainThread.Post(() => ran.Add("later"));
        });

        Host.RunFrame();
        Assert.Equal(["second"], ran);
        Assert.True(Host.Logs.Contains(LogLevel.Error, "posted failure"));

        Host.RunFrame();
        Assert.Equal(["second", "later"], ran);
    }

    [Fact]
    public void Disposing_the_engine_takes_its_context_and_itself_off_the_thread()
    {
        SynchronizationContext.SetSynchronizationContext(Engine.SynchronizationContext);
        Host.Dispose();
        Assert.IsNotType<MainThreadSynchronizationContext>(SynchronizationContext.Current);
        Assert.Null(Engine.Current);
    }
}
