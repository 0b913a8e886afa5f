/*
 * Builds the root objects of a scene file while gathering references to the assets they use, then
 * creates the scene and wakes the roots in it; the references stay held until the operation is
 * released.
 */
namespace Host.Assets;

/// <summary>Loads a scene file as a new scene beside the loaded ones; its objects wake when it completes.</summary>
internal sealed class AdditiveSceneOperation(AssetSystemState state, object key, int priority)
    : AssetOperation($"Load scene {key}")
{
    private readonly AssetStore.ReferenceCollector _references = new(state.Store);

    public int Priority { get; } = priority;

    protected override object? Execute()
    {
        var location = state.ResolveScene(key);
        var bytes = AssetFileLoader.Read(location.InternalId);
        List<SceneObject> roots;
        try
        {
            roots = SceneDocument.Build(location.InternalId, bytes, _references, singleRoot: false);
        }
        catch
        {
            // A failed build yields no scene, so the references gathered before the failure are
            // given back here.
            _references.ReleaseAll();
            throw;
        }
        var scene = Scenes.Create(location.PrimaryKey);
        foreach (var root in roots)
        {
            DormantObjects.WakeInto(root, scene);
        }
        return scene;
    }

    protected override void OnReleased() => _references.ReleaseAll();
}
