/*
 * Runs one fill, walk, remove and drain cycle over two lists that share the same eight strings.
 * Both benchmark methods take the same steps in the same order, and a change to one needs the same
 * change in the other to keep the comparison fair. A cycle leaves its list empty, so the next
 * invocation starts from the same state and returns 8 again.
 */
using BenchmarkDotNet.Attributes;
using Velmora;

namespace Benchmarks.Framework;

/// <summary>A list that grows by eight and shrinks to empty, as a per-frame list does: the node-caching list beside the platform's linked list.</summary>
[MemoryDiagnoser]
public class VelmoraLinkedListBenchmarks
{
    private const int Size = 8;
    private readonly VelmoraLinkedList<object> m_Cached = new();
    private readonly LinkedList<object> m_Plain = new();
    private readonly object[] m_Values = Enumerable.Range(0, Size).Select(i => (object)i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    [GlobalSetup]
    public void Setup() => VelmoraChurn();

    [Benchmark(Baseline = true)]
    public int VelmoraChurn()
    {
        foreach (var value in m_Values)
        {
            m_Cached.AddLast(value);
        }

        var count = 0;
        foreach (var _ in m_Cached)
        {
            count++;
        }

        // Index 8 / 2 = 4 is removed by value from the middle, which leaves seven for the loop to
        // take from the front.
        m_Cached.Remove(m_Values[Size / 2]);
        while (m_Cached.Count > 0)
        {
            m_Cached.RemoveFirst();
        }

        return count;
    }

    [Benchmark]
    [Peer]
    public int LinkedListChurn()
    {
        foreach (var value in m_Values)
        {
            m_Plain.AddLast(value);
        }

        var count = 0;
        foreach (var _ in m_Plain)
        {
            count++;
        }

        m_Plain.Remove(m_Values[Size / 2]);
        while (m_Plain.Count > 0)
        {
            m_Plain.RemoveFirst();
        }

        return count;
    }
}
