using Host;
using Weftspan;

namespace Weftwork.Examples;

// Holds a graph linked to the component's scene; makes an empty one when it has none.
public sealed class GraphBehaviour : ScriptComponent
{
    public BaseGraph? graph;

    protected override void OnEnable()
    {
        graph ??= new BaseGraph();
        graph.LinkToScene(SceneObject.Scene);
    }
}
