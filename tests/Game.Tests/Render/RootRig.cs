/*
 * Gives render tests a running application root, with a choice of which render components exist.
 * The constructor adds the chosen components to the framework object, then adds GameRoot and runs
 * one frame, so callers receive components that are already awake. A component left out stays null
 * in its property.
 */
using Game.App;
using Game.Render;
using Host;
using Host.Testing;

namespace Game.Tests.Render;

/// <summary>A started application root with the framework object's render components, in a headless engine.</summary>
internal sealed class RootRig : IDisposable
{
    public RootRig(bool withLod = true, bool withAdaptive = true, bool withPostProcess = true)
    {
        Framework = new SceneObject("Velmora");
        if (withLod)
        {
            Lod = Framework.AddComponent<LodControllerComponent>();
        }

        if (withAdaptive)
        {
            Adaptive = Framework.AddComponent<AdaptivePerformanceComponent>();
        }

        if (withPostProcess)
        {
            PostProcess = Framework.AddComponent<PostProcessComponent>();
        }

        new SceneObject("GameRoot").AddComponent<GameRoot>();
        Host.RunFrame();
    }

    /// <summary>
    /// An initializer runs before the constructor body, so the engine exists before the first
    /// SceneObject is made.
    /// </summary>
    public HeadlessEngine Host { get; } = new();

    public SceneObject Framework { get; }

    public LodControllerComponent? Lod { get; }

    public AdaptivePerformanceComponent? Adaptive { get; }

    public PostProcessComponent? PostProcess { get; }

    public void Dispose() => Host.Dispose();
}
