/*
 * Fills a list with 32 integers per operation, so the cases differ only in where the list comes
 * from and where it goes afterwards.
 */
using BenchmarkDotNet.Attributes;
using Game.Foundation;
using Microsoft.Extensions.ObjectPool;

namespace Benchmarks.Foundation;

/// <summary>A scratch list of 32 integers per call: the pooled list, a new list, and the default object pool of lists.</summary>
[MemoryDiagnoser]
public class ListPoolBenchmarks
{
    private const int Items = 32;

    private readonly ObjectPool<List<int>> m_DefaultPool = new DefaultObjectPool<List<int>>(new ListPolicy());

    /// <summary>
    /// Leaves a released list in the static pool before measuring starts.
    /// </summary>
    [GlobalSetup]
    public void Setup() => ListPool<int>.Release(ListPool<int>.Get());

    [Benchmark(Baseline = true)]
    public int ListPoolGetRelease()
    {
        var list = ListPool<int>.Get();
        var sum = Fill(list);
        ListPool<int>.Release(list);
        return sum;
    }

    /// <summary>
    /// An empty list grows through capacities 4, 8, 16 and 32, so each call allocates four arrays
    /// besides the list.
    /// </summary>
    [Benchmark]
    [Peer]
    public int NewList() => Fill(new List<int>());

    [Benchmark]
    [Peer]
    public int DefaultObjectPool()
    {
        var list = m_DefaultPool.Get();
        var sum = Fill(list);
        m_DefaultPool.Return(list);
        return sum;
    }

    /// <summary>
    /// Returns the count, not a sum: 32 when the list arrives empty, more if it still holds items.
    /// </summary>
    private static int Fill(List<int> list)
    {
        for (var i = 0; i < Items; i++)
        {
            list.Add(i);
        }

        return list.Count;
    }

    private sealed class ListPolicy : PooledObjectPolicy<List<int>>
    {
        public override List<int> Create() => [];

        public override bool Return(List<int> obj)
        {
            // Clear keeps the capacity, so a reused list takes 32 items without growing; returning
            // true lets the pool keep it.
            obj.Clear();
            return true;
        }
    }
}
