namespace Host;

// Anything a resumable routine can wait for: it resumes in the first frame in which IsDone is true.
public interface IWaitable
{
    bool IsDone { get; }
}
