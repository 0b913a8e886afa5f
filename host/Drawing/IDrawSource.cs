namespace Host.Drawing;

// A system that adds to every frame's drawing (after the components' OnDraw), in registration order.
public interface IDrawSource
{
    void Draw(DrawList draw);
}
