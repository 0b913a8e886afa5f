/*
 * Applies one change at a time to a laid-out UI tree and checks the next frame against an
 * independent layout. The constructor builds the tree and keeps in fields the parts that Make
 * alters; xUnit creates a new instance for each case, so every change starts from the same tree.
 * The theory runs a frame, calls Make, runs another frame and captures the order, areas and hits.
 * Only after that does it call LayOutAfresh and work out the expected values, so the fresh layout
 * cannot influence what was captured. The second test moves an element every frame and measures
 * allocations.
 */
using Host.Assets;
using Host.Rendering;
using Host.UI;
using static Host.Tests.UI.UiBuilder;

namespace Host.Tests.UI;

// The UI lays out again only what changed since its last layout. After each kind of change these
// compare what a frame drew and hit with a layout worked out afresh, element by element, from
// each one's own settings and parent chain.
public sealed class UILayoutChangeTests : EngineTestBase
{
    private readonly CanvasScaler _scaler;
    private readonly Camera _camera;
    private readonly RectangleTransform _panel;
    private readonly Image _rowImage;
    private readonly Transform _holder;
    private readonly Image _icon;
    private readonly Image _badge;
    private readonly Image _hidden;

    public UILayoutChangeTests()
    {
        // Overlay: Panel > Row (stretched in Panel) > Holder (plain transform) > Cell > Icon; Panel > Badge;
        // Panel > Nested (a canvas of its own, drawn above) > its image; Panel > Hidden (inactive).
        // Seen through a camera: a second canvas with one image.
        var canvas = Canvas("Canvas", 0);
        _scaler = canvas.SceneObject.AddComponent<CanvasScaler>();
        _panel = Image("Panel", canvas.Transform, new Vector2(-100f, 50f), new Vector2(600f, 300f)).Rect();
        // With the anchors set apart below, the size is added to the anchored span: 0.8 x 600 - 10
        // = 470 wide and 0.6 x 300 + 0 = 180 high. Resizing Panel therefore resizes Row as well.
        _rowImage = Image("Row", _panel, size: new Vector2(-10f, 0f));
        _rowImage.Rect().AnchorMin = new Vector2(0.1f, 0.2f);
        _rowImage.Rect().AnchorMax = new Vector2(0.9f, 0.8f);
        _holder = new SceneObject("Holder", _rowImage.Transform).Transform;
        _holder.LocalPosition = new Vector3(30f, -10f, 0f);
        var cell = Element("Cell", _holder, size: new Vector2(60f, 40f));
        // Holder has no rectangle to anchor to, so Cell is placed by its local position.
        cell.Rect().LocalPosition = new Vector3(5f, 5f, 0f);
        _icon = Image("Icon", cell.Transform, new Vector2(8f, -4f), new Vector2(20f, 20f));
        _badge = Image("Badge", _panel, new Vector2(200f, 100f), new Vector2(40f, 40f));
        var nested = Canvas("Nested", 5, _panel, overrideSorting: true);
        nested.Rect().AnchoredPosition = new Vector2(-200f, -100f);
        Image("NestedImage", nested.Transform, size: new Vector2(50f, 50f));
        _hidden = Image("Hidden", _panel, new Vector2(-250f, 120f), new Vector2(30f, 30f));
        _hidden.SceneObject.SetActive(false);

        _camera = new SceneObject("Camera").AddComponent<Camera>();
        _camera.Transform.Position = new Vector3(3f, -2f, -10f);
        var world = Canvas("World", 1);
        world.RenderMode = CanvasRenderMode.Camera;
        world.WorldCamera = _camera;
        Image("WorldImage", world.Transform, new Vector2(300f, -200f), new Vector2(80f, 60f));
    }

    /// <summary>
    /// Each value is one row of the theory and, apart from Nothing, one case in Make. A new value
    /// needs both, and a case in the final switch if it alters the draw order.
    /// </summary>
    public enum Change
    {
        Nothing,
        DeepElementMoved,
        ParentMoved,
        ParentResized,
        PlainTransformTurned,
        PlainTransformScaled,
        ScalerChanged,
        ScreenResized,
        SiblingReordered,
        ObjectActivated,
        ElementCloned,
        FieldLoadedFromATemplate,
        CameraMoved,
    }

    [Theory]
    [InlineData(Change.Nothing)]
    [InlineData(Change.DeepElementMoved)]
    [InlineData(Change.ParentMoved)]
    [InlineData(Change.ParentResized)]
    [InlineData(Change.PlainTransformTurned)]
    [InlineData(Change.PlainTransformScaled)]
    [InlineData(Change.ScalerChanged)]
    [InlineData(Change.ScreenResized)]
    [InlineData(Change.SiblingReordered)]
    [InlineData(Change.ObjectActivated)]
    [InlineData(Change.ElementCloned)]
    [InlineData(Change.FieldLoadedFromATemplate)]
    [InlineData(Change.CameraMoved)]
    public void After_a_change_the_next_frame_draws_and_hits_every_element_where_a_fresh_layout_puts_it(Change change)
    {
        // This frame produces the layout that the change has to make stale. Without it the next
        // frame would be the first layout, and nothing old could be wrongly kept.
        Host.RunFrame();
        var ui = UISystem.Of(Engine);
        var before = DrawOrder(ui);

        Make(change);
        Host.RunFrame();

        var order = DrawOrder(ui);
        var drawn = Host.Backend.Commands.Select(c => c.Area).ToArray();
        // Probes each area at its centre and at 45% of its width to the right, which is 30 pixels
        // inside the right edge for an area 600 wide. The second point notices a wrong size that
        // the centre would miss.
        Vector2[] probes = [.. drawn.SelectMany(a => new[] { a.Center, a.Center + new Vector2(a.Width * 0.45f, 0f) })];
        var hits = probes.Select(ui.Raycast).ToArray();

        LayOutAfresh();
        // Pairs graphics and commands by position, so this also checks that each graphic in the
        // draw order made exactly one command.
        Assert.Equal(order.Select(g => ExpectedArea(g.Rect(), g.Canvas!.EventCamera)), drawn);
        // Later graphics cover earlier ones, so the expected hit is the last in draw order that
        // contains the point, or null where none does.
        Assert.Equal(probes.Select(p => order.LastOrDefault(g => g.ContainsScreenPoint(p, g.Canvas!.EventCamera))), hits);
        // Comparing areas alone would not show that the change took effect on the order, so the
        // three changes that alter it are checked by name. The others must leave the same graphics
        // in the same order.
        switch (change)
        {
            case Change.SiblingReordered:
                Assert.True(order.IndexOf(_badge) < order.IndexOf(_rowImage));
                break;
            case Change.ObjectActivated:
                Assert.Contains(_hidden, order);
                break;
            case Change.ElementCloned:
                Assert.Equal(before.Count + 1, order.Count);
                break;
            default:
                Assert.Equal(before, order);
                break;
        }
    }

    [Fact]
    public void Laying_out_elements_that_move_every_frame_allocates_nothing_once_warm()
    {
        var mover = _holder.SceneObject.AddComponent<Mover>();
        Host.RunFrames(40);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFrames(20);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        LayOutAfresh();
        // The overlay canvas sorts lowest and draws parents before children: Panel is 0, Row is 1
        // and Icon is 2. Holder and Cell have no graphic and make no command. Icon moves with
        // Holder, two levels above it.
        Assert.Equal(ExpectedArea(_icon.Rect(), null), Host.Backend.Commands[2].Area);
        // 40 warm-up frames and 20 measured ones, with one Update in each.
        Assert.Equal(60, mover.Moves);
    }

    /// <summary>
    /// Changes the tree without running a frame, so the caller decides when the layout catches up.
    /// Change.Nothing matches no case and leaves the tree alone.
    /// </summary>
    private void Make(Change change)
    {
        switch (change)
        {
            case Change.DeepElementMoved:
                _icon.Rect().AnchoredPosition = new Vector2(40f, -25f);
                break;
            case Change.ParentMoved:
                _panel.AnchoredPosition = new Vector2(80f, -30f);
                break;
            case Change.ParentResized:
                _panel.SizeBeyondAnchors = new Vector2(400f, 500f);
                break;
            case Change.PlainTransformTurned:
                // A turned element still draws one upright area, the bounds of its four corners,
                // so both the place and the size of Icon's area change.
                _holder.LocalRotation = Quaternion.Euler(0f, 0f, 30f);
                break;
            case Change.PlainTransformScaled:
                _holder.LocalScale = new Vector3(2f, 1.5f, 1f);
                break;
            case Change.ScalerChanged:
                _scaler.ScaleFactor = 1.5f;
                break;
            case Change.ScreenResized:
                Engine.SetScreenSize(1024, 600);
                break;
            case Change.SiblingReordered:
                _badge.Transform.SetAsFirstSibling();
                break;
            case Change.ObjectActivated:
                // Moved while still inactive, so activation has to pick up a position set when the
                // element was not being drawn.
                _hidden.Rect().AnchoredPosition = new Vector2(150f, -120f);
                _hidden.SceneObject.SetActive(true);
                break;
            case Change.ElementCloned:
                // Cloned under the same parent and then moved off the badge it copies, so the two
                // can be told apart by their areas.
                EngineObject.Instantiate(_badge.SceneObject, _panel).Rect().AnchoredPosition = new Vector2(-150f, -40f);
                break;
            case Change.FieldLoadedFromATemplate:
                // What the template reader does: the stored field by its template name, then the load hook.
                SerializedFields.For(typeof(RectangleTransform)).Find("AnchoredPosition")!.SetValue(_icon.Rect(), new Vector2(-30f, 12f));
                ((ISerializationHooks)_icon.Rect()).OnAfterLoad();
                break;
            case Change.CameraMoved:
                // Affects only the World canvas, whose elements keep their own settings while
                // their places on the screen change.
                _camera.Transform.Position = new Vector3(5f, 1f, -12f);
                break;
        }
    }

    // Lays every canvas tree out from its root down, as each rectangle's own settings say.
    private void LayOutAfresh()
    {
        foreach (var root in Engine.Scenes.ActiveScene.GetRootObjects())
        {
            // Roots without a rectangle, such as the camera, have no layout to apply.
            if (root.Transform is RectangleTransform rect)
            {
                rect.ApplyLayoutUpwards();
                LayOutChildren(rect);
            }
        }
    }

    private static void LayOutChildren(Transform parent)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            // A parent is laid out before its children because their rectangles are derived from
            // its own. A plain transform such as Holder gets no layout but is still walked
            // through, or Cell and Icon would be missed.
            var child = parent.GetChild(i);
            (child as RectangleTransform)?.ApplyLayout();
            LayOutChildren(child);
        }
    }

    private static List<Graphic> DrawOrder(UISystem ui)
    {
        var order = new List<Graphic>();
        ui.GetDrawOrder(order);
        return order;
    }

    private Rect ExpectedArea(RectangleTransform rect, Camera? camera) => ScreenArea(rect, camera, Engine.ScreenHeight);

    private sealed class Mover : ScriptComponent
    {
        public int Moves { get; private set; }

        /// <summary>
        /// The increment happens first, so y uses the new count: the first call gives (1, -0.5),
        /// the second (2, -1). No two frames share a position, so each one needs a new layout.
        /// </summary>
        protected override void Update() => Transform.LocalPosition = new Vector3(++Moves, -Moves * 0.5f, 0f);
    }
}
