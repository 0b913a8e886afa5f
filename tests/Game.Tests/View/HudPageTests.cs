/*
 * Checks the HUD's top bar through the draw commands of the headless backend and the page's
 * LevelName. Each change is followed by a frame, since the page is read only after it has updated
 * and drawn.
 */
using Game.View;
using Host;
using Host.Drawing;

namespace Game.Tests.View;

[Collection(ProcessStateCollection.Name)]
public sealed class HudPageTests : IDisposable
{
    private const string HudAsset = "UI/Battle/UIPageGameHud.json";

    private readonly LevelScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_bar_along_the_top_names_the_shown_level_by_its_level_table_name_else_by_its_folder_and_shows_a_status_line()
    {
        var hud = _scene.OpenPage<UIPageGameHud>(HudAsset);
        hud.StatusText = "ready";
        _scene.Host.RunFrame();

        Assert.Equal("灾难之路·城郊", hud.LevelName);
        // The bar is taken to be the first filled rectangle 1280 wide, so anything of that width
        // drawn earlier would be picked instead.
        var bar = _scene.Host.Backend.Commands.First(c => c.Kind == DrawCommandKind.FilledRect && c.Area.Width == 1280f);
        Assert.Equal(0f, bar.Area.Y);
        Assert.InRange(bar.Area.Height, 40f, 64f);
        Assert.Contains(_scene.Host.Backend.Commands, c => c.Kind == DrawCommandKind.TextBox && c.Text == "ready" && bar.Area.Contains(c.Area.Center));

        // This level has no name in the level table, so its folder name appears.
        _scene.View.ShowLevel("DisasterRoad", "DisasterRoad_Level99");
        _scene.Host.RunFrame();
        Assert.Equal("DisasterRoad_Level99", hud.LevelName);

        _scene.View.SceneObject.SetActive(false);
        _scene.Host.RunFrame();
        Assert.Equal(string.Empty, hud.LevelName);
    }
}
