namespace Host.Rendering;

/// <summary>
/// A component that draws authoring aids through AuthoringAidDrawing. Called once a frame, only
/// while the engine runs as the authoring tool (EngineSettings.IsEditor), through the first enabled
/// camera.
/// </summary>
public interface IAuthoringAidDrawer
{
    void DrawAuthoringAids();
}
