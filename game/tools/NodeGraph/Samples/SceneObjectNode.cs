using Host;
using Weftspan;

// A scene object for the editor; it answers no typed read.
[Serializable]
[NodeMenuItem("Custom/Scene Object")]
public sealed class SceneObjectNode : BaseNode, ICreateNodeFrom<SceneObject>
{
    [Output("Out")]
    public SceneObject? output;

    public override string name => "Scene Object";

    public bool InitializeNodeFromObject(SceneObject value)
    {
        output = value;
        return true;
    }
}
