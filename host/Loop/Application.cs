namespace Host;

/// <summary>
/// Static facts and settings of the application, from the current engine.
/// </summary>
public static class Application
{
    public static bool IsPlaying => Engine.Current is not null;

    public static bool IsEditor => Settings.IsEditor;

    public static bool IsDevelopmentBuild => Settings.IsDevelopmentBuild;

    public static RuntimePlatform Platform => Settings.Platform;

    // A phone (Android or iOS): input comes as touches.
    public static bool IsMobilePlatform => Settings.Platform is RuntimePlatform.Android or RuntimePlatform.IPhone;

    public static string PersistentFolder => Settings.PersistentFolder;

    public static string StreamingFolder => Settings.StreamingFolder;

    public static string DeviceLanguage => Settings.DeviceLanguage;

    public static bool IsPaused => Engine.RequireCurrent().IsPaused;

    public static bool IsQuitRequested => Engine.RequireCurrent().IsQuitRequested;

    public static int TargetFrameRate
    {
        get => Settings.TargetFrameRate;
        set => Settings.TargetFrameRate = value;
    }

    public static bool RunInBackground
    {
        get => Settings.RunInBackground;
        set => Settings.RunInBackground = value;
    }

    public static int SleepTimeout
    {
        get => Settings.SleepTimeout;
        set => Settings.SleepTimeout = value;
    }

    private static EngineSettings Settings => Engine.RequireCurrent().Settings;

    // Asks whoever drives the frame loop to stop; the loop then calls Engine.Quit.
    public static void Quit() => Engine.RequireCurrent().RequestQuit();
}
