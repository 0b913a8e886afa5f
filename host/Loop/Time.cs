/*
 * Holds no state: each member looks up the running engine and forwards to its EngineTime, so any
 * access throws InvalidOperationException when no engine exists.
 */
namespace Host;

/// <summary>
/// Static reads of the current engine's time.
/// </summary>
public static class Time
{
    public static float DeltaTime => Current.DeltaTime;

    public static float UnscaledDeltaTime => Current.UnscaledDeltaTime;

    public static double Elapsed => Current.Elapsed;

    public static double UnscaledElapsed => Current.UnscaledElapsed;

    public static double FixedElapsed => Current.FixedElapsed;

    public static double RealtimeSinceStartup => Current.RealtimeSinceStartup;

    public static int FrameCount => Current.FrameCount;

    public static bool InFixedStep => Current.InFixedStep;

    /// <summary>
    /// A new scale shows in DeltaTime from the next frame, as BeginFrame has already computed this
    /// one's; negative or NaN throws.
    /// </summary>
    public static float TimeScale
    {
        get => Current.TimeScale;
        set => Current.TimeScale = value;
    }

    public static float FixedDeltaTime
    {
        get => Current.FixedDeltaTime;
        set => Current.FixedDeltaTime = value;
    }

    /// <summary>
    /// Caps unscaled time too: at 1/3, a 2-second stall adds 1/3 to UnscaledElapsed while
    /// RealtimeSinceStartup gains the full 2.
    /// </summary>
    public static float MaximumDeltaTime
    {
        get => Current.MaximumDeltaTime;
        set => Current.MaximumDeltaTime = value;
    }

    private static EngineTime Current => Engine.RequireCurrent().Time;
}
