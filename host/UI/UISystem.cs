using System.Runtime.CompilerServices;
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

    // The topmost raycast-target graphic under a screen point (pixels, y down), or null.
    public Graphic? Raycast(Vector2 screenPoint)
    {
        RebuildOrder();
        for (var i = _order.Count - 1; i >= 0; i--)
        {
            var entry = _order[i];
            if (entry.Graphic.RaycastTarget && entry.Graphic.ContainsScreenPoint(screenPoint, entry.Camera))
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
        var height = _engine.ScreenHeight;
        foreach (var entry in _order)
        {
            var rect = entry.Graphic.RectangleTransform!;
            var local = rect.Rect;
            rect.GetWorldCorners(local, corners);
            var minX = float.MaxValue;
            var minY = float.MaxValue;
            var maxX = float.MinValue;
            var maxY = float.MinValue;
            for (var i = 0; i < 4; i++)
            {
                var p = entry.Camera is { } camera ? camera.WorldToScreenPoint(corners[i]) : new Vector3(corners[i].X, height - corners[i].Y, 0f);
                corners[i] = p;
                minX = MathF.Min(minX, p.X);
                minY = MathF.Min(minY, p.Y);
                maxX = MathF.Max(maxX, p.X);
                maxY = MathF.Max(maxY, p.Y);
            }

            var pixelsPerUnit = local.Height > 0f ? Vector3.Distance(corners[0], corners[3]) / local.Height : rect.LossyScale.Y;
            try
            {
                entry.Graphic.AddTo(draw, new Rect(minX, minY, maxX - minX, maxY - minY), pixelsPerUnit);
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
    // order (ties keep the order they were enabled in), each one's graphics depth-first.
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
            if (batch.Transform is RectangleTransform rect)
            {
                rect.ApplyLayoutUpwards();
            }

            Collect(batch.Transform, batch, batch.EventCamera);
        }
    }

    private void Collect(Transform transform, Canvas batch, Camera? camera)
    {
        var sceneObject = transform.SceneObject;
        if (!sceneObject.ActiveSelf)
        {
            return;
        }

        if (!ReferenceEquals(transform, batch.Transform))
        {
            if (sceneObject.GetComponent<Canvas>() is { Enabled: true, OverrideSorting: true })
            {
                return;
            }

            (transform as RectangleTransform)?.ApplyLayout();
        }

        for (var i = 0; i < sceneObject.ComponentCount; i++)
        {
            if (sceneObject.GetComponentAt(i) is Graphic { IsActiveAndEnabled: true, RectangleTransform: not null } graphic)
            {
                _order.Add(new DrawEntry(graphic, camera));
            }
        }

        foreach (var child in transform.Children)
        {
            Collect(child, batch, camera);
        }
    }

    private readonly record struct DrawEntry(Graphic Graphic, Camera? Camera);
}
