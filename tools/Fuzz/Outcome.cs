namespace Fuzz;

/// <summary>What one case did in the worker: loaded, failed with the reader's own error, or one of the findings.</summary>
public enum OutcomeKind : byte
{
    Loaded,
    OwnError,
    ForeignException,
    Hang,
    Crash,
    Allocation,
}

/// <param name="Kind">What happened.</param>
/// <param name="Detail">For a foreign exception its type and message, for a crash what the worker printed, for an allocation the bytes.</param>
/// <param name="Signature">What makes two findings the same: the kind and, for an exception, its type and where it was thrown.</param>
public sealed record Outcome(OutcomeKind Kind, string Detail, string Signature)
{
    public bool IsFinding => Kind is not (OutcomeKind.Loaded or OutcomeKind.OwnError);

    public static Outcome Loaded { get; } = new(OutcomeKind.Loaded, string.Empty, nameof(OutcomeKind.Loaded));

    public static Outcome OwnError { get; } = new(OutcomeKind.OwnError, string.Empty, nameof(OutcomeKind.OwnError));
}
