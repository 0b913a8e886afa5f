namespace Host.Rendering;

// A component that draws authoring aids through GizmoDrawing. Called once a frame, only while the
// engine runs as the authoring tool (EngineSettings.IsEditor), through the first enabled camera.
public interface IGizmoDrawer
{
    void DrawGizmos();
}
