namespace Host.Rendering;

/// <summary>
/// Lines of authoring aids, in world space, in the current aid colour. Only valid inside
/// IAuthoringAidDrawer.DrawAuthoringAids.
/// </summary>
public static class AuthoringAidDrawing
{
    public static Color Color
    {
        get => Engine.RequireCurrent().Immediate.Color;
        set => Engine.RequireCurrent().Immediate.Color = value;
    }

    public static void DrawLine(Vector3 from, Vector3 to)
    {
        var state = Engine.RequireCurrent().Immediate;
        state.Begin();
        state.Vertex(from);
        state.Vertex(to);
        state.End();
    }
}
