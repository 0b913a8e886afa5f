namespace Weftwork.Samples.Values;

// A three-component integer vector, as the editor test nodes show one.
[Serializable]
public struct IntVector3
{
    public int X;
    public int Y;
    public int Z;
}
