namespace Host.Desktop;

/// <summary>
/// Turns the window's state, sampled once a frame, into the application's pause and resume. The
/// application counts as in the background whenever the window is minimised or not focused, as a
/// phone app is whenever it is not the app in front; it starts in front, so a window that opens
/// focused sends nothing.
/// </summary>
public sealed class PauseTracker
{
    public bool IsPaused { get; private set; }

    /// <summary>True to pause or false to resume when this sample changes the state; null when it does not.</summary>
    public bool? Sample(bool minimised, bool focused)
    {
        bool paused = minimised || !focused;
        if (paused == IsPaused)
        {
            return null;
        }

        IsPaused = paused;
        return paused;
    }
}
