using Host.Rendering;

namespace Host.UI;

/// <summary>
/// The root of a tree of UI graphics, drawn in sorting order over the world. A canvas below
/// another draws as part of it unless it overrides sorting; then it draws on its own at its own
/// sorting order. Root canvases fit themselves to the screen (their rectangle is the screen in
/// canvas units: pixels divided by the scale factor).
/// </summary>
public sealed class Canvas : ScriptComponent
{
    public CanvasRenderMode RenderMode = CanvasRenderMode.Overlay;
    public Camera? WorldCamera;
    public float PlaneDistance = 100f;
    public bool OverrideSorting;
    public int SortingOrder;

    // Canvas units to screen pixels: the canvas scaler's result on a root canvas, the root's below it.
    public float ScaleFactor => IsRootCanvas ? ScalerFactor() : RootCanvas.ScaleFactor;

    // The nearest enabled canvas above this one, or null for a root canvas.
    public Canvas? ParentCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                var canvas = t.SceneObject.GetComponent<Canvas>();
                if (canvas is not null && canvas.Enabled)
                {
                    return canvas;
                }
            }

            return null;
        }
    }

    public bool IsRootCanvas => ParentCanvas is null;

    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var c = ParentCanvas; c is not null; c = c.ParentCanvas)
            {
                root = c;
            }

            return root;
        }
    }

    // Whether this canvas draws on its own (root or overriding) rather than inside its parent.
    public bool SortsOnItsOwn => OverrideSorting || IsRootCanvas;

    // The order this canvas's graphics draw at: its own, or the canvas it draws inside.
    public int EffectiveSortingOrder
    {
        get
        {
            var c = this;
            while (!c.OverrideSorting && c.ParentCanvas is { } parent)
            {
                c = parent;
            }

            return c.SortingOrder;
        }
    }

    // The camera that screen points go through for this canvas's graphics; null for overlay.
    public Camera? EventCamera
    {
        get
        {
            var root = RootCanvas;
            return root.RenderMode == CanvasRenderMode.Camera && IsAlive(root.WorldCamera) ? root.WorldCamera : null;
        }
    }

    // Gives this canvas a new sorting order and moves every canvas below it by the same amount,
    // so each keeps its offset from this one (held at the first or last sorting order rather than wrapping).
    public void MoveSortingOrder(int sortingOrder)
    {
        var delta = (long)sortingOrder - SortingOrder;
        SortingOrder = sortingOrder;
        if (delta != 0)
        {
            ShiftBelow(Transform, delta);
        }
    }

    // Places a root canvas's rectangle over the screen (or its camera's view).
    internal void FitToScreen()
    {
        if (Transform is not RectangleTransform rect)
        {
            return;
        }

        var engine = SceneObject.Engine;
        var scale = ScalerFactor();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeBeyondAnchors = new Vector2(engine.ScreenWidth / scale, engine.ScreenHeight / scale);
        var camera = EventCamera;
        if (camera is null)
        {
            rect.Position = new Vector3(engine.ScreenWidth * 0.5f, engine.ScreenHeight * 0.5f, 0f);
            rect.Rotation = Quaternion.Identity;
            rect.LocalScale = new Vector3(scale, scale, 1f);
            return;
        }

        var view = camera.Transform;
        var unitsPerPixel = camera.HalfHeightAt(PlaneDistance) * 2f / engine.ScreenHeight;
        rect.Position = view.Position + (view.Forward * PlaneDistance);
        rect.Rotation = view.Rotation;
        rect.LocalScale = new Vector3(scale * unitsPerPixel, scale * unitsPerPixel, scale * unitsPerPixel);
    }

    protected override void OnEnable() => UISystem.Of(SceneObject.Engine).Add(this);

    protected override void OnDisable() => UISystem.Of(SceneObject.Engine).Remove(this);

    private static void ShiftBelow(Transform transform, long delta)
    {
        foreach (var child in transform.Children)
        {
            if (child.SceneObject.GetComponent<Canvas>() is { } canvas)
            {
                canvas.SortingOrder = (int)Math.Clamp(canvas.SortingOrder + delta, int.MinValue, int.MaxValue);
            }

            ShiftBelow(child, delta);
        }
    }

    private float ScalerFactor()
    {
        var scaler = SceneObject.GetComponent<CanvasScaler>();
        var engine = SceneObject.Engine;
        var factor = scaler is null ? 1f : scaler.ComputeScaleFactor(engine.ScreenWidth, engine.ScreenHeight);
        return factor > 0f ? factor : 1f;
    }
}
