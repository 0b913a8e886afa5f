using BenchmarkDotNet.Attributes;
using Velmora;
using Velmora.Event;

namespace Benchmarks.Framework;

/// <summary>
/// An immediate event to three handlers with pooled args, beside a plain multicast event handler that is
/// raised with newly made args, which is what a user would write without the event module.
/// </summary>
[MemoryDiagnoser]
public class EventManagerFireNowBenchmarks
{
    private readonly EventManager m_Events = new();
    private EventHandler<GameEventArgs> m_Multicast = null!;
    private int m_Sum;

    [GlobalSetup]
    public void Setup()
    {
        EventHandler<GameEventArgs> first = (_, e) => m_Sum += ((ValueEventArgs)e).Value;
        EventHandler<GameEventArgs> second = (_, e) => m_Sum -= ((ValueEventArgs)e).Value;
        EventHandler<GameEventArgs> third = (_, e) => m_Sum ^= ((ValueEventArgs)e).Value;
        m_Events.Subscribe(ValueEventArgs.EventId, first);
        m_Events.Subscribe(ValueEventArgs.EventId, second);
        m_Events.Subscribe(ValueEventArgs.EventId, third);
        m_Multicast = first + second + third;
        m_Events.FireNow(this, ValueEventArgs.Create(3));
    }

    [Benchmark(Baseline = true)]
    public int FireNow()
    {
        m_Events.FireNow(this, ValueEventArgs.Create(3));
        return m_Sum;
    }

    [Benchmark]
    [Peer]
    public int MulticastWithNewArgs()
    {
        m_Multicast(this, new ValueEventArgs { Value = 3 });
        return m_Sum;
    }

    public sealed class ValueEventArgs : GameEventArgs
    {
        public static readonly int EventId = TypeIdentity.Of<ValueEventArgs>();

        public int Value { get; set; }

        public static ValueEventArgs Create(int value)
        {
            var e = ReferencePool.Acquire<ValueEventArgs>();
            e.Value = value;
            return e;
        }

        public override void Clear() => Value = 0;
    }
}
