namespace Game.Foundation;

/// <summary>Sequence tests that stop at the first element.</summary>
public static class EnumerableExtensions
{
    /// <summary>False for none; otherwise whether the sequence yields at least one element.</summary>
    public static bool IsNotEmpty<T>(this IEnumerable<T>? sequence)
    {
        if (sequence is null)
        {
            return false;
        }

        if (sequence.TryGetNonEnumeratedCount(out var count))
        {
            return count > 0;
        }

        using var enumerator = sequence.GetEnumerator();
        return enumerator.MoveNext();
    }
}
