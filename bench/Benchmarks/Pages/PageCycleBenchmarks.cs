using BenchmarkDotNet.Attributes;
using Velmora.UI;

namespace Benchmarks.Pages;

/// <summary>
/// Opening a page whose instance is free, one update, closing it and recycling it, beside the plain page stack a
/// user might write instead: a list of pages, each made anew, with the same open, reveal, cover and close calls and no
/// groups, events or instance reuse.
/// </summary>
[MemoryDiagnoser]
public class PageCycleBenchmarks
{
    private readonly List<BenchPages.Page> m_Stack = [];
    private BenchPages m_Pages = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_Pages = new BenchPages();
        m_Pages.Manager.AddPageGroup("Main", 0, m_Pages);
        m_Pages.Manager.OpenPage("Under", "Main");
        m_Pages.Manager.ClosePage(m_Pages.Manager.OpenPage("Page", "Main")!);
        m_Pages.Manager.Update(0f, 0f);
        m_Stack.Add(new BenchPages.Page(new object()));
    }

    [Benchmark(Baseline = true)]
    public int PageManagerCycle()
    {
        PageManager manager = m_Pages.Manager;
        int serialId = manager.OpenPageAsync("Page", "Main");
        manager.Update(0.033f, 0.033f);
        manager.ClosePage(serialId);
        manager.Update(0.033f, 0.033f);
        return serialId;
    }

    [Benchmark]
    [Peer]
    public int PlainStackCycle()
    {
        BenchPages.Page below = m_Stack[^1];
        BenchPages.Page page = new(new BenchPages.Instance());
        page.OnInit(1, "Page", null!, false, true, null);
        m_Stack.Add(page);
        page.OnOpen(null);
        page.OnReveal();
        below.OnCover();
        page.OnUpdate(0.033f, 0.033f);
        below.OnUpdate(0.033f, 0.033f);
        page.OnClose(false, null);
        m_Stack.RemoveAt(m_Stack.Count - 1);
        below.OnReveal();
        return m_Stack.Count;
    }
}
