namespace Host;

/// <summary>
/// The time of one engine, advanced once per frame from its clock. Deltas are in seconds; during a
/// fixed step DeltaTime is the fixed step.
/// </summary>
public sealed class EngineTime
{
    private readonly EngineSettings _settings;
    private readonly IClock _clock;
    private readonly double _origin;
    private double _lastReal;
    private double _fixedAccumulator;
    private float _deltaTime;
    private float _timeScale;

    internal EngineTime(IClock clock, EngineSettings settings)
    {
        _clock = clock;
        _settings = settings;
        _origin = clock.Seconds;
        TimeScale = settings.TimeScale;
        FixedDeltaTime = settings.FixedDeltaTime;
        MaximumDeltaTime = settings.MaximumDeltaTime;
    }

    // Number of the current frame: 1 during the first frame, 0 before it.
    public int FrameCount { get; private set; }

    public float DeltaTime => InFixedStep ? FixedDeltaTime : _deltaTime;

    public float UnscaledDeltaTime { get; private set; }

    // Scaled seconds since the engine started, as of the start of this frame.
    public double Elapsed { get; private set; }

    public double UnscaledElapsed { get; private set; }

    public double FixedElapsed { get; private set; }

    // Real seconds since the engine started, read from the clock now.
    public double RealtimeSinceStartup => _clock.Seconds - _origin;

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be 0 or more.");
            }

            _timeScale = value;
        }
    }

    public float FixedDeltaTime
    {
        get;
        set
        {
            if (value <= 0f || float.IsNaN(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The fixed step must be more than 0.");
            }

            field = value;
        }
    }

    public float MaximumDeltaTime
    {
        get;
        set
        {
            if (value <= 0f || float.IsNaN(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The longest frame must be more than 0 seconds.");
            }

            field = value;
        }
    }

    public bool InFixedStep { get; internal set; }

    // True when the last frame dropped time because it needed more fixed steps than allowed.
    public bool IsRunningSlowly { get; private set; }

    internal void BeginFrame()
    {
        var now = RealtimeSinceStartup;
        var real = Math.Max(0.0, now - _lastReal);
        _lastReal = now;
        var unscaled = (float)Math.Min(real, MaximumDeltaTime);
        UnscaledDeltaTime = unscaled;
        _deltaTime = unscaled * _timeScale;
        Elapsed += _deltaTime;
        UnscaledElapsed += unscaled;
        _fixedAccumulator += _deltaTime;
        FrameCount++;
    }

    // The number of fixed steps this frame runs, at most the configured number; time past that is dropped.
    internal int TakeFixedSteps()
    {
        var steps = 0;
        var max = _settings.MaxFixedStepsPerFrame;
        var step = FixedDeltaTime;
        IsRunningSlowly = false;
        while (_fixedAccumulator + 1e-9 >= step)
        {
            if (steps == max)
            {
                _fixedAccumulator = 0;
                IsRunningSlowly = true;
                break;
            }

            _fixedAccumulator -= step;
            steps++;
        }

        return steps;
    }

    internal void AdvanceFixed() => FixedElapsed += FixedDeltaTime;
}
