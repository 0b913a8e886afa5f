namespace Host;

/// <summary>
/// Anything a resumable routine can wait for: it resumes in the first frame in which IsDone is true.
/// </summary>
public interface IWaitable
{
    bool IsDone { get; }
}
