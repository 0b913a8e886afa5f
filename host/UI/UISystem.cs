using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Host.Drawing;
using Host.Rendering;

namespace Host.UI;

// The UI of one engine: its enabled canvases, the order their graphics draw in, pointer events
// (routed before the updates of each frame) and the drawing of every canvas (after the
// components' own drawing, so the UI lies over the world). Created with the first canvas.
public sealed class UISystem : IDrawSource
{
    private static readonly ConditionalWeakTable<Engine, UISystem> Systems = new();

    private readonly Engine _engine;
    private readonly List<Canvas> _canvases = [];
    private readonly List<Canvas> _batches = [];
    private readonly List<DrawEntry> _order = [];
    private readonly PointerRouter _pointers;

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
        RebuildOrder();
        var height = _engine.ScreenHeight;
        for (var i = _order.Count - 1; i >= 0; i--)
        {
            var entry = _order[i];
            if (entry.Graphic.RaycastTarget
                && entry.Placement.TryScreenPointToLocalPoint(screenPoint, entry.Camera, height, out var local)
                && entry.Placement.Rect.Contains(local))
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
        RebuildOrder();
        foreach (var entry in _order)
        {
            results.Add(entry.Graphic);
        }
    }

    void IDrawSource.Draw(DrawList draw)
    {
        RebuildOrder();
        Span<Vector3> corners = stackalloc Vector3[4];
        var screenHeight = _engine.ScreenHeight;
        foreach (ref readonly var entry in CollectionsMarshal.AsSpan(_order))
        {
            var area = entry.Placement.ScreenArea(entry.Camera, screenHeight, corners, out var pixelsPerUnit);
            try
            {
                entry.Graphic.AddTo(draw, area, pixelsPerUnit);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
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

    // Lays the canvases out and lists their graphics: canvases that sort on their own by sorting
    // order (ties keep the order they were enabled in), each one's graphics depth-first. Each
    // element is placed from its parent's placement on the way down, so no graphic walks its
    // parent chain.
    private void RebuildOrder()
    {
        _batches.Clear();
        foreach (var canvas in _canvases)
        {
            if (!canvas.SortsOnItsOwn)
            {
                continue;
            }

            // Insertion keeps equal orders stable without a comparer or allocation.
            var at = _batches.Count;
            while (at > 0 && _batches[at - 1].SortingOrder > canvas.SortingOrder)
            {
                at--;
            }

            _batches.Insert(at, canvas);
        }

        _order.Clear();
        foreach (var batch in _batches)
        {
            var top = batch.Transform;
            (top as RectangleTransform)?.ApplyLayoutUpwards();
            if (top.SceneObject.ActiveSelf)
            {
                Collect(top, WorldPlacement.Of(top), batch.EventCamera);
            }
        }
    }

    // Lists the graphics of an active, laid-out element and goes on into its children, except
    // those that are inactive or draw on their own (enabled canvases that override sorting).
    private void Collect(Transform transform, in WorldPlacement placement, Camera? camera)
    {
        if (placement.IsRectangle)
        {
            foreach (var component in CollectionsMarshal.AsSpan(transform.SceneObject.Components))
            {
                // The transform itself is one of the components and never a graphic.
                if (!ReferenceEquals(component, transform) && component is Graphic { IsActiveAndEnabled: true } graphic)
                {
                    _order.Add(new DrawEntry(graphic, camera, placement));
                }
            }
        }

        foreach (var child in transform.Children)
        {
            var sceneObject = child.SceneObject;
            if (sceneObject.ActiveSelf && !DrawsOnItsOwn(sceneObject))
            {
                Collect(child, placement.Child(child), camera);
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

    private readonly record struct DrawEntry(Graphic Graphic, Camera? Camera, WorldPlacement Placement);
}
