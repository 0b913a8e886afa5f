using Host;

namespace Game.Simulation;

/// <summary>
/// When the fixed logic ticks are due on a clock. The first tick is due at once, each further one an interval
/// later. A wake that finds more ticks due than <see cref="MaxCatchUpTicks"/> runs that many and drops the rest,
/// so a stall never makes the logic race to catch up.
/// </summary>
public sealed class LogicTickSchedule
{
    public const int MaxCatchUpTicks = 5;

    private readonly IClock _clock;
    private readonly double _interval;
    private double _nextTick;

    public LogicTickSchedule(IClock clock, double intervalSeconds)
    {
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(intervalSeconds);
        _clock = clock;
        _interval = intervalSeconds;
        _nextTick = clock.Seconds;
    }

    /// <summary>True when the last <see cref="TakeDueTicks"/> dropped ticks it could not catch up on.</summary>
    public bool IsRunningSlowly { get; private set; }

    /// <summary>Seconds until the next tick is due; 0 when one is due now.</summary>
    public double SecondsUntilNextTick => Math.Max(0.0, _nextTick - _clock.Seconds);

    /// <summary>How many ticks are due now, at most <see cref="MaxCatchUpTicks"/>; they count as run.</summary>
    public int TakeDueTicks()
    {
        double now = _clock.Seconds;
        int due = 0;
        IsRunningSlowly = false;
        while (now + 1e-9 >= _nextTick)
        {
            if (due == MaxCatchUpTicks)
            {
                _nextTick = now + _interval;
                IsRunningSlowly = true;
                break;
            }

            _nextTick += _interval;
            due++;
        }

        return due;
    }
}
