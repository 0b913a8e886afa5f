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
}
