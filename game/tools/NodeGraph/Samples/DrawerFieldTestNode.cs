/*
 * Pairs input ports with in-node editing for a range of value types, from vectors and numbers to
 * object references and a layer mask. It has no outputs, and its empty step never pulls a
 * connected value into the fields.
 */
using Game.Tools.NodeGraph.Samples.Values;
using Host;
using Weftspan;

// Input ports whose values the editor edits inside the node; processing does nothing.
[Serializable]
[NodeMenuItem("Custom/Drawer Field Test")]
public sealed class DrawerFieldTestNode : BaseNode
{
    [Input("Vector 4"), ShowAsDrawer] public Vector4 vector4;
    [Input("Vector 3"), ShowAsDrawer] public Vector3 vector3;
    [Input("Vector 2"), ShowAsDrawer] public Vector2 vector2;
    [Input("Float"), ShowAsDrawer] public float floatInput;
    [Input("Vector 3 Int"), ShowAsDrawer] public IntVector3 vector3Int;
    [Input("Vector 2 Int"), ShowAsDrawer] public IntVector2 vector2Int;
    [Input("Int"), ShowAsDrawer] public int intInput;
    /// <summary>
    /// The one port here without ShowAsDrawer, which gives a plain port to compare with the others.
    /// </summary>
    [Input("Empty")] public int intInput2;
    [Input("String"), ShowAsDrawer] public string? stringInput;
    /// <summary>
    /// Declared new because it hides an inherited member called color.
    /// </summary>
    [Input("Color"), ShowAsDrawer] public new Color color;
    [Input("Scene Object"), ShowAsDrawer] public SceneObject? sceneObject;
    [Input("Animation Curve"), ShowAsDrawer] public ValueCurve? animationCurve;
    [Input("Rigidbody"), ShowAsDrawer] public RigidBody? rigidbody;
    [Input("Layer Mask"), ShowAsDrawer] public LayerMask layerMask;

    public override string name => "Drawer Field Test";

    protected override void Process()
    {
    }
}
