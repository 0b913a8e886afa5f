namespace Host;

// Yielded by a routine: resume in the first frame in which the condition no longer holds.
public sealed class WaitWhile : IWaitable
{
    private readonly Func<bool> _condition;

    public WaitWhile(Func<bool> condition) => _condition = condition ?? throw new ArgumentNullException(nameof(condition));

    public bool IsDone => !_condition();
}
