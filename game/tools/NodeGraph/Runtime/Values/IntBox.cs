namespace Weftspan;

// An axis-aligned box of whole numbers by corner and size, as a parameter holds one.
[Serializable]
public struct IntBox
{
    public IntVector3 position;
    public IntVector3 size;
}
