namespace Host.Drawing;

// Puts a frame's drawing on a screen (or records it). Called on the main thread once per frame.
public interface IRenderBackend
{
    void Render(in FrameDrawing frame);
}
