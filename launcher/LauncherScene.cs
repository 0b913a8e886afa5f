using Host;

namespace Launcher;

/// <summary>The scene the program starts in: for now nothing but its status line.</summary>
public static class LauncherScene
{
    public const string Name = "Launcher";

    public const string ReadyText = "Launcher ready · 启动器已就绪";

    public static readonly Color Background = Color.FromBytes(22, 26, 34);

    public static EngineSettings Settings() => new() { FirstSceneName = Name };

    /// <summary>Fills the engine's first scene; returns the status line so callers can change it.</summary>
    public static StatusLine Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.ClearColor = Background;
        StatusLine status = new SceneObject("Status").AddComponent<StatusLine>();
        status.Text = ReadyText;
        return status;
    }
}
