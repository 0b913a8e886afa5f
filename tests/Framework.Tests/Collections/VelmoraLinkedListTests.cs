using Velmora;

namespace Framework.Tests.Collections;

public sealed class VelmoraLinkedListTests
{
    [Fact]
    public void Removed_node_is_cached_and_reused_for_the_next_value()
    {
        var list = new VelmoraLinkedList<string>();
        var node = list.AddLast("a");

        Assert.True(list.Remove("a"));
        Assert.Equal(1, list.CachedNodeCount);
        Assert.Null(node.Value);
        var reused = list.AddLast("b");

        Assert.Same(node, reused);
        Assert.Equal("b", reused.Value);
        Assert.Equal(0, list.CachedNodeCount);
        Assert.Single(list);
        Assert.False(list.Remove("missing"));
    }

    [Fact]
    public void Clear_gives_every_node_to_the_cache()
    {
        var list = Of(1, 2, 3);

        list.Clear();

        Assert.Empty(list);
        Assert.Equal(3, list.CachedNodeCount);
        Assert.Null(list.First);
        list.ClearCachedNodes();
        Assert.Equal(0, list.CachedNodeCount);
    }

    [Fact]
    public void Adds_place_values_and_searches_run_from_either_end()
    {
        var list = new VelmoraLinkedList<int>();
        var two = list.AddLast(2);
        list.AddFirst(1);
        list.AddAfter(two, 4);
        list.AddBefore(list.Last!, 3);
        list.AddLast(new LinkedListNode<int>(2));
        list.RemoveFirst();
        list.AddFirst(0);

        Assert.Equal(new[] { 0, 2, 3, 4, 2 }, list.ToArray());
        Assert.Same(two, list.Find(2));
        Assert.Same(list.Last, list.FindLast(2));
        Assert.Contains(3, list);
        var copy = new int[6];
        list.CopyTo(copy, 1);
        Assert.Equal(new[] { 0, 0, 2, 3, 4, 2 }, copy);
    }

    [Theory]
    [InlineData(true, "First is invalid.")]
    [InlineData(false, "Last is invalid.")]
    public void Removing_an_end_of_an_empty_list_fails(bool first, string message)
    {
        var list = new VelmoraLinkedList<int>();

        var error = Assert.Throws<VelmoraException>(() =>
        {
            if (first)
            {
                list.RemoveFirst();
            }
            else
            {
                list.RemoveLast();
            }
        });

        Assert.Equal(message, error.Message);
        Assert.Equal(0, list.CachedNodeCount);
    }

    [Fact]
    public void Enumeration_fails_when_the_list_changes_under_it()
    {
        var list = Of(1, 2);

        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (var value in list)
            {
                list.AddLast(value);
            }
        });
    }

    [Fact]
    public void Enumerator_reset_starts_over()
    {
        var list = Of(7, 8);
        System.Collections.IEnumerator enumerator = list.GetEnumerator();

        Assert.True(enumerator.MoveNext());
        Assert.True(enumerator.MoveNext());
        enumerator.Reset();

        Assert.True(enumerator.MoveNext());
        Assert.Equal(7, enumerator.Current);
    }

    [Fact]
    public void Churn_and_enumeration_allocate_nothing_after_warm_up()
    {
        var list = new VelmoraLinkedList<object>();
        var values = new[] { new object(), new object(), new object() };
        var seen = Churn(list, values);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            seen += Churn(list, values);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(303, seen);
    }

    private static VelmoraLinkedList<int> Of(params int[] values)
    {
        var list = new VelmoraLinkedList<int>();
        foreach (var value in values)
        {
            list.AddLast(value);
        }

        return list;
    }

    private static int Churn(VelmoraLinkedList<object> list, object[] values)
    {
        foreach (var value in values)
        {
            list.AddLast(value);
        }

        var count = 0;
        foreach (var value in list)
        {
            count += value is null ? 0 : 1;
        }

        list.Remove(values[1]);
        list.AddFirst(values[1]);
        list.RemoveFirst();
        list.RemoveLast();
        list.Clear();
        return count;
    }
}
