/*
 * Drives a PerformanceTest component frame by frame in a headless engine and checks its stages,
 * totals, score, callbacks and draws. FakeDrawStopwatch replaces real time: each Reset moves on to
 * the next frame's cost and the last cost then repeats, so results are exact. With three run
 * frames, a run ends on the sixth RunFrame after StartTest, and the fourth to sixth are the ones
 * that draw. Tests therefore count frames precisely, and a change in the waiting stages shifts
 * most of those counts.
 */
using Game.Render.PerformanceTesting;
using Host;
using Host.Drawing;
using Host.Rendering;
using Host.Testing;

namespace Game.Tests.Render;

// With every draw of a frame taking c ms, the running totals added up are c, 3c, 6c, 10c, ...: at 1 ms a frame
// stops after 4 draws with a time sum of 10 (score 0.4), at 2 ms after 3 draws with 12 (score 0.25).
[Collection(ProcessStateCollection.Name)]
public sealed class PerformanceTestTests : IDisposable
{
    private readonly HeadlessEngine _host = new();
    private readonly PerformanceTest _test;

    public PerformanceTestTests()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        _test = camera.SceneObject.AddComponent<PerformanceTest>();
        _test.MaxRunFrameCount = 3;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_run_prepares_waits_the_skip_frames_measures_and_ends_once_with_the_component_disabled()
    {
        _test.Stopwatch = new FakeDrawStopwatch(1);
        int ended = 0;
        _test.StartTest(() => ended++);
        var stages = new List<PerformanceTest.TestStage>();
        // One frame more than the run needs, to show that the stage stays at End and the callback
        // is not called again. The third frame only switches to Running; drawing starts in the
        // fourth.
        for (int i = 0; i < 7; i++)
        {
            _host.RunFrame();
            stages.Add(_test.Stage);
        }

        Assert.Equal(
            [
                PerformanceTest.TestStage.WaitRunning, PerformanceTest.TestStage.WaitRunning, PerformanceTest.TestStage.Running,
                PerformanceTest.TestStage.Running, PerformanceTest.TestStage.Running, PerformanceTest.TestStage.End, PerformanceTest.TestStage.End,
            ],
            stages);
        Assert.Equal(1, ended);
        Assert.False(_test.Enabled);
        // Three measured frames, each with 4 draws and a time sum of 10.
        Assert.Equal((12, 30L), (_test.TotalDrawTimes, _test.TotalDrawMilliseconds));
    }

    [Fact]
    public void Fewer_than_three_run_frames_are_raised_to_three()
    {
        _test.MaxRunFrameCount = 1;
        _test.Stopwatch = new FakeDrawStopwatch(1);
        _test.StartTest(null);

        _host.RunFrames(6);

        Assert.Equal(PerformanceTest.TestStage.End, _test.Stage);
        // The minimum is written back to the property, not just used for this run.
        Assert.Equal(3, _test.MaxRunFrameCount);
        Assert.Equal(12, _test.TotalDrawTimes);
    }

    /// <summary>
    /// Each row holds the draw costs per frame, the worst frame, the best frame and the score.
    /// Statistics takes score, draws and time sum. In the first row the totals are 11 draws and 32;
    /// taking away 3 and 12, then 4 and 10, leaves 4 / 10.
    /// </summary>
    public static TheoryData<long[], PerformanceTest.Statistics, PerformanceTest.Statistics, float> ScoreCases => new()
    {
        // frames 4/10, 3/12, 4/10: the worst is the second, the best the first (the third only equals it)
        { [1, 2, 1], new(0.25f, 3, 12), new(0.4f, 4, 10), 4f / 10f },
        // every frame alike: that frame is left out twice and the score stays
        { [1, 1, 1], new(0.4f, 4, 10), new(0.4f, 4, 10), 4f / 10f },
        // 3/12, 4/10, 2/12 (at 4 ms the totals are 4, 8)
        { [2, 1, 4], new(2f / 12f, 2, 12), new(0.4f, 4, 10), 3f / 12f },
    };

    [Theory]
    [MemberData(nameof(ScoreCases))]
    public void The_score_leaves_out_the_worst_and_the_best_frame(long[] costs, PerformanceTest.Statistics min, PerformanceTest.Statistics max, float expected)
    {
        _test.Stopwatch = new FakeDrawStopwatch(costs);
        _test.StartTest(null);

        _host.RunFrames(6);

        Assert.Equal(min, _test.MinScoreStat);
        Assert.Equal(max, _test.MaxScoreStat);
        Assert.Equal(expected, _test.Score);
    }

    [Fact]
    public void A_frame_stops_at_the_most_draws_even_when_no_time_passes()
    {
        _test.MaxDrawTimes = 7;
        // At 0 ms the time sum never grows, so only the draw limit can end a frame: 3 frames of 7
        // draws make 21.
        _test.Stopwatch = new FakeDrawStopwatch(0);
        _test.StartTest(null);

        _host.RunFrames(6);

        Assert.Equal((21, 0L), (_test.TotalDrawTimes, _test.TotalDrawMilliseconds));
    }

    [Fact]
    public void A_second_run_keeps_the_first_score_while_its_totals_start_again()
    {
        _test.Stopwatch = new FakeDrawStopwatch(1);
        _test.StartTest(null);
        _host.RunFrames(6);
        Assert.Equal(0.4f, _test.Score);

        _test.Stopwatch = new FakeDrawStopwatch(2);
        _test.StartTest(null);
        // This frame only prepares the second run: the totals are cleared, while the score is
        // replaced only when the run ends.
        _host.RunFrame();
        Assert.Equal((0, 0L), (_test.TotalDrawTimes, _test.TotalDrawMilliseconds));
        // Brings the second run to its fourth frame, the first that draws, with 3 draws at 2 ms.
        _host.RunFrames(3);

        Assert.Equal(0.4f, _test.Score);
        Assert.Equal(3, _test.TotalDrawTimes);
        _host.RunFrames(2);
        Assert.Equal(0.25f, _test.Score);
    }

    [Fact]
    public void Only_the_callback_of_the_last_start_is_called()
    {
        _test.Stopwatch = new FakeDrawStopwatch(1);
        var calls = new List<string>();
        _test.StartTest(() => calls.Add("first"));
        // Four frames take the first run into its measuring, so the second start interrupts it.
        // The ten frames below are more than a whole run, enough for a leftover first callback to
        // show up.
        _host.RunFrames(4);
        _test.StartTest(() => calls.Add("second"));

        _host.RunFrames(10);

        Assert.Equal(["second"], calls);
    }

    [Fact]
    public void A_callback_that_starts_the_next_run_keeps_that_run_s_callback()
    {
        _test.Stopwatch = new FakeDrawStopwatch(1);
        var calls = new List<string>();
        // The callback starts a run while the component is still ending the last one. If the
        // component cleared its stored callback after this call instead of before it, the second
        // one would be lost.
        _test.StartTest(() =>
        {
            calls.Add("first");
            _test.StartTest(() => calls.Add("second"));
        });

        _host.RunFrames(12);

        Assert.Equal(["first", "second"], calls);
    }

    [Fact]
    public void Each_test_draw_is_a_fan_of_transparent_lines_from_the_object_s_origin()
    {
        _test.Stopwatch = new FakeDrawStopwatch(1);
        _test.StartTest(null);
        _host.RunFrames(4);

        var lines = _host.Backend.Commands.Where(c => c.Kind == DrawCommandKind.Line).ToList();
        // The fourth frame is the first to draw: 4 draws at 1 ms, each of 10 lines.
        Assert.Equal(4 * 10, lines.Count);
        Assert.All(lines, l => Assert.Equal(new Color(1f, 1f, 1f, 0f), l.Color));
        var camera = _test.GetComponent<Camera>()!;
        var origin = camera.WorldToScreenPoint(camera.Transform.Position);
        // The first line ends 3 units along the object's local X axis, projected to the screen.
        var firstTip = camera.WorldToScreenPoint(camera.Transform.TransformPoint(new Vector3(3f, 0f, 0f)));
        Assert.All(lines, l => Assert.Equal(new Vector2(origin.X, origin.Y), l.From));
        Assert.Equal(new Vector2(firstTip.X, firstTip.Y), lines[0].To);
        // Ten different end points show that the lines of one draw spread out and do not cover
        // each other.
        Assert.Equal(10, lines.Take(10).Select(l => l.To).Distinct().Count());
    }

    [Fact]
    public void Measured_frames_allocate_nothing_after_warm_up()
    {
        _test.Stopwatch = new FakeDrawStopwatch(1);
        // Keeps the run from ending while memory is being counted.
        _test.MaxRunFrameCount = int.MaxValue;
        _test.StartTest(null);
        // Gets through preparation and five drawing frames first, so that one-time allocations
        // fall before the count begins.
        _host.RunFrames(8);

        // Counts this thread only, so the check covers work that RunFrames does on the calling
        // thread.
        long before = GC.GetAllocatedBytesForCurrentThread();
        _host.RunFrames(8);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(PerformanceTest.TestStage.Running, _test.Stage);
    }

    [Fact]
    public void Auto_start_runs_without_a_caller_and_without_it_nothing_runs()
    {
        _host.RunFrames(5);
        // End is also the stage of a component that was never started, so the zero draws are what
        // show that nothing ran.
        Assert.Equal(PerformanceTest.TestStage.End, _test.Stage);
        Assert.Equal(0, _test.TotalDrawTimes);

        var auto = new SceneObject("auto camera");
        // Inactive until AutoStart, the frame count and the stopwatch are set, so that they are in
        // place when the component wakes.
        auto.SetActive(false);
        auto.AddComponent<Camera>();
        var test = auto.AddComponent<PerformanceTest>();
        test.AutoStart = true;
        test.MaxRunFrameCount = 3;
        test.Stopwatch = new FakeDrawStopwatch(1);
        auto.SetActive(true);
        _host.RunFrames(6);

        Assert.Equal(PerformanceTest.TestStage.End, test.Stage);
        Assert.Equal(0.4f, test.Score);
    }
}
