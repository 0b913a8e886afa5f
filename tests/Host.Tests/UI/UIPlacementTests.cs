/*
 * Changes UI trees between frames, or during an Update, and checks the areas, order and hits that
 * the next frame gives. Trees come from UiBuilder, frames run through the host, drawn results are
 * read from the backend's commands and hits from UISystem.Raycast. The first test compares with
 * each rectangle's own corner and containment checks, the others with positions and colours worked
 * out by hand. Colours identify the images where order matters, and the Letters and Colours
 * helpers turn the commands into that order.
 */
using Host.Drawing;
using Host.Rendering;
using Host.UI;
using static Host.Tests.UI.UiBuilder;

namespace Host.Tests.UI;

// The UI works out where elements are once per layout, top-down; these check that what it draws
// and hits follows every change made since the last frame.
public sealed class UIPlacementTests : EngineTestBase
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Drawn_areas_and_hits_agree_with_each_rectangles_own_placement(bool throughCamera)
    {
        var canvas = Canvas("Canvas", 0);
        Camera? camera = null;
        if (throughCamera)
        {
            camera = new SceneObject("Camera").AddComponent<Camera>();
            // A turned perspective camera makes screen areas depend on depth and angle, so a
            // shortcut that only shifts or scales the canvas would not match.
            camera.Orthographic = false;
            camera.Transform.Position = new Vector3(3f, -2f, -10f);
            camera.Transform.Rotation = Quaternion.Euler(8f, -12f, 3f);
            canvas.RenderMode = CanvasRenderMode.Camera;
            canvas.WorldCamera = camera;
        }

        // Turned, scaled and stretched elements, and a plain transform between two rectangles.
        var panel = Element("Panel", canvas.Transform, new Vector2(-120f, 40f), new Vector2(500f, 300f)).Rect();
        panel.LocalRotation = Quaternion.Euler(0f, 0f, 20f);
        panel.LocalScale = new Vector3(1.5f, 0.75f, 1f);
        var stretched = Image("Stretched", panel);
        stretched.Rect().AnchorMin = new Vector2(0.1f, 0.2f);
        stretched.Rect().AnchorMax = new Vector2(0.6f, 0.9f);
        stretched.Rect().SizeBeyondAnchors = new Vector2(-10f, 4f);
        var holder = new SceneObject("Holder", panel).Transform;
        holder.LocalPosition = new Vector3(60f, -30f, 5f);
        holder.LocalRotation = Quaternion.Euler(0f, 0f, -35f);
        // Loose ends up at (15, 10) from Holder whatever the anchored position of 999 says,
        // because the local position is set after it.
        var loose = Image("Loose", holder, new Vector2(999f, 999f), new Vector2(80f, 40f));
        loose.Rect().LocalPosition = new Vector3(15f, 10f, 0f);
        var corner = Image("Corner", loose.Transform, new Vector2(-5f, 7f), new Vector2(30f, 30f));
        // Anchors and pivot all at the upper right corner place this image's own upper right
        // corner 5 left of and 7 above that of Loose.
        corner.Rect().AnchorMin = corner.Rect().AnchorMax = corner.Rect().Pivot = Vector2.One;
        corner.Rect().LocalScale = new Vector3(2f, 1f, 1f);

        Host.RunFrame();

        Graphic[] graphics = [stretched, loose, corner];
        Assert.Equal(graphics.Select(g => ExpectedArea(g.Rect(), camera)), Host.Backend.Commands.Select(c => c.Area));

        var ui = UISystem.Of(Engine);
        var hits = 0;
        // Steps of 23 and 19 give 31 x 29 = 899 points over the middle of the screen, each
        // compared with the last drawn graphic that contains it.
        for (var x = 300f; x < 1000f; x += 23f)
        {
            for (var y = 100f; y < 650f; y += 19f)
            {
                var point = new Vector2(x, y);
                var expected = graphics.LastOrDefault(g => g.ContainsScreenPoint(point, camera));
                Assert.Same(expected, ui.Raycast(point));
                hits += expected is null ? 0 : 1;
            }
        }

        // If both sides found nothing anywhere, each comparison above would pass on null. Asking
        // for 20 hits makes sure that the grid really crosses the graphics.
        Assert.InRange(hits, 20, int.MaxValue);
    }

    [Fact]
    public void Moving_or_scaling_a_parent_in_an_update_moves_its_childrens_drawn_areas_that_frame()
    {
        var canvas = Canvas("Canvas", 0);
        var panel = Element("Panel", canvas.Transform, size: new Vector2(200f, 100f)).Rect();
        Image("Icon", panel, new Vector2(10f, 0f), new Vector2(20f, 20f));
        Host.RunFrame();
        // The icon's centre is 10 right of the screen centre, at (650, 360), so its 20 x 20 area
        // starts at (640, 350).
        Assert.Equal(new Rect(640f, 350f, 20f, 20f), Assert.Single(Host.Backend.Commands).Area);

        // Runs inside the frame's update rather than before the frame, so the layout must be
        // worked out after the scripts have run.
        canvas.SceneObject.AddComponent<OnUpdate>().Action = () =>
        {
            panel.AnchoredPosition = new Vector2(30f, 40f);
            panel.LocalScale = new Vector3(2f, 2f, 1f);
        };
        Host.RunFrame();

        // The panel's centre moves to (670, 320). Its scale of 2 turns the icon's offset of 10
        // into 20 and its size into 40, so the centre is (690, 320) and the corner (670, 300).
        Assert.Equal(new Rect(670f, 300f, 40f, 40f), Assert.Single(Host.Backend.Commands).Area);
    }

    [Fact]
    public void A_reparented_graphic_is_drawn_and_hit_where_its_new_parent_puts_it()
    {
        var canvas = Canvas("Canvas", 0);
        var left = Element("Left", canvas.Transform, new Vector2(-300f, 0f)).Rect();
        var right = Element("Right", canvas.Transform, new Vector2(300f, 0f)).Rect();
        var icon = Image("Icon", left, size: new Vector2(20f, 20f));
        // These two images are drawn but take no hits. They fill the command list around the icon
        // without hiding it from the raycasts or answering at the place it leaves.
        left.SceneObject.AddComponent<Image>().RaycastTarget = false;
        right.SceneObject.AddComponent<Image>().RaycastTarget = false;
        Host.RunFrame();
        var ui = UISystem.Of(Engine);
        Assert.Same(icon, ui.Raycast(new Vector2(340f, 360f)));

        // Keeps the offset from the parent instead of the place on the screen, so the icon jumps
        // from the centre of Left at x 340 to that of Right at x 940.
        icon.Transform.SetParent(right, worldPositionStays: false);
        Host.RunFrame();

        // Left draws first, then Right, then Right's new child, which makes the icon the third
        // command.
        Assert.Equal(new Rect(930f, 350f, 20f, 20f), Host.Backend.Commands[2].Area);
        Assert.Same(icon, ui.Raycast(new Vector2(940f, 360f)));
        Assert.Null(ui.Raycast(new Vector2(340f, 360f)));
    }

    [Fact]
    public void Changing_sorting_orders_or_override_sorting_between_frames_reorders_the_drawing()
    {
        var back = Canvas("Back", 0);
        var blue = Image("Blue", back.Transform);
        blue.Color = Color.Blue;
        var front = Canvas("Front", 1);
        Image("Red", front.Transform).Color = Color.Red;
        // Without override sorting the order of -5 has no effect: Green is drawn with its parent
        // canvas, right after Blue.
        var nested = Canvas("Nested", -5, back.Transform);
        var green = Image("Green", nested.Transform);
        green.Color = Color.Green;
        var ui = UISystem.Of(Engine);
        Host.RunFrame();
        Assert.Equal([Color.Blue, Color.Green, Color.Red], Colours());

        // Raises Back above Front's order of 1, and the nested canvas goes along with it. All
        // three images cover the screen centre, so the raycast there must find the last one drawn.
        back.SortingOrder = 2;
        Host.RunFrame();
        Assert.Equal([Color.Red, Color.Blue, Color.Green], Colours());
        Assert.Same(green, ui.Raycast(new Vector2(640f, 360f)));

        // Now the order of -5 counts by itself, so Green goes below both canvases and Blue becomes
        // the topmost.
        nested.OverrideSorting = true;
        Host.RunFrame();
        Assert.Equal([Color.Green, Color.Red, Color.Blue], Colours());
        Assert.Same(blue, ui.Raycast(new Vector2(640f, 360f)));

        // Disabling the nested canvas does not hide Green. It returns to its place after Blue in
        // Back, and its order of -5 no longer matters.
        nested.Enabled = false;
        Host.RunFrame();
        Assert.Equal([Color.Red, Color.Blue, Color.Green], Colours());
    }

    [Fact]
    public void Deactivating_an_element_hides_it_and_its_children_from_drawing_and_hits_until_it_is_active_again()
    {
        var canvas = Canvas("Canvas", 0);
        var panel = Image("Panel", canvas.Transform, size: new Vector2(300f, 300f));
        panel.Color = Color.Blue;
        var icon = Image("Icon", panel.Transform, size: new Vector2(20f, 20f));
        icon.Color = Color.Red;
        var ui = UISystem.Of(Engine);
        Host.RunFrame();
        Assert.Same(icon, ui.Raycast(new Vector2(640f, 360f)));

        panel.SceneObject.SetActive(false);
        Host.RunFrame();
        Assert.Empty(Host.Backend.Commands);
        Assert.Null(ui.Raycast(new Vector2(640f, 360f)));

        panel.SceneObject.SetActive(true);
        // Panel comes back active, but the icon is now switched off by itself, so the same point
        // must fall through to the panel.
        icon.Enabled = false;
        Host.RunFrame();
        Assert.Equal([Color.Blue], Colours());
        Assert.Same(panel, ui.Raycast(new Vector2(640f, 360f)));
    }

    /// <summary>
    /// Each value changes the canvas tree in a different way after it has been drawn once. The
    /// expected letters give the draw order in the frame that follows.
    /// </summary>
    public enum TreeChange
    {
        AddElement,
        AddGraphicToElement,
        GiveElementARectangle,
        DestroyAtFrameEnd,
        DestroyAtOnce,
        DestroyGraphicOnly,
        MoveToFirstSibling,
        ReparentUnderSibling,
    }

    // Red and Blue are two sibling images; Plain has an image but no rectangle transform yet.
    [Theory]
    [InlineData(TreeChange.AddElement, "RBG")]
    [InlineData(TreeChange.AddGraphicToElement, "RBG")]
    [InlineData(TreeChange.GiveElementARectangle, "RBG")]
    [InlineData(TreeChange.DestroyAtFrameEnd, "R")]
    [InlineData(TreeChange.DestroyAtOnce, "R")]
    [InlineData(TreeChange.DestroyGraphicOnly, "R")]
    [InlineData(TreeChange.MoveToFirstSibling, "BR")]
    [InlineData(TreeChange.ReparentUnderSibling, "BR")]
    public void A_change_to_a_canvas_tree_after_a_frame_shows_in_the_next_frames_drawing(TreeChange change, string expected)
    {
        var canvas = Canvas("Canvas", 0);
        var red = Image("Red", canvas.Transform);
        red.Color = Color.Red;
        var blue = Image("Blue", canvas.Transform);
        blue.Color = Color.Blue;
        var plain = new SceneObject("Plain", canvas.Transform).AddComponent<Image>();
        plain.Color = Color.Green;
        // Has a rectangle but no graphic, so it draws nothing until an image is added.
        var bare = Element("Bare", canvas.Transform);
        Host.RunFrame();
        Assert.Equal("RB", Letters());

        switch (change)
        {
            case TreeChange.AddElement:
                // Switches Plain off so that a G can only come from the image added here.
                plain.SceneObject.SetActive(false);
                Image("Green", canvas.Transform).Color = Color.Green;
                break;
            case TreeChange.AddGraphicToElement:
                plain.SceneObject.SetActive(false);
                bare.AddComponent<Image>().Color = Color.Green;
                break;
            case TreeChange.GiveElementARectangle:
                // Plain's image was left out of the first frame for want of a rectangle. Adding
                // one is enough to have it drawn, after its earlier siblings.
                plain.SceneObject.AddComponent<RectangleTransform>();
                break;
            case TreeChange.DestroyAtFrameEnd:
                EngineObject.Destroy(blue.SceneObject);
                // Destroy takes effect at the end of a frame, so this frame lets it happen and the
                // one below is the first without Blue.
                Host.RunFrame();
                break;
            case TreeChange.DestroyAtOnce:
                EngineObject.DestroyImmediate(blue.SceneObject);
                break;
            case TreeChange.DestroyGraphicOnly:
                // Removes only the image. The object and its rectangle stay in the tree, unlike in
                // the two cases above.
                EngineObject.DestroyImmediate(blue);
                break;
            case TreeChange.MoveToFirstSibling:
                blue.Transform.SetAsFirstSibling();
                break;
            default:
                // Red becomes Blue's child, and children draw after their parent, so RB turns into
                // BR.
                red.Transform.SetParent(blue.Transform, worldPositionStays: false);
                break;
        }

        Host.RunFrame();
        Assert.Equal(expected, Letters());
    }

    private Rect ExpectedArea(RectangleTransform rect, Camera? camera) => ScreenArea(rect, camera, Engine.ScreenHeight);

    /// <summary>
    /// Any colour outside the three gives a question mark, so an unexpected command fails the
    /// comparison instead of vanishing from it.
    /// </summary>
    private string Letters() => string.Concat(Host.Backend.Commands.Select(c => c.Color == Color.Red ? 'R' : c.Color == Color.Blue ? 'B' : c.Color == Color.Green ? 'G' : '?'));

    private Color[] Colours() => [.. Host.Backend.Commands.Select(c => c.Color)];

    private sealed class OnUpdate : ScriptComponent
    {
        public Action? Action { get; set; }

        /// <summary>
        /// Reads the property every frame, so an action set after the component was added still
        /// runs from the next update, and null does nothing.
        /// </summary>
        protected override void Update() => Action?.Invoke();
    }
}
