namespace Host.Drawing;

/// <summary>
/// Puts a frame's drawing on a screen (or records it). Called on the main thread once per frame.
/// </summary>
public interface IRenderBackend
{
    void Render(in FrameDrawing frame);
}
