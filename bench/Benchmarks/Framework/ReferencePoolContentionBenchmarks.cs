using BenchmarkDotNet.Attributes;
using Microsoft.Extensions.ObjectPool;
using Velmora;

namespace Benchmarks.Framework;

/// <summary>
/// Several threads taking and giving back records of one type at once, beside the default object pool under the same
/// load. Each operation is one take and give-back. The run is also a stress run of the reference pool: a record held
/// by two threads at once, or counters that do not balance afterwards, fail it in the cleanup.
/// </summary>
[MemoryDiagnoser]
public class ReferencePoolContentionBenchmarks
{
    private const int ThreadCount = 8;
    private const int PairsPerThread = 20_000;
    private const int Pairs = ThreadCount * PairsPerThread;

    private readonly ObjectPool<Record> m_DefaultPool = new DefaultObjectPool<Record>(new RecordPolicy(), ThreadCount * 2);
    private int m_SharedRecords;

    [GlobalSetup]
    public void Setup()
    {
        ReferencePool.ClearAll();
        m_SharedRecords = 0;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        foreach (ReferencePoolInfo info in ReferencePool.GetAllReferencePoolInfos())
        {
            if (info.Type != typeof(Record))
            {
                continue;
            }

            Console.WriteLine(
                $"// reference pool: {info.AcquireReferenceCount} acquired, {info.ReleaseReferenceCount} released, {info.UsingReferenceCount} in use, {info.AddReferenceCount} made, {m_SharedRecords} held twice");
            if (info.UsingReferenceCount != 0 || info.AcquireReferenceCount != info.ReleaseReferenceCount || info.UnusedReferenceCount != info.AddReferenceCount)
            {
                throw new InvalidOperationException("The reference pool's counters do not balance after the run.");
            }
        }

        if (m_SharedRecords != 0)
        {
            throw new InvalidOperationException($"{m_SharedRecords} records were held by two threads at once.");
        }
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Pairs)]
    public void ReferencePoolAcquireRelease() => RunOnThreads(ReferencePoolPairs);

    [Benchmark(OperationsPerInvoke = Pairs)]
    [Peer]
    public void DefaultObjectPoolGetReturn() => RunOnThreads(DefaultPoolPairs);

    private static void RunOnThreads(ThreadStart work)
    {
        var threads = new Thread[ThreadCount];
        for (int i = 0; i < threads.Length; i++)
        {
            threads[i] = new Thread(work);
            threads[i].Start();
        }

        foreach (Thread thread in threads)
        {
            thread.Join();
        }
    }

    private void ReferencePoolPairs()
    {
        for (int i = 0; i < PairsPerThread; i++)
        {
            Record record = ReferencePool.Acquire<Record>();
            Hold(record);
            ReferencePool.Release(record);
        }
    }

    private void DefaultPoolPairs()
    {
        for (int i = 0; i < PairsPerThread; i++)
        {
            Record record = m_DefaultPool.Get();
            Hold(record);
            m_DefaultPool.Return(record);
        }
    }

    // A record handed to two threads at once would find the other's claim.
    private void Hold(Record record)
    {
        if (Interlocked.Exchange(ref record.Owned, 1) != 0)
        {
            Interlocked.Increment(ref m_SharedRecords);
        }

        Volatile.Write(ref record.Owned, 0);
    }

    public sealed class Record : IReference
    {
#pragma warning disable CA1051 // Claimed with an atomic exchange, which needs a field.
        public int Owned;
#pragma warning restore CA1051

        public void Clear()
        {
        }
    }

    private sealed class RecordPolicy : PooledObjectPolicy<Record>
    {
        public override Record Create() => new();

        public override bool Return(Record obj) => true;
    }
}
