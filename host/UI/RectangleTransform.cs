using Host.Rendering;

namespace Host.UI;

// The transform of a UI element: a rectangle placed by anchors in its parent's rectangle. UI
// spaces have y growing upwards; (0, 0) anchors are the parent's lower-left corner. The plain
// fields are what templates set; the local position follows from them whenever the UI lays
// itself out (each frame before pointer events and drawing, and on every screen-point query).
public sealed class RectangleTransform : Transform
{
    // Anchor corners as fractions of the parent's rectangle.
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);

    // The point of the rectangle that its position refers to, as a fraction of its size.
    public Vector2 Pivot = new(0.5f, 0.5f);

    // The pivot's offset from the anchor reference point.
    public Vector2 AnchoredPosition;

    // The size beyond the distance between the anchors (the whole size when the anchors meet).
    public Vector2 SizeBeyondAnchors = new(100f, 100f);

    // Width and height: the parent's size spanned by the anchors, plus SizeBeyondAnchors.
    public Vector2 Size
    {
        get
        {
            var parent = ParentSize();
            return new Vector2(
                (parent.X * (AnchorMax.X - AnchorMin.X)) + SizeBeyondAnchors.X,
                (parent.Y * (AnchorMax.Y - AnchorMin.Y)) + SizeBeyondAnchors.Y);
        }
    }

    // The rectangle in local space, where the pivot is the origin.
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    // Where the pivot sits in the parent's local space, from anchors and anchored position. Without
    // a parent rectangle there is nothing to anchor to, and the local position stands.
    public Vector2 LayoutPosition()
    {
        if (Parent is not RectangleTransform parent)
        {
            return (Vector2)LocalPosition;
        }

        var parentRect = parent.Rect;
        var anchorX = AnchorMin.X + ((AnchorMax.X - AnchorMin.X) * Pivot.X);
        var anchorY = AnchorMin.Y + ((AnchorMax.Y - AnchorMin.Y) * Pivot.Y);
        return new Vector2(
            parentRect.X + (parentRect.Width * anchorX) + AnchoredPosition.X,
            parentRect.Y + (parentRect.Height * anchorY) + AnchoredPosition.Y);
    }

    // Moves the local position to where the anchors put it; depth (z) is left alone.
    public void ApplyLayout()
    {
        var p = LayoutPosition();
        var local = LocalPosition;
        if (local.X != p.X || local.Y != p.Y)
        {
            LocalPosition = new Vector3(p.X, p.Y, local.Z);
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
        localPoint = Vector2.Zero;
        ApplyLayoutUpwards();
        Vector3 origin, direction;
        var inFront = EngineObject.IsAlive(camera);
        if (inFront)
        {
            camera!.ScreenPointToRay(screenPoint, out origin, out direction);
        }
        else
        {
            origin = new Vector3(screenPoint.X, SceneObject.Engine.ScreenHeight - screenPoint.Y, 0f);
            direction = Vector3.Forward;
        }

        var scale = LossyScale;
        if (scale.X == 0f || scale.Y == 0f)
        {
            return false;
        }

        var rotation = Rotation;
        var normal = rotation * Vector3.Forward;
        var facing = Vector3.Dot(direction, normal);
        if (MathF.Abs(facing) < 1e-6f)
        {
            return false;
        }

        var distance = Vector3.Dot(Position - origin, normal) / facing;
        if (inFront && distance < 0f)
        {
            return false;
        }

        var local = InverseTransformPoint(origin + (direction * distance));
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    // The four corners in world space, counter-clockwise from the lower-left.
    public void GetWorldCorners(Span<Vector3> corners) => GetWorldCorners(Rect, corners);

    internal void GetWorldCorners(Rect r, Span<Vector3> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        }

        // The world placement once, not per corner: each read walks the whole parent chain.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        corners[0] = position + (rotation * Vector3.Scale(scale, new Vector3(r.X, r.Y, 0f)));
        corners[1] = position + (rotation * Vector3.Scale(scale, new Vector3(r.X + r.Width, r.Y, 0f)));
        corners[2] = position + (rotation * Vector3.Scale(scale, new Vector3(r.X + r.Width, r.Y + r.Height, 0f)));
        corners[3] = position + (rotation * Vector3.Scale(scale, new Vector3(r.X, r.Y + r.Height, 0f)));
    }

    private Vector2 ParentSize() => Parent is RectangleTransform parent ? parent.Size : Vector2.Zero;
}
