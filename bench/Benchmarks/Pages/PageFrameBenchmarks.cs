using BenchmarkDotNet.Attributes;

namespace Benchmarks.Pages;

/// <summary>
/// One frame of the page manager with three groups of ten running pages each, beside the floor: a plain loop over
/// the same thirty pages calling their update.
/// </summary>
[MemoryDiagnoser]
public class PageFrameBenchmarks
{
    private readonly List<BenchPages.Page> m_Plain = [];
    private BenchPages m_Pages = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_Pages = new BenchPages();
        foreach (string group in (string[])["Main", "Second", "Third"])
        {
            m_Pages.Manager.AddPageGroup(group, m_Pages.Manager.PageGroupCount, m_Pages);
            for (int i = 0; i < 10; i++)
            {
                m_Pages.Manager.OpenPage(group + i, group);
                m_Plain.Add(new BenchPages.Page(new object()));
            }
        }
    }

    [Benchmark(Baseline = true)]
    public int PageManagerFrame()
    {
        m_Pages.Manager.Update(0.033f, 0.033f);
        return m_Pages.Manager.PageGroupCount;
    }

    [Benchmark]
    [Peer]
    public int PlainListFrame()
    {
        for (int i = 0; i < m_Plain.Count; i++)
        {
            m_Plain[i].OnUpdate(0.033f, 0.033f);
        }

        return m_Plain.Count;
    }
}
