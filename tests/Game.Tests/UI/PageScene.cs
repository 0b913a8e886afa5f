using Game.App;
using Game.UI;
using Host;
using Host.Testing;
using Velmora;

namespace Game.Tests.UI;

/// <summary>
/// A headless engine over a copy of the shipped content with a framework object that carries the base, event and
/// page components, the page component set up with the groups given; its first frame has run.
/// </summary>
internal sealed class PageScene : IDisposable
{
    public const string HudAsset = "UI/Battle/UIPageGameHud.json";
    public const string InputAsset = "UI/Battle/UIPageGameInputController.json";

    private readonly ContentCopy _content = new();

    public PageScene(params (string Name, int Depth)[] groups)
        : this(null, groups)
    {
    }

    /// <param name="configure">Sets the page component up further before it starts.</param>
    public PageScene(Action<UIComponent>? configure, params (string Name, int Depth)[] groups)
    {
        Framework = new SceneObject("Velmora");
        Framework.AddComponent<BaseComponent>();
        Framework.AddComponent<EventComponent>();
        UI = Framework.AddComponent<UIComponent>();
        UI.UIGroups = [.. groups.Select(g => new UIPageGroupSetting { Name = g.Name, Depth = g.Depth })];
        configure?.Invoke(UI);
        Host.RunFrame();
    }

    public HeadlessEngine Host { get; } = new();

    public SceneObject Framework { get; }

    public UIComponent UI { get; }

    public Transform Root => Framework.Transform.Find(UIComponent.RootName)!;

    /// <summary>Opens a page asynchronously and runs frames until it is open.</summary>
    public T Open<T>(string assetName, string groupName)
        where T : UIPage
    {
        int serialId = UI.OpenPageAsync(assetName, groupName, userData: new UIData(typeof(T).Name));
        Host.RunUntil(() => UI.HasPage(serialId), maxFrames: 5);
        return (T)UI.GetPage(serialId)!;
    }

    public void Dispose()
    {
        GameRoot.EnableMarketMode = false;
        VelmoraEntry.Shutdown();
        Host.Dispose();
        _content.Dispose();
    }
}
