/*
 * Finishes the scene load behind a handle, unloads its scene if that is still loaded, and releases
 * the handle when asked.
 */
namespace Host.Assets;

/// <summary>Unloads a scene that an additive scene load made; the result is the unloaded scene.</summary>
internal sealed class SceneUnloadOperation(AssetSystemState state, OperationHandle sceneHandle, bool autoReleaseHandle)
    : AssetOperation($"Unload scene {sceneHandle.RawOperation?.Name}")
{
    protected override object? Execute()
    {
        if (!sceneHandle.IsValid() || sceneHandle.RawOperation is not AdditiveSceneOperation)
        {
            throw new AssetOperationException("Unloading needs the valid handle of a scene load.");
        }
        // The load must be finished before its result is read below.
        sceneHandle.Operation.Complete();
        if (sceneHandle.Result is not Scene scene)
        {
            throw new AssetOperationException($"The scene load failed, so there is no scene to unload: {sceneHandle.OperationException?.Message}");
        }
        // A scene that is no longer loaded is not an error: the handle is still released and the
        // scene returned.
        if (scene.IsLoaded)
        {
            Scenes.Unload(scene);
        }
        if (autoReleaseHandle)
        {
            state.Release(sceneHandle);
        }
        return scene;
    }
}
