namespace Weftspan;

// How the editor shows a two-float parameter.
public enum Vector2Mode
{
    Default = 0,
    MinMaxSlider = 1,
}
