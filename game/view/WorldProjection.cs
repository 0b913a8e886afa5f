using Host;
using Numerics = System.Numerics;

namespace Game.View;

/// <summary>
/// The world seen from straight above: world x runs to the right of the screen and world z up it (height is not
/// shown), around a centre point at a scale in screen pixels per world unit. Screen points are pixels from the
/// top-left corner, y down.
/// </summary>
public readonly struct WorldProjection
{
    public WorldProjection(float centreX, float centreZ, float pixelsPerUnit, int screenWidth, int screenHeight)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(screenWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(screenHeight);
        CentreX = centreX;
        CentreZ = centreZ;
        PixelsPerUnit = pixelsPerUnit;
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
    }

    /// <summary>The world x at the middle of the screen.</summary>
    public float CentreX { get; }

    /// <summary>The world z at the middle of the screen.</summary>
    public float CentreZ { get; }

    public float PixelsPerUnit { get; }

    public int ScreenWidth { get; }

    public int ScreenHeight { get; }

    /// <summary>The part of the ground on the screen: x from its left to its right edge, y the z from its bottom to its top.</summary>
    public Rect VisibleGround
    {
        get
        {
            float halfWidth = ScreenWidth * 0.5f / PixelsPerUnit;
            float halfHeight = ScreenHeight * 0.5f / PixelsPerUnit;
            return new Rect(CentreX - halfWidth, CentreZ - halfHeight, 2f * halfWidth, 2f * halfHeight);
        }
    }

    /// <summary>
    /// The screen angle, in degrees clockwise from straight up, of the way a rotation faces: a turn about the world's
    /// y axis that takes its forward axis (z) towards x turns it clockwise on the screen.
    /// </summary>
    public static float ScreenDegrees(Numerics.Quaternion rotation)
    {
        var forward = Numerics.Vector3.Transform(Numerics.Vector3.UnitZ, rotation);
        return (forward.X * forward.X) + (forward.Z * forward.Z) < 1e-12f ? 0f : MathF.Atan2(forward.X, forward.Z) * (180f / MathF.PI);
    }

    public Vector2 WorldToScreen(Numerics.Vector3 world) => WorldToScreen(world.X, world.Z);

    public Vector2 WorldToScreen(float x, float z) =>
        new(((x - CentreX) * PixelsPerUnit) + (ScreenWidth * 0.5f), (ScreenHeight * 0.5f) - ((z - CentreZ) * PixelsPerUnit));

    /// <summary>The point on the ground (y 0) under a screen point.</summary>
    public Numerics.Vector3 ScreenToWorld(Vector2 screen) =>
        new(CentreX + ((screen.X - (ScreenWidth * 0.5f)) / PixelsPerUnit), 0f, CentreZ + (((ScreenHeight * 0.5f) - screen.Y) / PixelsPerUnit));

    /// <summary>The screen rectangle of a footprint centred on a world point, <paramref name="width"/> along x and <paramref name="depth"/> along z.</summary>
    public Rect ScreenRect(float x, float z, float width, float depth)
    {
        var centre = WorldToScreen(x, z);
        float w = width * PixelsPerUnit;
        float h = depth * PixelsPerUnit;
        return new Rect(centre.X - (w * 0.5f), centre.Y - (h * 0.5f), w, h);
    }

    /// <summary>The screen rectangle of a stretch of ground: x along world x, y along world z, both from its lower edge.</summary>
    public Rect ScreenRect(Rect ground)
    {
        var centre = ground.Center;
        return ScreenRect(centre.X, centre.Y, ground.Width, ground.Height);
    }

    /// <summary>Whether any of a screen rectangle lies on the screen.</summary>
    public bool IsOnScreen(Rect area) => area.X + area.Width >= 0f && area.Y + area.Height >= 0f && area.X <= ScreenWidth && area.Y <= ScreenHeight;
}
