using Host;
using Weftspan;

// A stored value set by whoever edits the graph.
[Serializable]
[NodeMenuItem("Custom/Prefab")]
public sealed class PrefabNode : BaseNode
{
    [Output("Out")]
    public SceneObject? output;

    public override string name => "Prefab";

    public override void TryGetOutputValue<T>(NodePort outputPort, NodePort inputPort, ref T value) => OutputAnswer.Give(output, ref value);
}
