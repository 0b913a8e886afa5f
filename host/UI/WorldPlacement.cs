using Host.Rendering;

namespace Host.UI;

/// <summary>
/// Where a UI element sits in the world: its world position, rotation and scale, and (for a
/// rectangle) its rectangle in local space. The UI works these out top-down once per layout,
/// each from its parent's, instead of walking the parent chain again for every read; drawing and
/// pointer hits then read the same values.
/// </summary>
internal readonly struct WorldPlacement
{
    private WorldPlacement(Vector3 position, Quaternion rotation, Vector3 scale, Rect rect, bool isRectangle)
    {
        Position = position;
        Rotation = rotation;
        Scale = scale;
        Rect = rect;
        IsRectangle = isRectangle;
    }

    public Vector3 Position { get; }

    public Quaternion Rotation { get; }

    public Vector3 Scale { get; }

    // The local rectangle; meaningful only for a rectangle transform.
    public Rect Rect { get; }

    public bool IsRectangle { get; }

    // Turning by the identity changes nothing, so most UI can skip the rotation's arithmetic.
    private bool IsUnrotated => Rotation.X == 0f && Rotation.Y == 0f && Rotation.Z == 0f && Rotation.W == 1f;

    // A transform's placement read through its parent chain, for the top of a walk.
    public static WorldPlacement Of(Transform transform)
    {
        transform.GetWorld(out var position, out var rotation, out var scale);
        return transform is RectangleTransform rect
            ? new WorldPlacement(position, rotation, scale, rect.Rect, true)
            : new WorldPlacement(position, rotation, scale, default, false);
    }

    // A child's placement from this one: the same arithmetic as the transform's own chain reads,
    // so the result is the same to the bit. A child rectangle (the child itself, when it is one) is
    // laid out into this one first.
    public WorldPlacement Child(Transform child, RectangleTransform? childRectangle)
    {
        var rect = default(Rect);
        if (childRectangle is not null)
        {
            rect = IsRectangle ? childRectangle.ApplyLayoutIn(Rect) : childRectangle.ApplyLayoutWithoutParentRectangle();
        }

        var offset = Vector3.Scale(Scale, child.LocalPosition);
        var unrotated = IsUnrotated;
        return new WorldPlacement(
            Position + (unrotated ? offset : Rotation * offset),
            unrotated ? child.LocalRotation : Rotation * child.LocalRotation,
            Vector3.Scale(Scale, child.LocalScale),
            rect,
            childRectangle is not null);
    }

    // The rectangle's four corners in world space, counter-clockwise from the lower-left.
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        if (IsUnrotated)
        {
            corners[0] = Position + Vector3.Scale(Scale, new Vector3(r.X, r.Y, 0f));
            corners[1] = Position + Vector3.Scale(Scale, new Vector3(r.X + r.Width, r.Y, 0f));
            corners[2] = Position + Vector3.Scale(Scale, new Vector3(r.X + r.Width, r.Y + r.Height, 0f));
            corners[3] = Position + Vector3.Scale(Scale, new Vector3(r.X, r.Y + r.Height, 0f));
            return;
        }

        corners[0] = Position + (Rotation * Vector3.Scale(Scale, new Vector3(r.X, r.Y, 0f)));
        corners[1] = Position + (Rotation * Vector3.Scale(Scale, new Vector3(r.X + r.Width, r.Y, 0f)));
        corners[2] = Position + (Rotation * Vector3.Scale(Scale, new Vector3(r.X + r.Width, r.Y + r.Height, 0f)));
        corners[3] = Position + (Rotation * Vector3.Scale(Scale, new Vector3(r.X, r.Y + r.Height, 0f)));
    }

    // The rectangle's bounds on the screen (pixels, y down) as the camera sees it (none: the
    // overlay, where world units are pixels with y up), and how many pixels one local unit of its
    // height covers. The corners are scratch space for four points. The bounds are written out
    // rather than returned, so the caller can keep them for later instead of copying them at once.
    public void ScreenArea(Camera? camera, int screenHeight, Span<Vector3> corners, out Rect area, out float pixelsPerUnit)
    {
        var r = Rect;
        if (camera is null && IsUnrotated)
        {
            // Straight on the overlay: two distinct x and two distinct y values among the corners.
            var left = Position.X + (Scale.X * r.X);
            var right = Position.X + (Scale.X * (r.X + r.Width));
            var bottom = screenHeight - (Position.Y + (Scale.Y * r.Y));
            var top = screenHeight - (Position.Y + (Scale.Y * (r.Y + r.Height)));
            // The distance between two points that differ in y alone, as Vector3.Distance gives it to the bit.
            pixelsPerUnit = r.Height > 0f ? MathF.Abs(bottom - top) / r.Height : Scale.Y;
            var minX = MathF.Min(left, right);
            var minY = MathF.Min(bottom, top);
            area = new Rect(minX, minY, MathF.Max(left, right) - minX, MathF.Max(bottom, top) - minY);
            return;
        }

        GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue, float.MaxValue);
        var max = new Vector2(float.MinValue, float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            var p = camera is null ? new Vector3(corners[i].X, screenHeight - corners[i].Y, 0f) : camera.WorldToScreenPoint(corners[i]);
            corners[i] = p;
            min = new Vector2(MathF.Min(min.X, p.X), MathF.Min(min.Y, p.Y));
            max = new Vector2(MathF.Max(max.X, p.X), MathF.Max(max.Y, p.Y));
        }

        pixelsPerUnit = r.Height > 0f ? Vector3.Distance(corners[0], corners[3]) / r.Height : Scale.Y;
        area = new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    // Meets a screen point's ray (or, without a camera, the straight line into the overlay) with
    // the plane z = 0 through the pivot, in local space. Fails when the ray runs parallel to the
    // plane, meets it behind the camera, or the plane is squashed to nothing by a zero scale.
    public bool TryScreenPointToLocalPoint(Vector2 screenPoint, Camera? camera, int screenHeight, out Vector2 localPoint)
    {
        localPoint = Vector2.Zero;
        Vector3 origin, direction;
        var inFront = EngineObject.IsAlive(camera);
        if (inFront)
        {
            camera!.ScreenPointToRay(screenPoint, out origin, out direction);
        }
        else
        {
            origin = new Vector3(screenPoint.X, screenHeight - screenPoint.Y, 0f);
            direction = Vector3.Forward;
        }

        if (Scale.X == 0f || Scale.Y == 0f)
        {
            return false;
        }

        var normal = Rotation * Vector3.Forward;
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

        var p = Quaternion.Inverse(Rotation) * (origin + (direction * distance) - Position);
        localPoint = new Vector2(SafeDivide(p.X, Scale.X), SafeDivide(p.Y, Scale.Y));
        return true;
    }

    private static float SafeDivide(float a, float b) => b == 0f ? 0f : a / b;
}
