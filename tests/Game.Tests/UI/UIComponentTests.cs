/*
 * Drives the UI component through a running PageScene with the groups Battle and Control, and
 * checks the canvases, page manager settings, events and log entries that result. Pages are mostly
 * opened asynchronously, so tests run frames before they look at the outcome. Sorting orders are
 * the recurring theme: a group's depth sets a base, a page's place in the group adds to it, and
 * nested canvases keep their distance from the page.
 */
using Game.Assets;
using Game.Foundation;
using Game.UI;
using Game.View;
using Host;
using Host.UI;
using Velmora;
using Velmora.Event;
using Velmora.UI;

namespace Game.Tests.UI;

[Collection(ProcessStateCollection.Name)]
public sealed class UIComponentTests : IDisposable
{
    private readonly PageScene _scene = new(("Battle", 1), ("Control", 2));

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Starting_sets_the_manager_up_with_its_defaults_and_adds_each_group_under_the_root()
    {
        // PageScene has already run its first frame, so the component has started and handed its
        // defaults to the manager.
        IPageManager manager = VelmoraEntry.GetModule<IPageManager>();

        Assert.Equal((60f, 16, 60f, 0), (manager.InstanceAutoReleaseInterval, manager.InstanceCapacity, manager.InstanceExpireTime, manager.InstancePriority));
        Assert.Equal(["Battle", "Control"], manager.GetAllPageGroups().Select(g => g.Name));
        Transform root = _scene.Root;
        Assert.Equal(Layers.UI, root.SceneObject.Layer);
        Assert.Equal(["[Battle]", "[Control]"], Enumerable.Range(0, root.ChildCount).Select(i => root.GetChild(i).SceneObject.Name));
        Canvas control = root.GetChild(1).SceneObject.GetComponent<Canvas>()!;
        Assert.True(control.OverrideSorting);
        // A group's order is its depth times 10000, so Control at depth 2 gets 20000.
        Assert.Equal(20000, control.SortingOrder);
        Assert.Equal(Layers.UI, root.GetChild(1).SceneObject.Layer);
        // The name alone decides: a second Battle is refused even with another depth.
        Assert.False(_scene.UI.AddUIGroup("Battle", 5));
    }

    [Fact]
    public void A_page_sorts_by_its_group_depth_and_its_depth_in_the_group_and_nested_canvases_keep_their_offset()
    {
        UIPageGameHud lower = _scene.Open<UIPageGameHud>(PageScene.HudAsset, "Battle");
        Canvas nested = new SceneObject("Nested", lower.Transform).AddComponent<Canvas>();
        nested.OverrideSorting = true;
        // The nested canvas is set 7 above its page, as an absolute order. Opening a second page
        // in the group must not add the page's order to it again.
        nested.SortingOrder = lower.GetComponent<Canvas>()!.SortingOrder + 7;
        UIPageGameInputController upper = _scene.Open<UIPageGameInputController>(PageScene.InputAsset, "Battle");
        UIPageGameInputController other = _scene.Open<UIPageGameInputController>(PageScene.InputAsset, "Control");

        // Each place in the group adds 100 to the group's base: 10000 + 100 for the first page in
        // Battle, 10000 + 200 for the second, and 20000 + 100 for the first in Control. The nested
        // canvas stays at 10100 + 7.
        Assert.Equal(10100, lower.GetComponent<Canvas>()!.SortingOrder);
        Assert.Equal(10107, nested.SortingOrder);
        Assert.Equal(10200, upper.GetComponent<Canvas>()!.SortingOrder);
        Assert.Equal(20100, other.GetComponent<Canvas>()!.SortingOrder);
        Assert.Equal(nameof(UIPageGameHud), lower.Name);
        Assert.Same(_scene.Root.GetChild(0), lower.Transform.Parent);
        Assert.Same(lower.SceneObject, lower.Handle);
        Assert.True(lower.Visible);
    }

    [Fact]
    public void A_group_depth_whose_sorting_order_would_overflow_is_refused_and_changes_nothing()
    {
        IPageGroup battle = _scene.UI.GetPageGroup("Battle")!;

        // 300000 times 10000 is 3,000,000,000, above the int limit of 2,147,483,647; the negative
        // depth passes the lower limit in the same way.
        var added = Assert.Throws<VelmoraException>(() => _scene.UI.AddUIGroup("Deep", 300000));
        var moved = Assert.Throws<VelmoraException>(() => battle.Depth = -300000);

        Assert.Contains("300000", added.Message, StringComparison.Ordinal);
        Assert.Contains("-300000", moved.Message, StringComparison.Ordinal);
        // The refusal has to come before any change: no group is registered, no object is left
        // under the root, and Battle keeps depth 1 and order 10000.
        Assert.False(_scene.UI.HasPageGroup("Deep"));
        Assert.Equal(2, _scene.Root.ChildCount);
        Assert.Equal(1, battle.Depth);
        Assert.Equal(10000, _scene.Root.GetChild(0).SceneObject.GetComponent<Canvas>()!.SortingOrder);
    }

    [Fact]
    public void A_page_depth_beyond_the_sorting_orders_is_held_at_the_last_one_with_an_error()
    {
        UIPageGameHud hud = _scene.Open<UIPageGameHud>(PageScene.HudAsset, "Battle");
        Canvas nested = new SceneObject("Nested", hud.Transform).AddComponent<Canvas>();
        nested.SortingOrder = hud.GetComponent<Canvas>()!.SortingOrder + 7;

        // Called directly, because this combination goes past the largest sorting order without
        // 300000 pages having to be opened.
        hud.OnDepthChanged(UIPageGroupHelper.MaxDepth, 300000);

        Assert.Equal(int.MaxValue, hud.GetComponent<Canvas>()!.SortingOrder);
        // The nested canvas sits 7 above a page already at the limit, so its order must be held
        // there too; plain addition would wrap to a negative number.
        Assert.Equal(int.MaxValue, nested.SortingOrder);
        Assert.True(_scene.Host.Logs.Contains(LogLevel.Error, "UIPageGameHud"));
    }

    [Fact]
    public void A_synchronous_open_loads_the_template_through_the_resource_manager()
    {
        ResourceMgr.ResetForTests();
        try
        {
            // The synchronous open gets its template from the resource manager, so that has to be
            // fully initialised first. It is static, hence the reset before and the one in the
            // finally block.
            ResourceMgr.Instance.Init().WaitForCompletion();

            IPage? page = _scene.UI.OpenPage(PageScene.HudAsset, "Battle", userData: new UIData(nameof(UIPageGameHud)));

            // No frame runs between the call and this check, so the page must be complete when
            // OpenPage returns.
            UIPageGameHud hud = Assert.IsType<UIPageGameHud>(page);
            Assert.Equal(10100, hud.GetComponent<Canvas>()!.SortingOrder);
            Assert.True(hud.Visible);
        }
        finally
        {
            ResourceMgr.ResetForTests();
        }
    }

    [Fact]
    public void Opens_and_closes_are_raised_again_through_the_event_component()
    {
        List<string> seen = [];
        EventComponent events = GameEntry.GetComponent<EventComponent>()!;
        // Both handlers are attached before the page opens, so neither event can be missed.
        events.Subscribe(UIOpenPageSuccessEventArgs.EventId, (_, e) => seen.Add("open " + ((UIOpenPageSuccessEventArgs)e).Page!.PageAssetName));
        events.Subscribe(UIClosePageCompleteEventArgs.EventId, (_, e) => seen.Add("close " + ((UIClosePageCompleteEventArgs)e).PageAssetName));

        UIPageGameHud page = _scene.Open<UIPageGameHud>(PageScene.HudAsset, "Battle");
        _scene.UI.ClosePage(page);
        _scene.Host.RunFrames(2);

        Assert.Equal([$"open {PageScene.HudAsset}", $"close {PageScene.HudAsset}"], seen);
        // Closing only deactivates the object here.
        Assert.False(page.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_failed_open_is_logged_and_raised_again()
    {
        List<string> seen = [];
        GameEntry.GetComponent<EventComponent>()!.Subscribe(UIOpenPageFailureEventArgs.EventId, (_, e) => seen.Add(((UIOpenPageFailureEventArgs)e).PageAssetName!));

        _scene.UI.OpenPageAsync("UI/Missing.json", "Control", pauseCoveredPage: true, userData: new UIData("UIPageGameHud"));
        _scene.Host.RunFrames(3);

        Assert.Equal(["UI/Missing.json"], seen);
        // The text carries the group and the pause flag given to the call, so a change of wording
        // in either the outer or the inner message breaks this test.
        Assert.True(_scene.Host.Logs.Contains(LogLevel.Error,
            "Open Page failure, asset name 'UI/Missing.json', UI group name 'Control', pause covered UI form 'True', error message 'Load UI form failure, asset name 'UI/Missing.json', status 'Failed'"));
        Assert.Contains(_scene.Host.Logs.Entries, e => e.Level == LogLevel.Error && e.Channel == Logger.Channel.UI);
    }

    [Theory]
    [InlineData("NoSuchPage")]
    [InlineData(nameof(UIComponent))]
    [InlineData("System.Object")]
    public void A_page_named_after_no_page_class_of_the_game_is_not_made(string pageName)
    {
        // A serial id comes back even though the page will fail, so failure shows only later, in
        // HasPage and the log. The last two names belong to real types that are not pages.
        int serialId = _scene.UI.OpenPageAsync(PageScene.HudAsset, "Battle", userData: new UIData(pageName));
        _scene.Host.RunFrames(3);

        Assert.False(_scene.UI.HasPage(serialId));
        Assert.True(_scene.Host.Logs.Contains(LogLevel.Error, "Can not create page in page helper."));
    }

    [Fact]
    public void Lock_and_priority_of_no_page_are_logged_and_do_nothing()
    {
        _scene.UI.SetPageInstanceLocked(null, true);
        _scene.UI.SetPageInstancePriority(null, 3);

        // Exactly two entries: one for each call, and neither call throws.
        Assert.Equal(2, _scene.Host.Logs.Entries.Count(e => e.Level == LogLevel.Error && e.Message == "UI form is invalid."));
    }

    [Fact]
    public void Releasing_all_unused_recycles_closed_pages_and_destroys_their_instances()
    {
        UIPageGameHud page = _scene.Open<UIPageGameHud>(PageScene.HudAsset, "Battle");
        _scene.UI.ClosePage(page);

        // No frame runs between the close and this call, so the release itself must recycle the
        // closed page before its instance counts as unused.
        _scene.UI.ReleaseAllUnused();
        _scene.Host.RunFrame();

        Assert.False(EngineObject.IsAlive(page.SceneObject));
    }
}
