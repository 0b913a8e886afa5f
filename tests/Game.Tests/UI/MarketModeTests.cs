/*
 * Checks which pages stay active while market mode is on and what the list of loaded pages holds.
 * The mode is a static flag on GameRoot, so the class runs in the process state collection and
 * PageScene clears the flag on disposal. After each switch the test refreshes the loaded pages,
 * and only then reads their state.
 */
using Game.App;
using Game.UI;
using Game.View;
using Host;
using Velmora.UI;

namespace Game.Tests.UI;

[Collection(ProcessStateCollection.Name)]
public sealed class MarketModeTests : IDisposable
{
    private readonly PageScene _scene = new(("Battle", 1));

    public void Dispose() => _scene.Dispose();

    /// <summary>Open pages by their objects' names; the flag column is each page's own visible flag.</summary>
    [Theory]
    [InlineData(UIPage.MarketModePageName, true, true, true)]
    [InlineData(UIPage.MarketModePageName, false, false, false)]
    [InlineData(nameof(UIPageGameHud), true, false, true)]
    [InlineData("uipagegameinputcontroller", true, false, true)]
    [InlineData(nameof(UIPageGameHud), false, false, false)]
    public void Market_mode_shows_only_the_battle_input_page_and_turning_it_off_restores_each_own_flag(
        string objectName, bool visibleFlag, bool shownInMarketMode, bool shownAfter)
    {
        UIPage page = _scene.Open<UIPageGameHud>(PageScene.HudAsset, "Battle");
        // The rule goes by the scene object's name, so one HUD page can play each part. The
        // lower-case row is hidden, so that spelling does not count as the market mode page.
        page.SceneObject.Name = objectName;
        page.Visible = visibleFlag;

        GameRoot.EnableMarketMode = true;
        RefreshAll();
        bool inMarketMode = page.SceneObject.ActiveSelf;
        GameRoot.EnableMarketMode = false;
        RefreshAll();

        Assert.Equal((shownInMarketMode, shownAfter), (inMarketMode, page.SceneObject.ActiveSelf));
        // Market mode must hide the object without touching the page's own flag, since that flag
        // decides what is shown afterwards.
        Assert.Equal(visibleFlag, page.Visible);
    }

    [Fact]
    public void The_loaded_pages_are_a_new_array_without_closed_pages()
    {
        Assert.Empty(_scene.UI.GetAllLoadedPages());
        UIPage closed = _scene.Open<UIPageGameHud>(PageScene.HudAsset, "Battle");
        UIPage open = _scene.Open<UIPageGameInputController>(PageScene.InputAsset, "Battle");
        _scene.UI.ClosePage(closed);

        IPage[] first = _scene.UI.GetAllLoadedPages();

        Assert.Equal([open], first);
        Assert.NotSame(first, _scene.UI.GetAllLoadedPages());
    }

    private void RefreshAll()
    {
        foreach (IPage page in _scene.UI.GetAllLoadedPages())
        {
            (page as UIPage)?.RefreshVisible();
        }
    }
}
