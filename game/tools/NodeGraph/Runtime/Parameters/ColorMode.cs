namespace Weftspan;

// How the editor shows a colour or gradient parameter.
public enum ColorMode
{
    Default = 0,
    HDR = 1,
}
