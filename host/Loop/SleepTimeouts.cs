namespace Host;

/// <summary>
/// Values of EngineSettings.SleepTimeout besides a number of seconds.
/// </summary>
public static class SleepTimeouts
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;
}
