namespace Host.UI;

/// <summary>
/// Decides how large a root canvas's units are on the screen. ScaleFactor is the setting of the
/// constant-pixel-size mode; the factor a canvas actually uses is Canvas.ScaleFactor.
/// </summary>
public sealed class CanvasScaler : ScriptComponent
{
    public CanvasScaleMode ScaleMode = CanvasScaleMode.ConstantPixelSize;
    public float ScaleFactor = 1f;
    public Vector2 ReferenceResolution = new(800f, 600f);

    // 0 follows the width, 1 the height, between blends the two (geometrically).
    public float MatchWidthOrHeight;

    public float ComputeScaleFactor(int screenWidth, int screenHeight)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize)
        {
            return ScaleFactor;
        }

        if (ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f || screenWidth <= 0 || screenHeight <= 0)
        {
            return 1f;
        }

        var logWidth = MathF.Log2(screenWidth / ReferenceResolution.X);
        var logHeight = MathF.Log2(screenHeight / ReferenceResolution.Y);
        var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + ((logHeight - logWidth) * match));
    }
}
