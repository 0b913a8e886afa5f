namespace Host;

/// <summary>
/// Names one run of a resumable routine. Routine records are reused; the generation tells this run
/// from later ones, so a stale handle neither stops nor reports another routine. The default value
/// is the none handle. A routine can yield a handle to wait for that routine to finish.
/// </summary>
public readonly struct RoutineHandle : IEquatable<RoutineHandle>, IWaitable
{
    private readonly Routine? _routine;
    private readonly int _generation;

    internal RoutineHandle(Routine routine)
    {
        _routine = routine;
        _generation = routine.Generation;
    }

    public static RoutineHandle None => default;

    public bool IsNone => _routine is null;

    public bool IsRunning => _routine is not null && _routine.Generation == _generation && _routine.Running;

    public bool IsDone => !IsRunning;

    public string? Name => IsRunning ? _routine!.Name : null;

    internal Routine? Routine => IsRunning ? _routine : null;

    public static bool operator ==(RoutineHandle a, RoutineHandle b) => a.Equals(b);

    public static bool operator !=(RoutineHandle a, RoutineHandle b) => !a.Equals(b);

    public bool Equals(RoutineHandle other) => ReferenceEquals(_routine, other._routine) && _generation == other._generation;

    public override bool Equals(object? obj) => obj is RoutineHandle h && Equals(h);

    public override int GetHashCode() => HashCode.Combine(_routine, _generation);
}
