/*
 * Gives an editor one plain field per value kind to draw, with no port attributes and no work at
 * run time.
 */
using Game.Tools.NodeGraph.Samples.Values;
using Host;
using Weftspan;

// Stored fields of many kinds without ports, for the editor; processing does nothing.
[Serializable]
[NodeMenuItem("Custom/FieldTestNode")]
public sealed class FieldTestNode : BaseNode
{
    public string s = string.Empty;
    public int i;
    public float f;
    public Vector2 v2;
    public Vector3 v3;
    public Vector4 v4;
    public LayerMask layer;
    public new Color color;
    public Box bounds;
    public Rect rect;
    /// <summary>
    /// Set explicitly because ClearMode has no member for zero, which would otherwise be the
    /// default.
    /// </summary>
    public ClearMode flags = ClearMode.SolidColor;
    public bool toggle;
    public ColorGradient? gradient;
    public ValueCurve? curve;
    public List<int> Numbers = [];

    public override string name => "FieldTestNode";

    protected override void Process()
    {
    }
}
