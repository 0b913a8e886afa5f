namespace Host.Desktop;

/// <summary>The same frame loop as the window's, without a window: paced to the target frame rate, nothing drawn on screen.</summary>
public static class HeadlessRunner
{
    /// <summary>Runs until the frames are done, the application quits or <paramref name="stop"/> fires.</summary>
    public static void Run(Engine engine, RunOptions options, CancellationToken stop = default)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(options);
        options.BeforeFirstFrame?.Invoke();
        int frameRate = options.FrameRate(engine);
        var pacer = new FramePacer(frameRate);
        var end = new RunEnd(options, engine, stop);
        int frames = 0;
        while (!end.IsDone(frames))
        {
            if (options.FrameRate(engine) != frameRate)
            {
                frameRate = options.FrameRate(engine);
                pacer.SetFrameRate(frameRate);
            }

            engine.Step();
            frames++;
            if (frames == 1)
            {
                Log.Info("Headless", $"first frame after {StartupTimer.MillisecondsSinceProcessStart():F0} ms");
            }

            pacer.Wait();
        }
    }
}
