using Host;
using Host.Testing;
using Velmora;

namespace Framework.Tests.EngineSide;

/// <summary>A headless engine for one test; the framework's modules and pools are shut down afterwards.</summary>
public abstract class EngineSideTest : IDisposable
{
    protected EngineSideTest(EngineSettings? settings = null) => Host = new HeadlessEngine(settings);

    protected HeadlessEngine Host { get; }

    /// <summary>A new scene object carrying one component of type <typeparamref name="T"/>, woken.</summary>
    protected static T AddOnNewObject<T>(string name = "Framework")
        where T : Component => new SceneObject(name).AddComponent<T>();

    public void Dispose()
    {
        try
        {
            Host.Dispose();
        }
        finally
        {
            VelmoraEntry.Shutdown();
            Velmora.ReferencePool.EnableStrictCheck = false;
        }

        GC.SuppressFinalize(this);
    }
}
