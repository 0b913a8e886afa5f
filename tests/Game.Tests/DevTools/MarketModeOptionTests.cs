/*
 * Tests the market mode switch of the debug options, which hides open pages except the one whose
 * object bears the exempt name. The constructor adds the game root to a prepared battle scene,
 * runs a frame and only then starts the options, and each test then flips the switch and reads the
 * pages' active flags.
 */
using Game.App;
using Game.Tests.UI;
using Game.Tools.DevTools;
using Game.UI;
using Game.View;
using Host;

namespace Game.Tests.DevTools;

[Collection(ProcessStateCollection.Name)]
public sealed class MarketModeOptionTests : IDisposable
{
    private readonly PageScene _scene = new(("Battle", 1));
    private readonly PanelOptions _options;

    public MarketModeOptionTests()
    {
        new SceneObject("GameRoot").AddComponent<GameRoot>();
        _scene.Host.RunFrame();
        PanelOptions.OnStartup();
        _options = PanelOptions.Current!;
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Market_mode_hides_every_open_page_but_the_battle_input_page_and_off_restores_their_own_flags()
    {
        UIPage hud = _scene.Open<UIPageGameHud>(PageScene.HudAsset, "Battle");
        UIPage input = _scene.Open<UIPageGameInputController>(PageScene.InputAsset, "Battle");
        // The exemption goes by the scene object's name, so the test sets it explicitly.
        input.SceneObject.Name = UIPage.MarketModePageName;
        // The option has to act on the same page manager that the scene opens pages in.
        Assert.Same(_scene.UI, GameRoot.UI);

        _options.EnableForMarket = true;
        Assert.Equal((false, true), (hud.SceneObject.ActiveSelf, input.SceneObject.ActiveSelf));

        _options.EnableForMarket = false;
        Assert.Equal((true, true), (hud.SceneObject.ActiveSelf, input.SceneObject.ActiveSelf));
    }

    [Fact]
    public void With_no_running_game_only_the_pages_change()
    {
        // Stopped before the switch is used, so the option has to cope without a game.
        RunningGame.Stop();
        UIPage hud = _scene.Open<UIPageGameHud>(PageScene.HudAsset, "Battle");

        _options.EnableForMarket = true;

        Assert.False(hud.SceneObject.ActiveSelf);
        Assert.True(_options.EnableForMarket);
    }
}
