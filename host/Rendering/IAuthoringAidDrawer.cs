namespace Host.Rendering;

// A component that draws authoring aids through AuthoringAidDrawing. Called once a frame, only
// while the engine runs as the authoring tool (EngineSettings.IsEditor), through the first enabled
// camera.
public interface IAuthoringAidDrawer
{
    void DrawAuthoringAids();
}
