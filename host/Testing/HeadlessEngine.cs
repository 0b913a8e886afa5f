using Host.Drawing;

namespace Host.Testing;

/// <summary>
/// An engine for tests: a manual clock, a recording backend, a log capture and a persistent data
/// folder of its own (deleted on dispose). Frames advance the clock by FrameSeconds and then run.
/// </summary>
public sealed class HeadlessEngine : IDisposable
{
    private readonly string _dataFolder;

    public HeadlessEngine(EngineSettings? settings = null)
    {
        settings ??= new EngineSettings();
        _dataFolder = Path.Combine(Path.GetTempPath(), "host-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dataFolder);
        settings.PersistentFolder = _dataFolder;
        Logs = new LogCapture();
        Engine = new Engine(Clock, settings, Backend);
    }

    public Engine Engine { get; }

    public ManualClock Clock { get; } = new();

    public RecordingRenderBackend Backend { get; } = new();

    public LogCapture Logs { get; }

    // Real seconds each frame takes; 1/64 keeps sums exact in binary floating point.
    public double FrameSeconds { get; set; } = 1.0 / 64.0;

    public InputState Input => Engine.Input;

    public void RunFrame() => RunFrame(FrameSeconds);

    public void RunFrame(double seconds)
    {
        Clock.Advance(seconds);
        Engine.Step();
    }

    public void RunFrames(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        for (var i = 0; i < count; i++)
        {
            RunFrame();
        }
    }

    // Runs frames until the condition holds (checked before each frame) and returns how many ran;
    // fails when it still does not hold after maxFrames.
    public int RunUntil(Func<bool> condition, int maxFrames = 1000)
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (var frames = 0; frames <= maxFrames; frames++)
        {
            if (condition())
            {
                return frames;
            }

            if (frames < maxFrames)
            {
                RunFrame();
            }
        }

        throw new TimeoutException($"The condition did not hold within {maxFrames} frames.");
    }

    // Runs frames until at least this many real seconds have passed on the clock.
    public void RunFor(double seconds)
    {
        var end = Clock.Seconds + seconds - 1e-9;
        while (Clock.Seconds < end)
        {
            RunFrame();
        }
    }

    public void Dispose()
    {
        try
        {
            Engine.Dispose();
        }
        finally
        {
            Logs.Dispose();
            if (Directory.Exists(_dataFolder))
            {
                Directory.Delete(_dataFolder, recursive: true);
            }
        }
    }
}
