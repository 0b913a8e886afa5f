namespace Host.Drawing;

/// <summary>
/// A system that adds to every frame's drawing (after the components' OnDraw), in registration order.
/// </summary>
public interface IDrawSource
{
    void Draw(DrawList draw);
}
