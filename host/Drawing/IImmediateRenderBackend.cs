namespace Host.Drawing;

/// <summary>
/// A backend that also draws while the frame is being described. Each time immediate-mode drawing
/// finishes a batch the engine hands it the frame so far, and it draws what it has not drawn yet,
/// so the batch reaches the screen at that moment: code that times its immediate drawing then times
/// real drawing. Render, at the end of the frame, draws the rest.
/// </summary>
public interface IImmediateRenderBackend : IRenderBackend
{
    void DrawNow(in FrameDrawing describedSoFar);
}
