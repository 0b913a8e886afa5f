/*
 * Checks the engine's clock and frame loop by running frames of chosen length. It covers scaled
 * and unscaled time, the number of fixed steps in a frame, refused settings, and the rule that
 * only one engine runs at a time. Frame lengths are mostly binary fractions such as 0.25 or 1/64,
 * so exact comparison works. FixedCounter records what a component sees in each fixed step.
 */
using Host.Testing;

namespace Host.Tests;

[Collection(ProcessStateCollection.Name)]
public sealed class FrameLoopTests : EngineTestBase
{
    [Fact]
    public void Time_advances_scaled_and_unscaled_per_frame()
    {
        Host.RunFrame(0.25);
        Assert.Equal(1, Time.FrameCount);
        Assert.Equal(0.25f, Time.DeltaTime);
        Assert.Equal(0.25, Time.Elapsed);

        // At half speed a frame of 0.25 s adds 0.125 to the scaled time, 0.25 + 0.125 = 0.375,
        // while the unscaled time reaches 0.5.
        Time.TimeScale = 0.5f;
        Host.RunFrame(0.25);
        Assert.Equal(0.125f, Time.DeltaTime);
        Assert.Equal(0.25f, Time.UnscaledDeltaTime);
        Assert.Equal(0.375, Time.Elapsed);
        Assert.Equal(0.5, Time.UnscaledElapsed);
        Assert.Equal(0.5, Time.RealtimeSinceStartup);

        Time.TimeScale = 0f;
        Host.RunFrame(0.25);
        Assert.Equal(0f, Time.DeltaTime);
        Assert.Equal(0.375, Time.Elapsed);
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.TimeScale = -1f);
    }

    [Fact]
    public void Time_settings_out_of_range_are_refused_whether_set_on_the_time_or_in_the_settings()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.FixedDeltaTime = 0f);
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.MaximumDeltaTime = 0f);
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.MaximumDeltaTime = float.NaN);

        // The first engine must go before another can be built, or the constructor would fail for
        // that reason instead. The base class disposes the host once more after the test, so a
        // second Dispose has to be harmless.
        Host.Dispose();
        Assert.Throws<ArgumentOutOfRangeException>(() => new Engine(new ManualClock(), new EngineSettings { TimeScale = -1f }));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Engine(new ManualClock(), new EngineSettings { MaximumDeltaTime = -1f }));
        // A constructor that refuses its settings must not leave a half-built engine as the
        // current one.
        Assert.Null(Engine.Current);
    }

    /// <summary>
    /// With steps of 1/64 s, a frame of 3/64 s gives 3. A frame of 0.3 s would need 19 whole steps
    /// but stops at 5, the same as 10 s, and is reported as running slowly.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 64, 1, false)]
    [InlineData(3.0 / 64, 3, false)]
    [InlineData(0.3, 5, true)]
    [InlineData(10.0, 5, true)]
    public void Fixed_steps_follow_the_frame_and_a_long_frame_is_clamped(double frameSeconds, int expectedSteps, bool slow)
    {
        var counter = new SceneObject("f").AddComponent<FixedCounter>();
        Host.RunFrame(frameSeconds);
        Assert.Equal(expectedSteps, counter.Steps);
        Assert.Equal(slow, Engine.Time.IsRunningSlowly);
        // Inside a fixed step Time.DeltaTime is the step length, whatever the frame took.
        Assert.All(counter.Deltas, d => Assert.Equal(1f / 64f, d));
        Assert.True(Time.DeltaTime <= Time.MaximumDeltaTime);
    }

    [Fact]
    public void No_fixed_steps_run_while_time_is_stopped()
    {
        var counter = new SceneObject("f").AddComponent<FixedCounter>();
        Time.TimeScale = 0f;
        Host.RunFrames(10);
        Assert.Equal(0, counter.Steps);
    }

    [Fact]
    public void Application_settings_are_read_and_written_through_the_engine()
    {
        Application.TargetFrameRate = 30;
        Application.RunInBackground = true;
        Application.SleepTimeout = SleepTimeouts.NeverSleep;
        Assert.Equal(30, Engine.Settings.TargetFrameRate);
        Assert.True(Engine.Settings.RunInBackground);
        Assert.Equal(-1, Engine.Settings.SleepTimeout);
        Assert.False(Application.IsEditor);
        Assert.True(Directory.Exists(Application.PersistentFolder));

        Assert.False(Application.IsQuitRequested);
        Application.Quit();
        Assert.True(Application.IsQuitRequested);
    }

    [Fact]
    public void RunUntil_counts_frames_and_gives_up_after_the_limit()
    {
        // The condition is tested before the first frame, so one that already holds costs no
        // frames.
        Assert.Equal(0, Host.RunUntil(() => true));
        Assert.Equal(3, Host.RunUntil(() => Time.FrameCount == 3));
        Assert.Throws<TimeoutException>(() => Host.RunUntil(() => false, maxFrames: 5));
        // Three frames from the second call and the five used up before the timeout.
        Assert.Equal(8, Time.FrameCount);
    }

    [Fact]
    public void A_second_engine_cannot_run_beside_the_first()
    {
        Assert.Same(Engine, Engine.Current);
        Assert.Throws<InvalidOperationException>(() => new Engine(new ManualClock()));
    }

    private sealed class FixedCounter : ScriptComponent
    {
        public int Steps;
        public List<float> Deltas = [];

        protected override void FixedUpdate()
        {
            Steps++;
            Deltas.Add(Time.DeltaTime);
            Assert.True(Time.InFixedStep);
        }
    }
}
