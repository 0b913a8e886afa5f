/*
 * Checks that IsNotEmpty answers false for null as well as for empty sequences, and that it reads
 * no further than the first element.
 */
using Game.Foundation;

namespace Game.Tests.Foundation;

public sealed class EnumerableExtensionsTests
{
    /// <summary>
    /// The filtered ranges have no stored count, so their answer depends on enumeration; the last
    /// one yields only 2.
    /// </summary>
    public static TheoryData<IEnumerable<int>?, bool> Sequences => new()
    {
        { null, false },
        { Array.Empty<int>(), false },
        { new List<int> { 7 }, true },
        { Enumerable.Range(0, 0).Where(i => i > 0), false },
        { Enumerable.Range(0, 3).Where(i => i > 1), true },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Tells_whether_a_sequence_has_an_element(IEnumerable<int>? sequence, bool expected) =>
        Assert.Equal(expected, sequence.IsNotEmpty());

    [Fact]
    public void Stops_at_the_first_element()
    {
        var pulled = 0;
        // Never ends, so reading it through would hang the test; pulled counts the elements
        // requested.
        IEnumerable<int> Endless()
        {
            while (true)
            {
                pulled++;
                yield return pulled;
            }
        }

        Assert.True(Endless().IsNotEmpty());
        Assert.Equal(1, pulled);
    }
}
