/*
 * Forwards each call to the SceneSet of the engine that is current at that moment and keeps no
 * state of its own. RegisterScene has to come before a load by that name, since loading an
 * unregistered name throws.
 */
namespace Host;

// Static access to the current engine's scenes.
public static class SceneManager
{
    /// <summary>
    /// The handler is attached to the current engine's set, so it must be removed while that same
    /// engine is current.
    /// </summary>
    public static event Action<Scene, SceneLoadMode>? SceneLoaded
    {
        add => Scenes.SceneLoaded += value;
        remove => Scenes.SceneLoaded -= value;
    }

    public static event Action<Scene>? SceneUnloaded
    {
        add => Scenes.SceneUnloaded += value;
        remove => Scenes.SceneUnloaded -= value;
    }

    public static Scene ActiveScene => Scenes.ActiveScene;

    public static Scene PersistentScene => Scenes.PersistentScene;

    public static int SceneCount => Scenes.Count;

    /// <summary>
    /// Looked up on each access and not cached, so a change of the current engine takes effect at
    /// once.
    /// </summary>
    private static SceneSet Scenes => Engine.RequireCurrent().Scenes;

    public static void RegisterScene(string name, Action<Scene> build) => Scenes.Register(name, build);

    public static Scene LoadScene(string name, SceneLoadMode mode = SceneLoadMode.Single) => Scenes.Load(name, mode);

    /// <summary>
    /// Only queues the load, whereas LoadScene has run the builder by the time it returns.
    /// </summary>
    public static SceneLoadOperation LoadSceneAsync(string name, SceneLoadMode mode = SceneLoadMode.Single) => Scenes.LoadAsync(name, mode);

    public static Scene CreateScene(string name) => Scenes.Create(name);

    public static void UnloadScene(Scene scene) => Scenes.Unload(scene);

    public static bool UnloadScene(string name) => Scenes.Unload(name);

    public static void SetActiveScene(Scene scene) => Scenes.SetActiveScene(scene);

    public static Scene GetSceneAt(int index) => Scenes.GetSceneAt(index);

    public static Scene? GetSceneByName(string name) => Scenes.GetSceneByName(name);
}
