/*
 * Checks the order in which canvases, and the graphics in them, are drawn. Each test builds a
 * small canvas tree, changes sorting orders or active states, and then reads either the canvases'
 * order values or the names that DrawOrder collects from the UI system, back to front. The last
 * test runs a frame and checks that the backend's commands come in that order too.
 */
using Host.UI;
using static Host.Tests.UI.UiBuilder;

namespace Host.Tests.UI;

public sealed class CanvasSortingTests : EngineTestBase
{
    [Theory]
    [InlineData(1, 1, 0, 10100)]
    [InlineData(2, 3, 5, 20305)]
    [InlineData(0, 0, 7, 7)]
    public void A_page_canvas_takes_its_group_and_depth_and_the_canvases_below_keep_their_offsets(int groupDepth, int depthInGroup, int baseOrder, int expected)
    {
        var group = Canvas("[Group]", 0);
        var page = Canvas("Page", baseOrder, group.Transform, overrideSorting: true);
        var popup = Canvas("Popup", baseOrder + 3, page.Transform, overrideSorting: true);
        var hidden = Canvas("Hidden", baseOrder - 2, popup.Transform, overrideSorting: true);
        // An inactive canvas has to move with its page as well, or it would appear at a stale
        // order when shown.
        hidden.SceneObject.SetActive(false);

        group.OverrideSorting = true;
        group.SortingOrder = groupDepth * 10000;
        // The move shifts the overriding canvases below by the same amount. In the second row the
        // page goes from 5 to 20305, so the popup goes from 8 to 20308 and the hidden canvas from
        // 3 to 20303.
        page.MoveSortingOrder((groupDepth * 10000) + (depthInGroup * 100) + baseOrder);

        Assert.Equal(expected, page.SortingOrder);
        Assert.Equal(expected + 3, popup.SortingOrder);
        Assert.Equal(expected - 2, hidden.SortingOrder);

        page.MoveSortingOrder(expected + 100);
        Assert.Equal(expected + 103, popup.SortingOrder);
    }

    [Fact]
    public void Canvases_draw_in_sorting_order_with_nested_ones_inside_their_parent_unless_they_override()
    {
        var root = Canvas("UIPageRoot", 0);
        Image("Background", root.Transform);
        var high = Canvas("[High]", 20000, root.Transform, overrideSorting: true);
        var low = Canvas("[Low]", 10000, root.Transform, overrideSorting: true);
        var topPage = Canvas("TopPage", 0, high.Transform, overrideSorting: true);
        Image("TopPageImage", topPage.Transform);
        var page = Canvas("Page", 5, low.Transform, overrideSorting: true);
        Image("PageImage", page.Transform);
        // Without the override its -50 has no effect: it sorts with the page and draws at its
        // place among the page's children.
        var inner = Canvas("Inner", -50, page.Transform);
        Image("InnerImage", inner.Transform);
        var popup = Canvas("Popup", 8, page.Transform, overrideSorting: true);
        Image("PopupImage", popup.Transform);
        Image("PageFooter", page.Transform);
        // MoveSortingOrder takes the new order itself, not a distance to add.
        topPage.MoveSortingOrder(20100);
        page.MoveSortingOrder(10205);

        // PopupImage follows PageFooter although its canvas is the earlier sibling, because the
        // popup overrides sorting and has the higher order, 10208 against 10205.
        Assert.Equal(
            ["Background", "PageImage", "InnerImage", "PageFooter", "PopupImage", "TopPageImage"],
            DrawOrder());
        Assert.Equal(10205, inner.EffectiveSortingOrder);
        Assert.Equal(10208, popup.EffectiveSortingOrder);

        // The popup keeps its place above its page when the page drops below everything.
        page.MoveSortingOrder(-10);
        // The popup moves to -7, so page and popup both fall below the root canvas at 0, even
        // though they are nested in it.
        Assert.Equal(["PageImage", "InnerImage", "PageFooter", "PopupImage", "Background", "TopPageImage"], DrawOrder());
    }

    [Fact]
    public void Root_canvases_sort_by_order_and_equal_orders_keep_the_order_they_were_enabled_in()
    {
        var first = Canvas("First", 3);
        Image("FirstImage", first.Transform);
        var second = Canvas("Second", 3);
        Image("SecondImage", second.Transform);
        var below = Canvas("Below", -1);
        Image("BelowImage", below.Transform);

        Assert.Equal(["BelowImage", "FirstImage", "SecondImage"], DrawOrder());

        // Disabling and enabling again puts the canvas behind its equals in the enabling order, so
        // it now draws after Second.
        first.SceneObject.SetActive(false);
        first.SceneObject.SetActive(true);
        Assert.Equal(["BelowImage", "SecondImage", "FirstImage"], DrawOrder());
    }

    [Fact]
    public void The_backend_receives_the_canvases_graphics_in_drawing_order()
    {
        var top = Canvas("Top", 1);
        Image("Red", top.Transform).Color = Color.Red;
        var bottom = Canvas("Bottom", 0);
        Image("Blue", bottom.Transform).Color = Color.Blue;

        Host.RunFrame();

        Assert.Equal([Color.Blue, Color.Red], Host.Backend.Commands.Select(c => c.Color));
        // The blue image comes first as its canvas has the lower order. At 100 by 100 around the
        // centre (640, 360), its corner is at 590, 310.
        Assert.Equal(new Rect(590, 310, 100, 100), Host.Backend.Commands[0].Area);
    }

    private string[] DrawOrder()
    {
        var graphics = new List<Graphic>();
        UISystem.Of(Engine).GetDrawOrder(graphics);
        return [.. graphics.Select(g => g.Name)];
    }
}
