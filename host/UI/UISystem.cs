using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Host.Drawing;
using Host.Rendering;

namespace Host.UI;

/// <summary>
/// The UI of one engine: its enabled canvases, the order their graphics draw in, pointer events
/// (routed before the updates of each frame) and the drawing of every canvas (after the
/// components' own drawing, so the UI lies over the world). Created with the first canvas.
/// Elements are laid out again only when something they are placed by has changed since the
/// last layout: their own transform or rectangle, an element above them, the screen's size, or
/// the tree's shape. Canvases seen through a camera are placed afresh every time, as the camera
/// may have moved.
/// </summary>
public sealed class UISystem : IDrawSource
{
    private static readonly ConditionalWeakTable<Engine, UISystem> Systems = new();

    private readonly Engine _engine;
    private readonly List<Canvas> _canvases = [];
    private readonly List<CanvasState> _walkedCanvases = [];
    private readonly List<Canvas> _sorted = [];
    private readonly List<Batch> _batches = [];
    private readonly List<Node> _nodes = [];
    private readonly List<DrawEntry> _order = [];
    private readonly PointerRouter _pointers;
    private WorldPlacement[] _placements = [];
    private int _walkedVersion = -1;

    // By node: whether the last layout placed it anew, so its graphics need new screen areas.
    private bool[] _moved = [];

    // The layout-change count and screen height the placements were last worked out at.
    private long _laidOutAt = -1;
    private int _laidOutHeight;

    // Each drawn graphic's place on the screen, by its index in the draw order.
    private ScreenPlace[] _areas = [];

    // The entry being drawn, so a graphic that throws can be stepped over.
    private int _drawing;

    private UISystem(Engine engine)
    {
        _engine = engine;
        _pointers = new PointerRouter(this, engine.Input);
        engine.EarlyUpdate += _pointers.Process;
        engine.AddDrawSource(this);
    }

    // Pixels the pointer must move from where it went down before a drag begins.
    public float DragThreshold { get; set; } = 10f;

    public static UISystem Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return Systems.GetValue(engine, static e => new UISystem(e));
    }

    // The topmost raycast-target graphic under a screen point (pixels, y down), or null. Hits are
    // tested against the placements drawing uses.
    public Graphic? Raycast(Vector2 screenPoint)
    {
        Refresh();
        var height = _engine.ScreenHeight;
        for (var i = _order.Count - 1; i >= 0; i--)
        {
            var entry = _order[i];
            ref readonly var placement = ref _placements[entry.Node];
            if (entry.Graphic.RaycastTarget
                && placement.TryScreenPointToLocalPoint(screenPoint, _batches[entry.Batch].Camera, height, out var local)
                && placement.Rect.Contains(local))
            {
                return entry.Graphic;
            }
        }

        return null;
    }

    // Adds the graphics in the order they draw, bottom first.
    public void GetDrawOrder(List<Graphic> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        Refresh();
        foreach (var entry in _order)
        {
            results.Add(entry.Graphic);
        }
    }

    // A graphic that throws is logged and the others still draw. The loop has no handler inside it,
    // so its index stays in a register: a throw is caught here and drawing resumes after the graphic.
    void IDrawSource.Draw(DrawList draw)
    {
        Refresh();
        var next = 0;
        while (next < _order.Count)
        {
            try
            {
                DrawFrom(draw, next);
                return;
            }
            catch (Exception e)
            {
                Log.Exception(e);
                next = _drawing + 1;
            }
        }
    }

    // The screen areas of the graphics on moved elements are worked out before any graphic adds its
    // commands: a rectangle is read long after it was written, which the processor serves far faster
    // than one read back at once.
    private void PlaceOnScreen()
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        var screenHeight = _engine.ScreenHeight;
        var order = CollectionsMarshal.AsSpan(_order);
        var batches = CollectionsMarshal.AsSpan(_batches);
        var areas = _areas;
        var placements = _placements;
        var moved = _moved;
        for (var i = 0; i < order.Length; i++)
        {
            ref readonly var entry = ref order[i];
            if (moved[entry.Node])
            {
                ref var place = ref areas[i];
                placements[entry.Node].ScreenArea(batches[entry.Batch].Camera, screenHeight, corners, out place.Area, out place.PixelsPerUnit);
            }
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void DrawFrom(DrawList draw, int start)
    {
        var order = CollectionsMarshal.AsSpan(_order);
        var areas = _areas;
        for (var i = start; i < order.Length; i++)
        {
            ref readonly var place = ref areas[i];
            _drawing = i;
            order[i].Graphic.AddTo(draw, in place.Area, place.PixelsPerUnit);
        }
    }

    internal void Add(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
        }
    }

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    // Brings the draw order, the placements and the screen areas up to date for this moment. The
    // order comes from a walk of the canvases' trees, kept while no tree changed shape and no canvas
    // changed its sorting settings. Each root canvas first fits itself to the screen; then, unless
    // nothing was stamped since the last layout, the elements are placed top-down, each one again
    // only if it or an element above it changed.
    private void Refresh()
    {
        var everything = false;
        if (_walkedVersion != TreeChanges.Version || !CanvasesAsWalked())
        {
            Walk();
            everything = true;
        }

        var screenHeight = _engine.ScreenHeight;
        everything |= screenHeight != _laidOutHeight;
        var anyBatchChanged = false;
        foreach (ref var batch in CollectionsMarshal.AsSpan(_batches))
        {
            (batch.Canvas.Transform as RectangleTransform)?.ApplyLayoutUpwards();
            var camera = batch.Canvas.EventCamera;
            batch.Changed = everything || camera is not null || !ReferenceEquals(camera, batch.Camera);
            batch.Camera = camera;
            anyBatchChanged |= batch.Changed;
        }

        if (!anyBatchChanged && LayoutChanges.Version == _laidOutAt)
        {
            return;
        }

        foreach (ref readonly var batch in CollectionsMarshal.AsSpan(_batches))
        {
            LayOut(batch, _laidOutAt);
        }

        _laidOutAt = LayoutChanges.Version;
        _laidOutHeight = screenHeight;
        PlaceOnScreen();
    }

    // Places the batch's elements that changed since the given layout-change count, and those below them.
    private void LayOut(in Batch batch, long since)
    {
        var nodes = CollectionsMarshal.AsSpan(_nodes);
        var placements = _placements;
        var moved = _moved;
        for (var i = batch.Start; i < batch.End; i++)
        {
            ref readonly var node = ref nodes[i];
            if (node.Parent < 0)
            {
                moved[i] = batch.Changed || ChangedSince(node.Transform, since);
                if (moved[i])
                {
                    placements[i] = WorldPlacement.Of(node.Transform);
                }
            }
            else
            {
                moved[i] = moved[node.Parent] || node.Transform.LayoutStamp > since;
                if (moved[i])
                {
                    placements[i] = placements[node.Parent].Child(node.Transform, node.Rectangle);
                }
            }
        }
    }

    // The top of a batch is placed through its whole parent chain, which may reach outside the batch.
    private static bool ChangedSince(Transform top, long since)
    {
        for (var t = top; t is not null; t = t.ParentTransform)
        {
            if (t.LayoutStamp > since)
            {
                return true;
            }
        }

        return false;
    }

    private bool CanvasesAsWalked()
    {
        if (_walkedCanvases.Count != _canvases.Count)
        {
            return false;
        }

        for (var i = 0; i < _canvases.Count; i++)
        {
            if (!_walkedCanvases[i].Matches(_canvases[i]))
            {
                return false;
            }
        }

        return true;
    }

    // Lists the elements and graphics: canvases that sort on their own by sorting order (ties
    // keep the order they were enabled in), each one's tree depth-first, parents before children.
    private void Walk()
    {
        _walkedVersion = TreeChanges.Version;
        _walkedCanvases.Clear();
        _sorted.Clear();
        foreach (var canvas in _canvases)
        {
            _walkedCanvases.Add(new CanvasState(canvas));
            if (!canvas.SortsOnItsOwn)
            {
                continue;
            }

            // Insertion keeps equal orders stable without a comparer or allocation.
            var at = _sorted.Count;
            while (at > 0 && _sorted[at - 1].SortingOrder > canvas.SortingOrder)
            {
                at--;
            }

            _sorted.Insert(at, canvas);
        }

        _batches.Clear();
        _nodes.Clear();
        _order.Clear();
        foreach (var canvas in _sorted)
        {
            var start = _nodes.Count;
            if (canvas.SceneObject.ActiveSelf)
            {
                Collect(canvas.Transform, -1, _batches.Count);
            }

            _batches.Add(new Batch { Canvas = canvas, Start = start, End = _nodes.Count });
        }

        if (_placements.Length < _nodes.Count)
        {
            _placements = new WorldPlacement[Math.Max(_nodes.Count, _placements.Length * 2)];
            _moved = new bool[_placements.Length];
        }

        if (_areas.Length < _order.Count)
        {
            _areas = new ScreenPlace[Math.Max(_order.Count, _areas.Length * 2)];
        }
    }

    // Lists an active element and its graphics and goes on into its children, except those that
    // are inactive or draw on their own (enabled canvases that override sorting).
    private void Collect(Transform transform, int parent, int batch)
    {
        var node = _nodes.Count;
        _nodes.Add(new Node(transform, transform as RectangleTransform, parent));
        if (transform is RectangleTransform)
        {
            foreach (var component in CollectionsMarshal.AsSpan(transform.SceneObject.Components))
            {
                // The transform itself is one of the components and never a graphic.
                if (!ReferenceEquals(component, transform) && component is Graphic { IsActiveAndEnabled: true } graphic)
                {
                    _order.Add(new DrawEntry(graphic, node, batch));
                }
            }
        }

        foreach (var child in transform.Children)
        {
            var sceneObject = child.SceneObject;
            if (sceneObject.ActiveSelf && !DrawsOnItsOwn(sceneObject))
            {
                Collect(child, node, batch);
            }
        }
    }

    // The first live canvas on the object decides, as GetComponent would find it.
    private static bool DrawsOnItsOwn(SceneObject sceneObject)
    {
        foreach (var component in CollectionsMarshal.AsSpan(sceneObject.Components))
        {
            if (component is Canvas canvas && !canvas.IsDestroyed)
            {
                return canvas is { Enabled: true, OverrideSorting: true };
            }
        }

        return false;
    }

    /// <summary>
    /// An element, as a rectangle when it is one, and the index of its parent's node (-1 at the top).
    /// </summary>
    private readonly record struct Node(Transform Transform, RectangleTransform? Rectangle, int Parent);

    private readonly record struct DrawEntry(Graphic Graphic, int Node, int Batch);

    /// <summary>
    /// A graphic's bounds on the screen (pixels, y down) and how many pixels one of its units covers.
    /// </summary>
    private struct ScreenPlace
    {
        public Rect Area;
        public float PixelsPerUnit;
    }

    /// <summary>
    /// A canvas that draws on its own, the range of elements it lists, the camera its screen
    /// points go through at present, and whether all of it is to be placed afresh.
    /// </summary>
    private struct Batch
    {
        public Canvas Canvas;
        public int Start;
        public int End;
        public Camera? Camera;
        public bool Changed;
    }

    /// <summary>
    /// The canvas settings the draw order depends on, as they were at the last walk.
    /// </summary>
    private readonly struct CanvasState(Canvas canvas)
    {
        private readonly Canvas _canvas = canvas;
        private readonly int _sortingOrder = canvas.SortingOrder;
        private readonly bool _overrideSorting = canvas.OverrideSorting;

        public bool Matches(Canvas canvas) =>
            ReferenceEquals(canvas, _canvas) && canvas.SortingOrder == _sortingOrder && canvas.OverrideSorting == _overrideSorting;
    }
}
