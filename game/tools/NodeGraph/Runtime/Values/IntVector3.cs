namespace Weftspan;

// A three-component integer vector; parameters and the editor test nodes hold one.
[Serializable]
public struct IntVector3
{
    public int X;
    public int Y;
    public int Z;
}
