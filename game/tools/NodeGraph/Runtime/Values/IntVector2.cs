namespace Weftspan;

// A two-component integer vector; parameters and the editor test nodes hold one.
[Serializable]
public struct IntVector2
{
    public int X;
    public int Y;
}
