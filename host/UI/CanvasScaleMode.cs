namespace Host.UI;

public enum CanvasScaleMode
{
    // One canvas unit is ScaleFactor pixels, whatever the screen size.
    ConstantPixelSize = 0,

    // The canvas scales so that ReferenceResolution fits the screen, leaning to width or height by MatchWidthOrHeight.
    ScaleWithScreenSize = 1,
}
