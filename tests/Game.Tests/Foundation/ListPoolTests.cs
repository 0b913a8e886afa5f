/*
 * Checks that ListPool reuses released lists, refuses foreign ones and avoids allocation in steady
 * use. The pools behind it live in the static ReferencePool, so each test clears them first to be
 * independent of lists left by earlier tests.
 */
using Game.Foundation;
using Velmora;

namespace Game.Tests.Foundation;

[Collection(ProcessStateCollection.Name)]
public sealed class ListPoolTests
{
    [Fact]
    public void A_released_list_comes_back_empty_with_its_storage()
    {
        ReferencePool.ClearAll();
        var list = ListPool<int>.Get();
        list.AddRange([1, 2, 3]);
        // Taken before the release, to show that emptying the list keeps its backing array.
        var capacity = list.Capacity;

        ListPool<int>.Release(list);
        var again = ListPool<int>.Get();

        Assert.Same(list, again);
        Assert.Empty(again);
        Assert.Equal(capacity, again.Capacity);
        ListPool<int>.Release(again);
    }

    [Fact]
    public void A_pooled_list_typed_as_a_plain_list_is_accepted()
    {
        ReferencePool.ClearAll();
        // The declared type decides at compile time which Release overload is called, so this
        // covers the one that takes a plain List.
        List<int> list = ListPool<int>.Get();

        ListPool<int>.Release(list);

        Assert.Same(list, ListPool<int>.Get());
    }

    /// <summary>
    /// Both calls fail with the same message, and the empty pool list afterwards shows that a
    /// refused release does not register a pool.
    /// </summary>
    [Fact]
    public void A_list_that_did_not_come_from_the_pool_or_none_is_refused()
    {
        ReferencePool.ClearAll();

        Assert.Equal("Reference is invalid.", Assert.Throws<VelmoraException>(() => ListPool<int>.Release(new List<int> { 1 })).Message);
        Assert.Equal("Reference is invalid.", Assert.Throws<VelmoraException>(() => ListPool<int>.Release((List<int>?)null)).Message);
        Assert.Empty(ReferencePool.GetAllReferencePoolInfos());
    }

    [Fact]
    public void Scratch_lists_allocate_nothing_after_warm_up()
    {
        ReferencePool.ClearAll();
        // The warm-up creates the list and grows it to 32 items, so the measured rounds can reuse
        // that storage.
        for (var i = 0; i < 3; i++)
        {
            UseScratchList();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            UseScratchList();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Must release what it takes; otherwise the next round would find the pool empty and allocate
    /// a new list.
    /// </summary>
    private static void UseScratchList()
    {
        var list = ListPool<int>.Get();
        for (var i = 0; i < 32; i++)
        {
            list.Add(i);
        }

        ListPool<int>.Release(list);
    }
}
