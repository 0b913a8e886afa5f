using Host.Drawing;
using Host.Rendering;

namespace Host.UI;

/// <summary>
/// Something a canvas draws inside a rectangle transform. A graphic that is a raycast target
/// takes the pointer events over it (for the receivers on its object and above) and hides
/// whatever lies below.
/// </summary>
public abstract class Graphic : ScriptComponent
{
    public Color Color = Color.White;
    public bool RaycastTarget = true;

    public RectangleTransform? RectangleTransform => Transform as RectangleTransform;

    // The canvas this graphic draws on: the nearest enabled one on its object or above.
    public Canvas? Canvas
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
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

    // Whether a screen point falls on this graphic as seen through the camera.
    public bool ContainsScreenPoint(Vector2 screenPoint, Camera? camera) =>
        RectangleTransform is { } rect && rect.TryScreenPointToLocalPoint(screenPoint, camera, out var local) && rect.Rect.Contains(local);

    // Adds what this graphic shows, given its rectangle's bounds on the screen (pixels, y down)
    // and how many pixels one of its units covers.
    internal abstract void AddTo(DrawList draw, in Rect screenArea, float pixelsPerUnit);
}
