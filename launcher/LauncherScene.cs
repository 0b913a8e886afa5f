using Game.App;
using Game.Foundation;
using Game.Render;
using Game.Render.PerformanceTesting;
using Game.UI;
using Host;
using Host.Assets;
using Velmora;

namespace Launcher;

/// <summary>
/// The scene the program starts in: the root object with the application root, the framework object with the
/// framework's components, and the status line that says how start-up went.
/// </summary>
public static class LauncherScene
{
    public const string Name = "Launcher";

    public const string RootObjectName = "GameRoot";

    public const string FrameworkObjectName = "Velmora";

    public const string BenchmarkCameraName = "PerformanceTestCamera";

    public static readonly Color Background = Color.FromBytes(22, 26, 34);

    // The game's start-up hooks (the developer options page) run at the first frame.
    public static EngineSettings Settings() => new() { FirstSceneName = Name, StartupAssemblies = [typeof(GameRoot).Assembly] };

    /// <summary>
    /// The login procedure's last step: opens the battle pages (each shows once its template has loaded) and starts
    /// the level, when one is chosen; returns what runs the level.
    /// </summary>
    public static RunningLevel? EnterGame(string? level)
    {
        if (GameRoot.UI is { } ui)
        {
            BattlePages.Open(ui);
        }
        else
        {
            Log.Error(Logger.Channel.UI, "The battle pages need the page component, and the launcher scene has none.");
        }

        return level is null ? null : RunningLevel.Begin(level);
    }

    /// <summary>Allows the framework's and the game's components in templates (pages and skill buttons name them).</summary>
    public static void RegisterComponentTypes()
    {
        ComponentTypes.Register(typeof(VelmoraComponent).Assembly);
        ComponentTypes.Register(typeof(GameRoot).Assembly);
    }

    // The device benchmark runs after this camera has rendered; the developer option "测试" starts it.
    private static PerformanceTest BenchmarkCamera()
    {
        var camera = new SceneObject(BenchmarkCameraName);
        camera.AddComponent<Host.Rendering.Camera>();
        return camera.AddComponent<PerformanceTest>();
    }

    /// <summary>
    /// Fills the engine's first scene; returns the component that runs start-up and reports its outcome. The level,
    /// when one is named, starts once start-up is done.
    /// </summary>
    public static StartupDriver Build(Engine engine, bool quitOnFailure, AssetUpdateSettings? assetUpdate = null, string? level = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.ClearColor = Background;

        RegisterComponentTypes();

        // The developer's debug panel, shown and hidden with the key left of 1.
        _ = new Host.DebugPanel.DebugPanelOverlay(engine);

        // The root object comes first: components update in the order they started, so the root drains the
        // main thread's queue before the framework's modules update.
        var root = new SceneObject(RootObjectName);
        root.AddComponent<GameRoot>();

        var framework = new SceneObject(FrameworkObjectName);
        framework.AddComponent<BaseComponent>();
        framework.AddComponent<ReferencePoolComponent>();
        framework.AddComponent<EventComponent>();
        framework.AddComponent<MessageComponent>();
        framework.AddComponent<ModuleComponent>();
        framework.AddComponent<LodControllerComponent>();
        framework.AddComponent<AdaptivePerformanceComponent>().PerformanceTest = BenchmarkCamera();
        framework.AddComponent<UIComponent>().UIGroups = BattlePages.Groups();

        StatusLine status = new SceneObject("Status").AddComponent<StatusLine>();
        StartupDriver startup = root.AddComponent<StartupDriver>();
        startup.Status = status;
        startup.QuitOnFailure = quitOnFailure;
        startup.AssetUpdate = assetUpdate ?? new AssetUpdateSettings();
        startup.Level = level;
        return startup;
    }
}
