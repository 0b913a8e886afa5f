namespace Weftwork.Samples.Values;

// A two-component integer vector, as the editor test nodes show one.
[Serializable]
public struct IntVector2
{
    public int X;
    public int Y;
}
