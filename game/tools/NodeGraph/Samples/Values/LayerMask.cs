namespace Game.Tools.NodeGraph.Samples.Values;

// A set of layers as bits, as the editor test nodes show one.
[Serializable]
public struct LayerMask
{
    public int value;
}
