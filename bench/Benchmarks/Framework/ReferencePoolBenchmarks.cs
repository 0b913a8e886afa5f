using BenchmarkDotNet.Attributes;
using Microsoft.Extensions.ObjectPool;
using Velmora;

namespace Benchmarks.Framework;

/// <summary>Taking a short-lived record and giving it back: the framework's locked pool, a plain <c>new</c>, and the default object pool.</summary>
[MemoryDiagnoser]
public class ReferencePoolBenchmarks
{
    private readonly ObjectPool<Record> m_DefaultPool = new DefaultObjectPool<Record>(new RecordPolicy());

    [GlobalSetup]
    public void Setup() => ReferencePool.Release(ReferencePool.Acquire<Record>());

    [Benchmark(Baseline = true)]
    public int AcquireRelease()
    {
        var record = ReferencePool.Acquire<Record>();
        record.Value = 1;
        var value = record.Value;
        ReferencePool.Release(record);
        return value;
    }

    // Returned, so that the record escapes and really is allocated on the heap.
    [Benchmark]
    [Peer]
    public Record New() => new() { Value = 1 };

    [Benchmark]
    [Peer]
    public int DefaultObjectPool()
    {
        var record = m_DefaultPool.Get();
        record.Value = 1;
        var value = record.Value;
        m_DefaultPool.Return(record);
        return value;
    }

    public sealed class Record : IReference
    {
        public int Value { get; set; }

        public void Clear() => Value = 0;
    }

    private sealed class RecordPolicy : PooledObjectPolicy<Record>
    {
        public override Record Create() => new();

        public override bool Return(Record obj)
        {
            obj.Clear();
            return true;
        }
    }
}
