using BenchmarkDotNet.Attributes;
using Host;
using Host.Drawing;
using Host.Testing;

namespace Benchmarks;

/// <summary>
/// Base of the benchmarks that measure whole frames: a headless engine (hand-stepped clock, recording backend)
/// started in the setup, advanced 1/60 s per frame, and disposed after the run.
/// </summary>
public abstract class FrameBenchmark
{
    private HeadlessEngine? _host;

    protected HeadlessEngine Host => _host ?? throw new InvalidOperationException("Start the engine in the setup first.");

    protected Engine Engine => Host.Engine;

    protected RecordingRenderBackend Backend => Host.Backend;

    [GlobalCleanup]
    public virtual void Cleanup()
    {
        _host?.Dispose();
        _host = null;
    }

    protected void StartEngine(EngineSettings? settings = null)
    {
        _host?.Dispose();
        _host = new HeadlessEngine(settings) { FrameSeconds = 1.0 / 60.0 };
    }

    /// <summary>Runs frames until the measured state is steady: first-frame work done, lists and caches grown.</summary>
    protected void WarmUp(int frames = 10)
    {
        for (var i = 0; i < frames; i++)
        {
            RunFrame();
        }
    }

    protected void RunFrame() => Host.RunFrame();
}
