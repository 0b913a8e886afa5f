using Host;
using Host.Rendering;
using Numerics = System.Numerics;

namespace Game.View;

/// <summary>
/// The camera of a running level: it looks straight down on the ground and follows its target (the player's
/// front member), easing towards it so a jump of the target does not jerk the screen. Its scale, in screen pixels
/// per world unit, is what the zoom changes. It keeps an engine camera on its object placed to match, so screen
/// rays and the engine's callbacks see the same view.
/// </summary>
public sealed class LevelCamera : ScriptComponent
{
    /// <summary>How high above the ground the engine camera sits; the projection does not depend on it.</summary>
    public const float Height = 50f;

    public float PixelsPerUnit = 26f;

    /// <summary>How fast the view closes on its target: the share of the distance left after a second is e^-sharpness; 0 jumps at once.</summary>
    public float FollowSharpness = 6f;

    private static readonly Quaternion LookingDown = Quaternion.Euler(90f, 0f, 0f);

    private Camera? _camera;
    private bool _placed;
    private float _targetX;
    private float _targetZ;

    /// <summary>The world x at the middle of the screen.</summary>
    public float CentreX { get; private set; }

    /// <summary>The world z at the middle of the screen.</summary>
    public float CentreZ { get; private set; }

    /// <summary>The view as it is now.</summary>
    public WorldProjection Projection => new(CentreX, CentreZ, PixelsPerUnit, Screen.Width, Screen.Height);

    /// <summary>The engine camera that matches the view.</summary>
    public Camera? Camera => _camera;

    /// <summary>The point to follow; the view jumps to the very first one and eases towards later ones.</summary>
    public void Follow(Numerics.Vector3 target)
    {
        (_targetX, _targetZ) = (target.X, target.Z);
        if (!_placed)
        {
            (CentreX, CentreZ) = (_targetX, _targetZ);
            _placed = true;
        }
    }

    /// <summary>Puts the middle of the screen on a world point at once.</summary>
    public void MoveTo(float x, float z)
    {
        (CentreX, CentreZ) = (x, z);
        (_targetX, _targetZ) = (x, z);
        _placed = true;
        PlaceCamera();
    }

    protected override void Awake()
    {
        _camera = GetComponent<Camera>() ?? SceneObject.AddComponent<Camera>();
        _camera.Orthographic = true;
        PlaceCamera();
    }

    // Without a target to follow the target is the centre itself, so the view stays where it is.
    protected override void LateUpdate()
    {
        float share = FollowSharpness <= 0f ? 1f : 1f - MathF.Exp(-FollowSharpness * Time.DeltaTime);
        CentreX += (_targetX - CentreX) * share;
        CentreZ += (_targetZ - CentreZ) * share;
        PlaceCamera();
    }

    private void PlaceCamera()
    {
        if (!IsAlive(_camera))
        {
            return;
        }

        Transform.Position = new Vector3(CentreX, Height, CentreZ);
        Transform.Rotation = LookingDown;
        _camera.OrthographicSize = Screen.Height * 0.5f / PixelsPerUnit;
    }
}
