/*
 * Checks the static reference pool: reuse of objects, its counters, strict checking, refused input
 * and use from many threads. The pool and its strict flag belong to the process, so both are reset
 * before and after each test. Most checks read the counters through the Counters helper, as a
 * tuple of unused, using, acquired, released, added and removed. The small item types at the end
 * differ in one trait each, such as equality, inheritance or being abstract.
 */
using Velmora;

namespace Framework.Tests.ReferencePool;

using ReferencePool = Velmora.ReferencePool;

/// <summary>
/// Keeps this class from running in parallel with others of the same collection, which would
/// disturb the shared counters.
/// </summary>
[Collection(ProcessStateCollection.Name)]
public sealed class ReferencePoolTests : IDisposable
{
    public ReferencePoolTests()
    {
        ReferencePool.ClearAll();
        ReferencePool.EnableStrictCheck = false;
    }

    public void Dispose()
    {
        ReferencePool.ClearAll();
        ReferencePool.EnableStrictCheck = false;
    }

    [Fact]
    public void Acquire_from_empty_pool_makes_a_new_object_and_counts_it()
    {
        var item = ReferencePool.Acquire<Item>();

        Assert.NotNull(item);
        var info = Assert.Single(ReferencePool.GetAllReferencePoolInfos());
        Assert.Equal(typeof(Item), info.Type);
        // One object was made for the request: it counts as added and acquired, and as in use
        // until released.
        Assert.Equal((0, 1, 1, 0, 1, 0), Counters(info));
    }

    [Fact]
    public void Released_object_is_cleared_once_and_handed_out_again()
    {
        var item = ReferencePool.Acquire<Item>();
        item.Payload = "x";

        ReferencePool.Release(item);
        Assert.Equal(1, item.ClearCount);
        var again = ReferencePool.Acquire<Item>();

        Assert.Same(item, again);
        Assert.Equal(1, again.ClearCount);
        Assert.Null(again.Payload);
        // Two acquires and one release leave one object in use, and the added count stays at 1
        // because the second acquire reused it.
        Assert.Equal((0, 1, 2, 1, 1, 0), Counters(ReferencePool.GetAllReferencePoolInfos()[0]));
    }

    [Fact]
    public void Idle_objects_are_reused_oldest_first()
    {
        // Made with new rather than acquired; the pool takes them in all the same, which fills it
        // in a known order.
        var a = new Item();
        var b = new Item();
        ReferencePool.Release(a);
        ReferencePool.Release(b);

        Assert.Same(a, ReferencePool.Acquire<Item>());
        Assert.Same(b, ReferencePool.Acquire(typeof(Item)));
    }

    [Fact]
    public void Subclass_objects_go_to_their_own_pool()
    {
        var derived = new DerivedItem();
        ReferencePool.Release(derived);

        // The pool is chosen by the object's runtime type, so asking for the base type does not
        // hand out an idle subclass object.
        Assert.NotSame(derived, ReferencePool.Acquire<Item>());
        Assert.Same(derived, ReferencePool.Acquire<DerivedItem>());
        Assert.Equal(new[] { typeof(DerivedItem), typeof(Item) }, ReferencePool.GetAllReferencePoolInfos().Select(i => i.Type));
    }

    [Fact]
    public void Strict_check_refuses_a_second_release_and_keeps_one_idle_copy()
    {
        ReferencePool.EnableStrictCheck = true;
        var item = ReferencePool.Acquire<Item>();
        ReferencePool.Release(item);

        var error = Assert.Throws<VelmoraException>(() => ReferencePool.Release(item));

        Assert.Equal("The reference has been released.", error.Message);
        // Clear runs before the strict check, so even the refused release has cleared the object a
        // second time.
        Assert.Equal(2, item.ClearCount);
        // The refused release is not counted, and the object is idle once; a second idle copy
        // could be handed to two users.
        Assert.Equal((1, 0, 1, 1, 1, 0), Counters(ReferencePool.GetAllReferencePoolInfos()[0]));
    }

    [Fact]
    public void Strict_check_tells_an_idle_object_from_a_distinct_one_that_merely_compares_equal()
    {
        ReferencePool.EnableStrictCheck = true;
        // The idle object equals the next one but is not the same instance; a check by equality
        // would refuse the second release.
        ReferencePool.Release(new EqualItem());
        var distinct = new EqualItem();

        ReferencePool.Release(distinct);

        var info = Assert.Single(ReferencePool.GetAllReferencePoolInfos());
        Assert.Equal(2, info.UnusedReferenceCount);
    }

    [Fact]
    public void Add_Remove_and_RemoveAll_count_only_what_they_did()
    {
        ReferencePool.Add<Item>(3);
        ReferencePool.Add(typeof(Item), 0);
        ReferencePool.Remove<Item>(5);
        // Add of 0 changes nothing, and Remove of 5 takes just the 3 that exist and counts 3.
        Assert.Equal((0, 0, 0, 0, 3, 3), Counters(ReferencePool.GetAllReferencePoolInfos()[0]));

        ReferencePool.Add(typeof(Item), 2);
        ReferencePool.Remove(typeof(Item), -1);
        ReferencePool.RemoveAll<Item>();
        ReferencePool.RemoveAll(typeof(Item));
        // Two more are added, the negative Remove does nothing, the first RemoveAll takes both and
        // the second finds none: 3 + 2 = 5 on each side.
        Assert.Equal((0, 0, 0, 0, 5, 5), Counters(ReferencePool.GetAllReferencePoolInfos()[0]));
    }

    [Fact]
    public void ClearAll_forgets_pools_and_a_late_release_starts_a_new_pool()
    {
        var item = ReferencePool.Acquire<Item>();
        ReferencePool.Add<DerivedItem>(2);

        ReferencePool.ClearAll();
        Assert.Equal(0, ReferencePool.Count);
        Assert.Empty(ReferencePool.GetAllReferencePoolInfos());

        ReferencePool.Release(item);
        // The acquire was counted in the pool that ClearAll dropped. The new pool sees a release
        // alone, so its using count goes to -1.
        Assert.Equal((1, -1, 0, 1, 0, 0), Counters(Assert.Single(ReferencePool.GetAllReferencePoolInfos())));
    }

    /// <summary>
    /// Columns are the strict flag, the call and the exact message. A null type gives a different
    /// message in strict mode, and string is a concrete class that fails for not being an
    /// IReference.
    /// </summary>
    public static TheoryData<bool, Action, string> Failures => new()
    {
        { false, () => ReferencePool.Acquire(null!), "ReferenceType is invalid." },
        { false, () => ReferencePool.Add(null!, 1), "ReferenceType is invalid." },
        { false, () => ReferencePool.Release(null!), "Reference is invalid." },
        { true, () => ReferencePool.Release(null!), "Reference is invalid." },
        { true, () => ReferencePool.Acquire(null!), "Reference type is invalid." },
        { true, () => ReferencePool.Remove(null!, 1), "Reference type is invalid." },
        { true, () => ReferencePool.Acquire(typeof(IReference)), "Reference type is not a non-abstract class type." },
        { true, () => ReferencePool.Add(typeof(AbstractItem), 1), "Reference type is not a non-abstract class type." },
        { true, () => ReferencePool.Acquire(typeof(ValueItem)), "Reference type is not a non-abstract class type." },
        { true, () => ReferencePool.RemoveAll(typeof(string)), "Reference type 'System.String' is invalid." },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Bad_input_fails_with_its_message_and_changes_nothing(bool strict, Action call, string message)
    {
        ReferencePool.EnableStrictCheck = strict;

        var error = Assert.Throws<VelmoraException>(call);

        Assert.Equal(message, error.Message);
        // Input is rejected before a pool is created for the type.
        Assert.Equal(0, ReferencePool.Count);
    }

    [Fact]
    public void Acquire_and_release_allocate_nothing_after_warm_up()
    {
        // Warms up both the generic and the Type overload, so the first object and its pool exist
        // before measuring.
        ReferencePool.Release(ReferencePool.Acquire<Item>());
        ReferencePool.Release(ReferencePool.Acquire(typeof(Item)));

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            ReferencePool.Release(ReferencePool.Acquire<Item>());
            ReferencePool.Release(ReferencePool.Acquire(typeof(Item)));
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Many_threads_never_share_an_object_and_the_counters_balance()
    {
        const int threadCount = 8;
        const int iterations = 20_000;
        var failures = 0;
        var threads = new Thread[threadCount];
        // Holds the threads until all have started, so that their loops overlap.
        using var start = new Barrier(threadCount);
        for (var t = 0; t < threadCount; t++)
        {
            threads[t] = new Thread(() =>
            {
                start.SignalAndWait();
                for (var i = 0; i < iterations; i++)
                {
                    var item = ReferencePool.Acquire<Item>();
                    // An object handed to two threads at once would see the other's claim.
                    if (Interlocked.Exchange(ref item.Owned, 1) != 0)
                    {
                        Interlocked.Increment(ref failures);
                    }

                    // The claim is given up before the release; afterwards another thread may
                    // already own the object, and this write would erase its claim.
                    Volatile.Write(ref item.Owned, 0);
                    ReferencePool.Release(item);
                }
            });
            threads[t].Start();
        }

        foreach (var thread in threads)
        {
            thread.Join();
        }

        Assert.Equal(0, failures);
        var info = Assert.Single(ReferencePool.GetAllReferencePoolInfos());
        Assert.Equal(0, info.UsingReferenceCount);
        Assert.Equal(threadCount * iterations, info.AcquireReferenceCount);
        Assert.Equal(threadCount * iterations, info.ReleaseReferenceCount);
        // With everything returned, each object ever made must be idle again.
        Assert.Equal(info.AddReferenceCount, info.UnusedReferenceCount);
        // A thread holds one object at a time, so no more than 8 are ever needed at once, however
        // many of the 160,000 acquires run.
        Assert.InRange(info.AddReferenceCount, 1, threadCount);
    }

    private static (int Unused, int Using, int Acquire, int Release, int Add, int Remove) Counters(ReferencePoolInfo info) =>
        (info.UnusedReferenceCount, info.UsingReferenceCount, info.AcquireReferenceCount, info.ReleaseReferenceCount, info.AddReferenceCount, info.RemoveReferenceCount);

    private class Item : IReference
    {
        /// <summary>
        /// A field because Interlocked and Volatile need a reference to it, which a property cannot
        /// give. Clear leaves it alone, so it cannot hide a shared object.
        /// </summary>
        public int Owned;

        public string? Payload { get; set; }

        public int ClearCount { get; private set; }

        public void Clear()
        {
            Payload = null;
            ClearCount++;
        }
    }

    // Every instance equals every other, as a value-like record type would.
    private sealed class EqualItem : IReference
    {
        public void Clear()
        {
        }

        public override bool Equals(object? obj) => obj is EqualItem;

        /// <summary>
        /// Equal objects must have equal hashes, so a constant is used; hash-based lookup then also
        /// falls through to Equals.
        /// </summary>
        public override int GetHashCode() => 1;
    }

    private sealed class DerivedItem : Item
    {
    }

    private abstract class AbstractItem : IReference
    {
        public abstract void Clear();
    }

    /// <summary>
    /// Implements the interface but is a value type, so strict checking must refuse it for not
    /// being a class.
    /// </summary>
    private struct ValueItem : IReference
    {
        public readonly void Clear()
        {
        }
    }
}
