using System.Runtime.CompilerServices;

namespace Weftspan;

// The one rule of typed answers: the asked value gets the candidate when the candidate is of the
// asked type (any value for the object request), and is left as it was otherwise. Never
// converts; an empty reference answers nothing.
public static class OutputAnswer
{
    public static void Give<TCandidate, T>(TCandidate candidate, ref T value)
    {
        if (typeof(TCandidate) == typeof(T))
        {
            // A value that is never empty is not tested, so that code built without
            // optimisation does not box it for the test on every pull.
            if (NeverEmpty<TCandidate>.Value || candidate is not null)
            {
                value = Unsafe.As<TCandidate, T>(ref candidate);
            }
            return;
        }

        if (candidate is T answer)
        {
            value = answer;
        }
    }

    // Per-edge answer of a list output: the element for the edge that the asking port is on.
    // Fails with an out-of-range error when the list has no element there.
    public static void GiveForEdge<TElement, T>(IList<TElement> values, NodePort outputPort, NodePort inputPort, ref T value)
    {
        ArgumentNullException.ThrowIfNull(values);
        ArgumentNullException.ThrowIfNull(outputPort);
        var edges = outputPort.GetEdges();
        var index = edges.FindIndex(e => ReferenceEquals(e.inputPort, inputPort));
        if (index < 0 || index >= values.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(inputPort), index, $"The output {outputPort} holds {values.Count} values and has none for edge {index}.");
        }

        Give(values[index], ref value);
    }

    private static class NeverEmpty<TValue>
    {
        public static readonly bool Value = typeof(TValue).IsValueType && Nullable.GetUnderlyingType(typeof(TValue)) is null;
    }
}
