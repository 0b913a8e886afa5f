/*
 * Carries only port declarations: the attribute on a field, not the prefix in its name, decides
 * whether it is an input or an output. Process is empty and TryGetOutputValue is not overridden,
 * so nothing here computes or hands out the output fields.
 */
using Game.Tools.NodeGraph.Samples.Values;
using Host;
using Host.Assets;
using Weftspan;
using Matrix4x4 = System.Numerics.Matrix4x4;

// Ports of many value kinds and icons, for the editor; processing does nothing.
[Serializable]
[NodeMenuItem("Custom/AllPortTestNode")]
public sealed class AllPortTestNode : BaseNode
{
    [Input] public bool input_Boolean;
    [Input] public int input_Int;
    [Input] public long input_long;
    [Input] public float input_Float;
    [Input] public double input_Double;
    [Input] public string? input_String;
    [Input] public object? input_Object;
    /// <summary>
    /// Starts as a 3 by 3 block of zeros rather than null.
    /// </summary>
    [Input, ShowPortIcon(true, "Array")] public int[,] input_Array = new int[3, 3];
    [Input] public Vector2 input_Vector2;
    [Input] public Vector3 input_Vector3;
    [Input] public Vector4 input_Vector4;
    [Input] public Quaternion input_Quaternion;
    /// <summary>
    /// An input despite its field name, as is the set below it; the text passed to the attribute
    /// carries the input prefix instead.
    /// </summary>
    [Input("input_Color")] public Color output_Color;
    [Input("input_HashSet"), ShowPortIcon(true, "Object")] public HashSet<string> output_HashSet = [];
    [Output, ShowPortIcon(true, "Object")] public List<string> output_List = [];
    [Output, ShowPortIcon(true, "Object")] public Dictionary<string, string> output_Dictionary = [];
    /// <summary>
    /// This and the next three ports are plain booleans that differ in icon only; none of them
    /// steers any flow.
    /// </summary>
    [Output, ShowPortIcon(true, "IfCondition")] public bool output_IfCondition;
    [Output, ShowPortIcon(true, "ForEachLoop")] public bool output_ForEach;
    [Output, ShowPortIcon(true, "WhileLoop")] public bool output_WhileLoop;
    [Output, ShowPortIcon(true, "Action")] public bool output_Action;
    [Output] public SceneObject? output_SceneObject;
    [Output] public Key output_KeyCode;
    [Output] public Material? output_Material;
    [Output, ShowPortIcon(true, "Matrix")] public Matrix4x4 output_Matrix4x4;
    [Output] public RayHit output_RaycastHit;
    [Output] public RigidBody? output_Rigidbody;
    [Output] public Transform? output_Transform;
    [Output] public Sprite? output_Texture2D;

    public override string name => "AllPortTestNode";

    protected override void Process()
    {
    }
}
