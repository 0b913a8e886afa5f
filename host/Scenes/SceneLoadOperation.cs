namespace Host;

/// <summary>
/// A scene load that completes at the start of a later frame; routines can wait for it.
/// </summary>
public sealed class SceneLoadOperation : IWaitable
{
    internal SceneLoadOperation(string name, SceneLoadMode mode)
    {
        SceneName = name;
        Mode = mode;
    }

    public event Action<SceneLoadOperation>? Completed;

    public string SceneName { get; }

    public SceneLoadMode Mode { get; }

    public bool IsDone { get; private set; }

    public Scene? Scene { get; private set; }

    internal void Complete(Scene scene)
    {
        Scene = scene;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
