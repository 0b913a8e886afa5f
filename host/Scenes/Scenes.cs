/*
 * Forwards each member to the scene set of whichever engine is current at the time of the call,
 * and keeps no state of its own.
 */
namespace Host;

/// <summary>
/// Static access to the current engine's scenes.
/// </summary>
public static class Scenes
{
    /// <summary>
    /// Handlers attach to the scene set current when they are added, so remove them while that same
    /// engine is current.
    /// </summary>
    public static event Action<Scene, SceneLoadMode>? Loaded
    {
        add => Current.SceneLoaded += value;
        remove => Current.SceneLoaded -= value;
    }

    public static Scene Active => Current.ActiveScene;

    public static Scene Persistent => Current.PersistentScene;

    public static int Count => Current.Count;

    /// <summary>
    /// Looked up again on each access rather than cached, so calls follow a change of engine.
    /// </summary>
    private static SceneSet Current => Engine.RequireCurrent().Scenes;

    public static void Register(string name, Action<Scene> build) => Current.Register(name, build);

    public static Scene Load(string name, SceneLoadMode mode = SceneLoadMode.Single) => Current.Load(name, mode);

    public static SceneLoadOperation LoadAsync(string name, SceneLoadMode mode = SceneLoadMode.Single) => Current.LoadAsync(name, mode);

    public static Scene Create(string name) => Current.Create(name);

    public static void Unload(Scene scene) => Current.Unload(scene);

    public static bool Unload(string name) => Current.Unload(name);

    public static Scene GetAt(int index) => Current.GetSceneAt(index);
}
