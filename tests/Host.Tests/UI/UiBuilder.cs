using Host.Rendering;
using Host.UI;

namespace Host.Tests.UI;

// Builds small UI trees for tests: every object gets a rectangle transform.
internal static class UiBuilder
{
    public static SceneObject Element(string name, Transform? parent, Vector2 position = default, Vector2? size = null)
    {
        var sceneObject = new SceneObject(name, parent);
        var rect = sceneObject.AddComponent<RectangleTransform>();
        rect.AnchoredPosition = position;
        rect.SizeBeyondAnchors = size ?? new Vector2(100f, 100f);
        return sceneObject;
    }

    public static Canvas Canvas(string name, int sortingOrder, Transform? parent = null, bool overrideSorting = false)
    {
        var canvas = Element(name, parent).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        canvas.OverrideSorting = overrideSorting;
        return canvas;
    }

    public static Image Image(string name, Transform parent, Vector2 position = default, Vector2? size = null) =>
        Element(name, parent, position, size).AddComponent<Image>();

    public static RectangleTransform Rect(this SceneObject sceneObject) => (RectangleTransform)sceneObject.Transform;

    public static RectangleTransform Rect(this Component component) => (RectangleTransform)component.Transform;

    // The screen bounds of a rectangle from its own chain reads (corners in the world, then on the
    // screen through the camera, or straight for overlay), as drawing has always worked them out.
    public static Rect ScreenArea(RectangleTransform rect, Camera? camera, int screenHeight)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue, float.MaxValue);
        var max = new Vector2(float.MinValue, float.MinValue);
        foreach (var corner in corners)
        {
            var p = camera is null ? new Vector3(corner.X, screenHeight - corner.Y, 0f) : camera.WorldToScreenPoint(corner);
            min = new Vector2(MathF.Min(min.X, p.X), MathF.Min(min.Y, p.Y));
            max = new Vector2(MathF.Max(max.X, p.X), MathF.Max(max.Y, p.Y));
        }

        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
