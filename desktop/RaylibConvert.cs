/*
 * Turns host colours, vectors and rectangles into the window library's types for drawing; colour
 * channels each go through ToByte, while coordinates and sizes pass unchanged.
 */
namespace Host.Desktop;

/// <summary>Host values to the window library's values.</summary>
internal static class RaylibConvert
{
    public static Raylib_cs.Color Color(Color color) =>
        new(Host.Color.ToByte(color.R), Host.Color.ToByte(color.G), Host.Color.ToByte(color.B), Host.Color.ToByte(color.A));

    public static System.Numerics.Vector2 Vector(Vector2 v) => new(v.X, v.Y);

    public static Raylib_cs.Rectangle Rectangle(Rect r) => new(r.X, r.Y, r.Width, r.Height);
}
