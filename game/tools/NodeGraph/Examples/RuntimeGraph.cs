using Host;
using Weftspan;

namespace Weftwork.Examples;

// Processes its graph every frame: "Input" gets a frame counter, "SceneObject" the assigned
// object, and the "Output" parameter is logged.
public sealed class RuntimeGraph : ScriptComponent
{
    public BaseGraph? graph;
    public ProcessWeftspan? processor;
    public SceneObject? assignedSceneObject;
    public int i;

    protected override void Start()
    {
        if (graph is null)
        {
            return;
        }

        graph.OnGraphEnable();
        processor = new ProcessWeftspan(graph);
    }

    protected override void Update()
    {
        if (graph is null || processor is null)
        {
            return;
        }

        graph.SetParameterValue("Input", (float)i++);
        graph.SetParameterValue("SceneObject", assignedSceneObject);
        processor.Run();
        Log.Info("Output: " + graph.GetParameterValue("Output"));
    }
}
