namespace Host;

/// <summary>
/// The size in pixels of what the backend draws into.
/// </summary>
public static class Screen
{
    public static int Width => Engine.RequireCurrent().ScreenWidth;

    public static int Height => Engine.RequireCurrent().ScreenHeight;
}
