namespace Host;

/// <summary>
/// Facts and settings of the running application, read through Application and Time.
/// </summary>
public sealed class EngineSettings
{
    public bool IsEditor { get; set; }

    public bool IsDevelopmentBuild { get; set; }

    // The kind of device the application runs on; code with a phone branch asks Application.IsMobilePlatform.
    public RuntimePlatform Platform { get; set; } = RuntimePlatform.Desktop;

    public string PersistentFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "PersistentData");

    public string StreamingFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");

    // Frames per second the window paces to; -1 leaves it to the platform.
    public int TargetFrameRate { get; set; } = -1;

    public bool RunInBackground { get; set; }

    // Seconds of inactivity before the screen may sleep, or one of SleepTimeouts.
    public int SleepTimeout { get; set; } = SleepTimeouts.SystemSetting;

    public float TimeScale { get; set; } = 1f;

    public float FixedDeltaTime { get; set; } = 0.02f;

    // A longer frame counts as this long (seconds), so one stall does not leap the world ahead.
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    // Fixed steps in one frame at most; time beyond them is dropped.
    public int MaxFixedStepsPerFrame { get; set; } = 5;

    // The device's language as a language tag ("en", "zh-Hant"); what translation chooses from.
    public string DeviceLanguage { get; set; } = "en";

    public string FirstSceneName { get; set; } = "Untitled";

    public int ScreenWidth { get; set; } = 1280;

    public int ScreenHeight { get; set; } = 720;

    // Assemblies whose [RunAfterFirstSceneLoad] methods run at the start of the first frame.
    public IReadOnlyList<System.Reflection.Assembly> StartupAssemblies { get; set; } = [];
}
