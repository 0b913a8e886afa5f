namespace Weftspan;

// How the editor shows a number parameter.
public enum SliderMode
{
    Default = 0,
    Slider = 1,
}
