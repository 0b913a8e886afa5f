using Host.Testing;

namespace Host.Tests;

// Gives each test a fresh headless engine (one fixed step per 1/64 s frame) and an empty journal.
[Collection(ProcessStateCollection.Name)]
public abstract class EngineTestBase : IDisposable
{
    protected EngineTestBase()
    {
        Journal.Clear();
        Host = new HeadlessEngine(new EngineSettings { FixedDeltaTime = 1f / 64f });
    }

    protected HeadlessEngine Host { get; }

    protected Engine Engine => Host.Engine;

    public void Dispose()
    {
        Host.Dispose();
        Journal.Clear();
        GC.SuppressFinalize(this);
    }
}
