namespace Host.UI;

public enum CanvasRenderMode
{
    // Drawn over everything in screen pixels; no camera is involved.
    Overlay = 0,

    // Placed PlaneDistance in front of WorldCamera, filling its view; Overlay while it has none.
    Camera = 1,
}
