/*
 * Measures the bytes allocated on the current thread around a hundred repeated cycles or frames
 * and requires the difference to be zero. Each test first runs the same work unmeasured, so pools
 * and lists are filled before the first reading. The rig runs without a journal, since building
 * the journal's strings would itself allocate.
 */
using Velmora.UI;

namespace Framework.Tests.UI;

/// <summary>The per-frame page paths allocate nothing once warm.</summary>
[Collection(ProcessStateCollection.Name)]
public sealed class PageAllocationTests : IDisposable
{
    private readonly PageRig m_Rig = new(journal: false);

    public PageAllocationTests()
    {
        // Subscribed as the page component subscribes, so the pooled event records are part of the count.
        m_Rig.Manager.OpenPageSuccess += OnEvent;
        m_Rig.Manager.OpenPageFailure += OnEvent;
        m_Rig.Manager.ClosePageComplete += OnEvent;
    }

    public void Dispose() => m_Rig.Dispose();

    [Fact]
    public void Opening_on_a_free_instance_updating_closing_and_recycling_allocates_nothing()
    {
        PageManager manager = m_Rig.Manager;
        // Makes the only instance of A; the close leaves it waiting and the frame recycles it, so
        // later opens find it free.
        manager.ClosePage(manager.OpenPage("A", "Main")!);
        m_Rig.Frame();
        for (int i = 0; i < 10; i++)
        {
            Cycle(manager);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            Cycle(manager);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // One instance for all 111 opens (1 + 10 + 100) shows that every cycle reused it.
        Assert.Equal(1, m_Rig.Helper.Instantiated);
    }

    [Fact]
    public void A_frame_of_three_groups_with_ten_pages_each_allocates_nothing()
    {
        m_Rig.Manager.AddPageGroup("Second", 1, new FakeGroupHelper());
        m_Rig.Manager.AddPageGroup("Third", 2, new FakeGroupHelper());
        foreach (string group in (string[])["Main", "Second", "Third"])
        {
            for (int i = 0; i < 10; i++)
            {
                m_Rig.Manager.OpenPage(group + i, group);
            }
        }

        m_Rig.Frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            m_Rig.Frame();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // None of the 30 pages is pause-covered, so each is updated in the warm-up frame and in
        // the 100 measured ones.
        Assert.Equal(30 * 101, m_Rig.Manager.GetAllLoadedPages().Sum(p => ((FakePage)p).UpdateCount));
    }

    private static void OnEvent(object? sender, EventArgs e)
    {
    }

    private void Cycle(PageManager manager)
    {
        // With a free instance the open finishes before it returns, so the id can be closed
        // without completing a load.
        int serialId = manager.OpenPageAsync("A", "Main");
        m_Rig.Frame();
        manager.ClosePage(serialId);
        m_Rig.Frame();
    }
}
