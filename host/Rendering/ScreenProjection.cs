namespace Host.Rendering;

/// <summary>
/// A camera's mapping from world points to the screen as it stands at one moment, worked out once so that many
/// points can be projected without reading the camera and its transform again for each.
/// </summary>
public readonly struct ScreenProjection
{
    private readonly Quaternion _inverseRotation;
    private readonly Vector3 _position;
    private readonly float _width;
    private readonly float _height;
    private readonly float _halfHeightAtOne;
    private readonly bool _orthographic;

    public ScreenProjection(Camera camera, float width, float height)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var transform = camera.Transform;
        _inverseRotation = Quaternion.Inverse(transform.Rotation);
        _position = transform.Position;
        _width = width;
        _height = height;
        _orthographic = camera.Orthographic;
        _halfHeightAtOne = camera.HalfHeightAt(1f);
    }

    /// <summary>Where a world point appears (pixels, origin top-left, y down); Z is its distance in front, negative behind.</summary>
    public Vector3 Project(Vector3 world)
    {
        var local = _inverseRotation * (world - _position);
        // Half the visible height grows with the distance in front, as Camera.HalfHeightAt says.
        var halfHeight = _orthographic ? _halfHeightAtOne : (MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z) * _halfHeightAtOne;
        var halfWidth = halfHeight * _width / _height;
        var nx = local.X / halfWidth;
        var ny = local.Y / halfHeight;
        return new Vector3((nx + 1f) * 0.5f * _width, (1f - ny) * 0.5f * _height, local.Z);
    }
}
