namespace Host;

// Values of EngineSettings.SleepTimeout besides a number of seconds.
public static class SleepTimeouts
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;
}
