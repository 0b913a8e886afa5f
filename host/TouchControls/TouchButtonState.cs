namespace Host.TouchControls;

public enum TouchButtonState
{
    // Ready to be pressed.
    Active = 0,

    // Not ready: presses are reported but fire nothing.
    Inactive = 1,

    // Held down by its finger while ready.
    Pressed = 2,
}
