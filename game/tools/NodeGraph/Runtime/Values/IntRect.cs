namespace Weftspan;

// A rectangle of whole numbers (x, y, width, height), as a parameter holds one.
[Serializable]
public struct IntRect
{
    public int X;
    public int Y;
    public int Width;
    public int Height;
}
