namespace Host.Rendering;

/// <summary>
/// A viewpoint that maps between the screen and the world: orthographic (OrthographicSize is half
/// the visible height in world units) or perspective (FieldOfView is the vertical angle in degrees).
/// It looks along its forward axis with its up axis towards the top of the screen, and covers the
/// whole screen.
/// </summary>
public sealed class Camera : ScriptComponent
{
    public bool Orthographic = true;
    public float OrthographicSize = 5f;
    public float FieldOfView = 60f;

    // Half the visible height, in world units, at this distance along the forward axis.
    public float HalfHeightAt(float distance) =>
        Orthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f);

    // The ray from the camera through a screen point (pixels, origin top-left, y down).
    public void ScreenPointToRay(Vector2 screenPoint, out Vector3 origin, out Vector3 direction)
    {
        var (width, height) = ScreenSize();
        var halfHeight = HalfHeightAt(1f);
        var halfWidth = halfHeight * width / height;
        var nx = ((screenPoint.X / width) * 2f) - 1f;
        var ny = 1f - ((screenPoint.Y / height) * 2f);
        var t = Transform;
        var rotation = t.Rotation;
        var right = rotation * Vector3.Right;
        var up = rotation * Vector3.Up;
        var forward = rotation * Vector3.Forward;
        if (Orthographic)
        {
            origin = t.Position + (right * (nx * halfWidth)) + (up * (ny * halfHeight));
            direction = forward;
        }
        else
        {
            origin = t.Position;
            direction = (forward + (right * (nx * halfWidth)) + (up * (ny * halfHeight))).Normalized;
        }
    }

    // Where a world point appears on the screen (pixels, origin top-left, y down); Z is its
    // distance in front of the camera, negative behind it.
    public Vector3 WorldToScreenPoint(Vector3 world) => Projection.Project(world);

    /// <summary>This camera's mapping to the screen as the camera stands now.</summary>
    public ScreenProjection Projection
    {
        get
        {
            var (width, height) = ScreenSize();
            return new ScreenProjection(this, width, height);
        }
    }

    // Enabled cameras draw in the order they were enabled; each one's rendered and finished-image
    // callbacks run after the frame's drawing.
    protected override void OnEnable() => SceneObject.Engine.CameraRendering.Add(this);

    protected override void OnDisable() => SceneObject.Engine.CameraRendering.Remove(this);

    private (float Width, float Height) ScreenSize()
    {
        var engine = SceneObject.Engine;
        return (engine.ScreenWidth, engine.ScreenHeight);
    }
}
