/*
 * Pulls the delay and hands it, with ProcessFinished as callback, to a scene component shared by
 * the nodes of this class.
 */
using Host;
using Weftspan;

namespace Weftwork.Examples;

// Waits some seconds of scaled time, then runs its "Execute After" nodes.
[Serializable]
[NodeMenuItem("Functions/Wait")]
public sealed class WaitNode : WaitableNode
{
    private static WaitBehaviour? waitBehaviour;

    [Input("Seconds")]
    public float waitTime = 1f;

    public override string name => "Wait";

    protected override void Process()
    {
        TryGetInputValue(nameof(waitTime), ref waitTime);
        // Tests engine liveness, not just null: the static reference can remain after its object
        // is gone, and a new one is then made.
        if (!EngineObject.IsAlive(waitBehaviour))
        {
            waitBehaviour = new SceneObject("WaitSceneObject").AddComponent<WaitBehaviour>();
        }

        waitBehaviour.Process(waitTime, ProcessFinished);
    }
}
