using Host.Assets;
using Host.Rendering;

namespace Host.UI;

/// <summary>
/// The transform of a UI element: a rectangle placed by anchors in its parent's rectangle. UI
/// spaces have y growing upwards; (0, 0) anchors are the parent's lower-left corner. The five
/// settings below are what templates set; the local position follows from them whenever the UI
/// lays itself out (each frame before pointer events and drawing, and on every screen-point
/// query). Setting one to a new value marks the element for the UI to lay out again.
/// </summary>
public sealed class RectangleTransform : Transform, ISerializationHooks
{
    // Stored under the names templates give them (matched ignoring case), behind properties that
    // note each change.
    [StoredField]
    private Vector2 anchorMin = new(0.5f, 0.5f);

    [StoredField]
    private Vector2 anchorMax = new(0.5f, 0.5f);

    [StoredField]
    private Vector2 pivot = new(0.5f, 0.5f);

    [StoredField]
    private Vector2 anchoredPosition;

    [StoredField]
    private Vector2 sizeBeyondAnchors = new(100f, 100f);

    // Anchor corners as fractions of the parent's rectangle.
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    // The point of the rectangle that its position refers to, as a fraction of its size.
    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    // The pivot's offset from the anchor reference point.
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Set(ref anchoredPosition, value);
    }

    // The size beyond the distance between the anchors (the whole size when the anchors meet).
    public Vector2 SizeBeyondAnchors
    {
        get => sizeBeyondAnchors;
        set => Set(ref sizeBeyondAnchors, value);
    }

    // Width and height: the parent's size spanned by the anchors, plus SizeBeyondAnchors.
    public Vector2 Size => SizeIn(ParentSize());

    // The rectangle in local space, where the pivot is the origin.
    public Rect Rect => RectOfSize(SizeIn(ParentSize()));

    // Where the pivot sits in the parent's local space, from anchors and anchored position. Without
    // a parent rectangle there is nothing to anchor to, and the local position stands.
    public Vector2 LayoutPosition() => Parent is RectangleTransform parent ? LayoutPositionIn(parent.Rect) : (Vector2)LocalPosition;

    // Moves the local position to where the anchors put it; depth (z) is left alone.
    public void ApplyLayout()
    {
        if (Parent is RectangleTransform parent)
        {
            MoveTo(LayoutPositionIn(parent.Rect));
        }
    }

    // Lays out the chain from the topmost rectangle down to this one, so its world placement is
    // current; a root canvas at the top first fits itself to the screen.
    public void ApplyLayoutUpwards()
    {
        if (Parent is RectangleTransform parent)
        {
            parent.ApplyLayoutUpwards();
        }
        else if (SceneObject.GetComponent<Canvas>() is { IsRootCanvas: true } canvas)
        {
            canvas.FitToScreen();
        }

        ApplyLayout();
    }

    // Converts a screen point (pixels, origin top-left, y down) into this rectangle's local space
    // (the plane z = 0 through its pivot). Without a camera the screen is the UI space of
    // overlay canvases; with one, the point is a ray from the camera. Fails, leaving the local
    // point at zero, when the ray misses the rectangle's plane: parallel to it, meeting it behind
    // the camera, or a plane squashed to nothing by a zero scale.
    public bool TryScreenPointToLocalPoint(Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        ApplyLayoutUpwards();
        return WorldPlacement.Of(this).TryScreenPointToLocalPoint(screenPoint, camera, SceneObject.Engine.ScreenHeight, out localPoint);
    }

    // The four corners in world space, counter-clockwise from the lower-left.
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        }

        WorldPlacement.Of(this).GetWorldCorners(corners);
    }

    // Lays this rectangle out in its parent's rectangle, already worked out, and returns its own.
    internal Rect ApplyLayoutIn(Rect parentRect)
    {
        MoveTo(LayoutPositionIn(parentRect));
        return RectOfSize(SizeIn(parentRect.Size));
    }

    // Under something that is no rectangle the local position stands and the size is its own.
    internal Rect ApplyLayoutWithoutParentRectangle() => RectOfSize(SizeIn(Vector2.Zero));

    // Templates and clones write the stored fields directly.
    void ISerializationHooks.OnBeforeSave()
    {
    }

    void ISerializationHooks.OnAfterLoad() => NoteLayoutChange();

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            NoteLayoutChange();
        }
    }

    private Vector2 SizeIn(Vector2 parentSize) => new(
        (parentSize.X * (AnchorMax.X - AnchorMin.X)) + SizeBeyondAnchors.X,
        (parentSize.Y * (AnchorMax.Y - AnchorMin.Y)) + SizeBeyondAnchors.Y);

    private Rect RectOfSize(Vector2 size) => new(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);

    private Vector2 LayoutPositionIn(Rect parentRect)
    {
        var anchorX = AnchorMin.X + ((AnchorMax.X - AnchorMin.X) * Pivot.X);
        var anchorY = AnchorMin.Y + ((AnchorMax.Y - AnchorMin.Y) * Pivot.Y);
        return new Vector2(
            parentRect.X + (parentRect.Width * anchorX) + AnchoredPosition.X,
            parentRect.Y + (parentRect.Height * anchorY) + AnchoredPosition.Y);
    }

    // Depth (z) is left alone.
    private void MoveTo(Vector2 p)
    {
        var local = LocalPosition;
        if (local.X != p.X || local.Y != p.Y)
        {
            LocalPosition = new Vector3(p.X, p.Y, local.Z);
        }
    }

    private Vector2 ParentSize() => Parent is RectangleTransform parent ? parent.Size : Vector2.Zero;
}
