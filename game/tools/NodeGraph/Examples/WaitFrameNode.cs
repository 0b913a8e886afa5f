/*
 * Pulls the frame count and hands it, with ProcessFinished as callback, to a scene component
 * shared by the nodes of this class.
 */
using Host;
using Weftspan;

namespace Weftwork.Examples;

// Waits some frame ends, then runs its "Execute After" nodes.
[Serializable]
[NodeMenuItem("Functions/Wait Frames")]
public sealed class WaitFrameNode : WaitableNode
{
    private static WaitFrameBehaviour? waitFrameBehaviour;

    [Input("Frames")]
    public int frame = 1;

    public override string name => "Wait Frames";

    protected override void Process()
    {
        TryGetInputValue(nameof(frame), ref frame);
        // The static field can outlive the engine object, so the component is made on first use
        // and again once it is dead.
        if (!EngineObject.IsAlive(waitFrameBehaviour))
        {
            waitFrameBehaviour = new SceneObject("WaitFrameSceneObject").AddComponent<WaitFrameBehaviour>();
        }

        waitFrameBehaviour.Process(frame, ProcessFinished);
    }
}
