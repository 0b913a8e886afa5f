using Velmora;

namespace Framework.Tests.Collections;

public sealed class VelmoraLinkedListRangeTests
{
    public static TheoryData<int?, int?> BadRanges => new()
    {
        { null, 1 },
        { 0, null },
        { 1, 1 },
    };

    [Theory]
    [MemberData(nameof(BadRanges))]
    public void Range_from_a_missing_node_or_one_node_twice_is_refused(int? first, int? terminal)
    {
        var nodes = MakeList(3);

        var error = Assert.Throws<VelmoraException>(() => new VelmoraLinkedListRange<int>(Pick(nodes, first)!, Pick(nodes, terminal)!));

        Assert.Equal("Range is invalid.", error.Message);
    }

    [Fact]
    public void Range_counts_and_enumerates_up_to_its_terminal()
    {
        var nodes = MakeList(4);
        var range = new VelmoraLinkedListRange<int>(nodes[1], nodes[3]);

        Assert.True(range.IsValid);
        Assert.Equal(2, range.Count);
        Assert.Equal(new[] { 1, 2 }, range.ToArray());
        Assert.True(range.Contains(2));
        Assert.False(range.Contains(3));
    }

    [Fact]
    public void Unreachable_terminal_counts_to_the_end_of_the_list()
    {
        var nodes = MakeList(4);

        var backwards = new VelmoraLinkedListRange<int>(nodes[2], nodes[0]);

        Assert.Equal(2, backwards.Count);
        Assert.Equal(new[] { 2, 3 }, backwards.ToArray());
    }

    [Fact]
    public void Default_range_is_invalid_empty_and_cannot_be_enumerated()
    {
        var range = default(VelmoraLinkedListRange<int>);

        Assert.False(range.IsValid);
        Assert.Equal(0, range.Count);
        Assert.False(range.Contains(0));
        Assert.Equal("Range is invalid.", Assert.Throws<VelmoraException>(() => range.GetEnumerator()).Message);
    }

    private static LinkedListNode<int>? Pick(LinkedListNode<int>[] nodes, int? index) => index is { } i ? nodes[i] : null;

    private static LinkedListNode<int>[] MakeList(int count)
    {
        var list = new VelmoraLinkedList<int>();
        return Enumerable.Range(0, count).Select(list.AddLast).ToArray();
    }
}
