/*
 * Feeds a PauseTracker one window state per frame and checks what it reports. Sample answers null
 * while nothing changes, true on going to the background and false on coming back; minimised or
 * unfocused each count as background.
 */
using Host.Desktop;

namespace Desktop.Tests;

public class PauseTrackerTests
{
    // Samples, one a frame: F focused, U unfocused, M minimised and unfocused, MF minimised yet
    // still reported focused. Calls: P pause, R resume.
    [Theory]
    [InlineData("F F F", "")]
    [InlineData("U", "P")]
    [InlineData("F U U U F F", "P R")]
    [InlineData("F M M F", "P R")]
    [InlineData("F MF F", "P R")]
    [InlineData("F U M U F", "P R")]
    [InlineData("F M U M F", "P R")]
    [InlineData("F U F U F", "P R P R")]
    [InlineData("F M F U F M", "P R P R P")]
    public void Pauses_and_resumes_only_when_the_window_goes_to_the_background_or_comes_back(string samples, string calls)
    {
        var tracker = new PauseTracker();
        var seen = new List<string>();

        foreach (string sample in samples.Split(' '))
        {
            // "MF" starts with M and ends with F, so it is minimised and focused at once; "M"
            // alone is minimised and unfocused.
            if (tracker.Sample(minimised: sample.StartsWith('M'), focused: sample.EndsWith('F')) is { } paused)
            {
                seen.Add(paused ? "P" : "R");
                Assert.Equal(paused, tracker.IsPaused);
            }
        }

        Assert.Equal(calls, string.Join(' ', seen));
    }

    [Fact]
    public void Sampling_allocates_nothing()
    {
        var tracker = new PauseTracker();
        // The first run takes any one-time allocations, so the second measures Sample alone.
        Run(tracker);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Run(tracker);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        static void Run(PauseTracker tracker)
        {
            for (int i = 0; i < 1000; i++)
            {
                // The two remainders mix all four states: i = 0 is minimised and unfocused, 1
                // focused only, 3 unfocused only, 7 minimised yet focused.
                _ = tracker.Sample(minimised: i % 7 == 0, focused: i % 3 != 0);
            }
        }
    }
}
