/*
 * Graph node that refreshes its two operands, compares them by the selected function and keeps the
 * result for the nodes that read its output.
 */
using Weftspan;

namespace Weftwork.Examples;

// Compares two floats by its comparison function.
[Serializable]
[NodeMenuItem("Conditional/Comparison")]
public sealed class Comparison : BaseNode
{
    [Input("In A")]
    public float inA;

    [Input("In B")]
    public float inB;

    [Output("Out")]
    public bool compared;

    public ComparisonFunction compareFunction = ComparisonFunction.LessEqual;

    public override string name => "Comparison";

    protected override void Process()
    {
        // Passed by ref, so a linked value can replace the field; the comparison uses whatever the
        // fields hold afterwards.
        TryGetInputValue(nameof(inA), ref inA);
        TryGetInputValue(nameof(inB), ref inB);
        // With 2 and 2, LessEqual gives true and Less false. Disabled, Never and undefined values
        // reach the last arm.
        compared = compareFunction switch
        {
            ComparisonFunction.Less => inA < inB,
            ComparisonFunction.Equal => inA == inB,
            ComparisonFunction.LessEqual => inA <= inB,
            ComparisonFunction.Greater => inA > inB,
            ComparisonFunction.NotEqual => inA != inB,
            ComparisonFunction.GreaterEqual => inA >= inB,
            ComparisonFunction.Always => true,
            _ => false,
        };
    }

    /// <summary>
    /// Hands out the result of the last Process without comparing again.
    /// </summary>
    public override void TryGetOutputValue<T>(NodePort outputPort, NodePort inputPort, ref T value) => OutputAnswer.Give(compared, ref value);
}
