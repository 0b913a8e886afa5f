/*
 * Checks how a page group decides which of its pages are covered, paused and updated, and at what
 * depth. The tests open fake pages through the rig's manager, trigger one event, and compare the
 * journal the pages write or the state their callbacks left behind. Several tests hook a page's
 * During callback to open or close pages while the group is still walking its list, which is where
 * changes to the walk break most easily. xUnit creates the class anew for each case, so serial ids
 * start at 1 and the group Main starts empty.
 */
using Velmora;
using Velmora.UI;

namespace Framework.Tests.UI;

[Collection(ProcessStateCollection.Name)]
public sealed class PageGroupTests : IDisposable
{
    private readonly PageRig m_Rig = new();

    private PageManager Manager => m_Rig.Manager;

    public void Dispose() => m_Rig.Dispose();

    /// <summary>
    /// Pages are opened bottom first; a name ending in "*" is pause-covered. Then the event runs, and only the page
    /// calls it makes are compared (depth calls apart).
    /// </summary>
    public static TheoryData<string, string[], Action<PageRig>, string[]> RefreshCases() => new()
    {
        {
            "B opens on A", ["A"], r => r.Open("B"),
            ["B.OnInit", "B.OnOpen", "B.OnResume", "B.OnReveal", "A.OnCover"]
        },
        {
            "pause-covering B opens on A", ["A"], r => r.Open("B", pauseCovered: true),
            ["B.OnInit", "B.OnOpen", "B.OnResume", "B.OnReveal", "A.OnCover", "A.OnPause"]
        },
        {
            "pause-covering B closes over A", ["A", "B*"], r => r.Manager.ClosePage(r.Manager.GetPage("B")!),
            ["B.OnCover", "B.OnPause", "B.OnClose", "A.OnResume", "A.OnReveal"]
        },
        {
            "C opens over pause-covering B over A", ["A", "B*"], r => r.Open("C"),
            ["C.OnInit", "C.OnOpen", "C.OnResume", "C.OnReveal", "B.OnCover"]
        },
        {
            "group paused", ["A", "B", "C"], r => r.Main.Pause = true,
            ["C.OnCover", "C.OnPause", "B.OnPause", "A.OnPause"]
        },
        {
            "group unpaused", ["A", "B", "C"], r => { r.Main.Pause = true; r.Journal.Clear(); r.Main.Pause = false; },
            ["C.OnResume", "C.OnReveal", "B.OnResume", "A.OnResume"]
        },
        {
            "unpaused down to the first pause-covering page", ["A", "B*", "C"],
            r => { r.Main.Pause = true; r.Journal.Clear(); r.Main.Pause = false; },
            ["C.OnResume", "C.OnReveal", "B.OnResume"]
        },
        {
            "A refocused over B", ["A", "B"], r => r.Manager.RefocusPage(r.Manager.GetPage("A")!),
            ["A.OnReveal", "B.OnCover", "A.OnRefocus"]
        },
        {
            "pause-covering A refocused over B", ["A*", "B"], r => r.Manager.RefocusPage(r.Manager.GetPage("A")!),
            ["A.OnReveal", "B.OnCover", "B.OnPause", "A.OnRefocus"]
        },
        {
            "paused A refocused over pause-covering B", ["A", "B*"], r => r.Manager.RefocusPage(r.Manager.GetPage("A")!),
            ["A.OnResume", "A.OnReveal", "B.OnCover", "A.OnRefocus"]
        },
        { "pause set to its current value", ["A"], r => r.Main.Pause = false, [] },
        { "empty group paused", [], r => r.Main.Pause = true, [] },
    };

    /// <summary>
    /// Compares the whole journal in order, so a repeated, missing or reordered call fails the
    /// case, not just a wrong final state.
    /// </summary>
    [Theory]
    [MemberData(nameof(RefreshCases))]
    public void Refresh_calls_pages_exactly_when_their_state_changes(string name, string[] pages, Action<PageRig> act, string[] expected)
    {
        foreach (string page in pages)
        {
            // The marker is cut from the name: "B*" opens a page named "B" with pauseCovered set.
            m_Rig.Open(page.TrimEnd('*'), pauseCovered: page.EndsWith('*'));
        }

        // The setup opens write to the same journal; clearing it leaves only the calls made by the
        // event.
        m_Rig.Journal.Clear();
        act(m_Rig);

        Assert.Equal(expected, m_Rig.Journal);
        // The name only labels the case in the test output.
        _ = name;
    }

    [Fact]
    public void Only_running_pages_are_updated_top_first()
    {
        FakePage a = m_Rig.Open("A");
        FakePage b = m_Rig.Open("B", pauseCovered: true);
        FakePage c = m_Rig.Open("C");

        // C is on top and B is covered but still running, so both count one update; A is paused
        // beneath pause-covering B and gets none. Pausing the group then stops all three, so the
        // second frame adds nothing.
        m_Rig.Frame();
        m_Rig.Main.Pause = true;
        m_Rig.Frame();

        Assert.Equal([0, 1, 1], new[] { a, b, c }.Select(p => p.UpdateCount));
    }

    [Fact]
    public void Depths_run_from_the_page_count_at_the_top_down_to_one()
    {
        FakePage[] pages = [m_Rig.Open("A"), m_Rig.Open("B"), m_Rig.Open("C"), m_Rig.Open("D")];

        // A was opened first and lies at the bottom with depth 1; D on top has depth 4, the page
        // count.
        Assert.Equal([1, 2, 3, 4], pages.Select(p => p.DepthInPageGroup));
        Assert.Equal("D", m_Rig.Main.CurrentPage!.PageAssetName);
    }

    [Fact]
    public void The_group_depth_reaches_its_helper_only_when_it_changes()
    {
        FakeGroupHelper atZero = new();
        FakeGroupHelper atThree = new();
        Manager.AddPageGroup("Zero", 0, atZero);
        Manager.AddPageGroup("Three", 3, atThree);
        FakePage page = m_Rig.Open("A", group: "Three");

        // Three is the depth the group already has, so this assignment must not reach the helper;
        // the next one, to 5, must. A group added with depth 0 reports nothing at all.
        Manager.GetPageGroup("Three")!.Depth = 3;
        Manager.GetPageGroup("Three")!.Depth = 5;

        Assert.Empty(atZero.Depths);
        Assert.Equal([3, 5], atThree.Depths);
        Assert.Equal(5, page.PageGroupDepth);
    }

    [Fact]
    public void A_page_closed_below_during_the_update_walk_is_stepped_over()
    {
        FakePage a = m_Rig.Open("A");
        FakePage b = m_Rig.Open("B");
        FakePage c = m_Rig.Open("C");
        c.During = call =>
        {
            // The HasPage check keeps a later update of C from closing B again, which would throw.
            if (call == "OnUpdate" && Manager.HasPage(b.SerialId))
            {
                Manager.ClosePage(b);
            }
        };

        m_Rig.Frame();

        // C is updated first and removes B before the walk gets there; the walk must still go on
        // to A.
        Assert.Equal([1, 0, 1], new[] { a, b, c }.Select(p => p.UpdateCount));
    }

    [Fact]
    public void A_page_closed_from_inside_its_own_refresh_call_stops_that_walk()
    {
        FakePage a = m_Rig.Open("A");
        // A closes itself while the group is in the middle of telling it that B now covers it.
        a.During = call =>
        {
            if (call == "OnCover")
            {
                Manager.ClosePage(a);
            }
        };

        m_Rig.Open("B");

        Assert.Equal(["B"], Manager.GetAllLoadedPages().Select(p => p.PageAssetName));
        // The close starts a refresh inside the outer one. Exactly one A.OnClose and one
        // B.OnReveal show that the two together repeat neither call.
        Assert.Single(m_Rig.Journal, "A.OnClose");
        Assert.Single(m_Rig.Journal, "B.OnReveal");
    }

    /// <summary>
    /// A opens, then B; the named call of B opens C (pause-covering when marked "*"). The group must end as if C had
    /// opened after B's refresh: pages top first as "name:covered,paused" with 1 for set.
    /// </summary>
    [Theory]
    [InlineData("OnResume", "C", new[] { "C:0,0", "B:1,0", "A:1,0" })]
    [InlineData("OnReveal", "C*", new[] { "C:0,0", "B:1,1", "A:1,1" })]
    [InlineData("OnResume", "C*", new[] { "C:0,0", "B:1,1", "A:1,1" })]
    public void A_page_opened_from_inside_a_refresh_call_leaves_the_state_of_an_open_after_it(string call, string opened, string[] expected)
    {
        m_Rig.Open("A");
        // Set after A is opened, so only pages made from here on get the callback, and the name
        // test limits it to B.
        m_Rig.Helper.PageMade = page =>
        {
            page.During = c =>
            {
                // Without the HasPage check, a repeat of the named call on B would open C a second
                // time.
                if (c == call && page.PageAssetName == "B" && !Manager.HasPage(opened.TrimEnd('*')))
                {
                    m_Rig.Open(opened.TrimEnd('*'), pauseCovered: opened.EndsWith('*'));
                }
            };
        };

        m_Rig.Open("B");

        // C always ends on top, uncovered and running. A plain C only covers B and A ("1,0"),
        // while a pause-covering C must also leave both paused ("1,1"), even though the outer
        // refresh had begun before C existed.
        Assert.Equal(expected, Manager.GetAllLoadedPages().Cast<FakePage>().Select(p => $"{p.PageAssetName}:{(p.Covered ? 1 : 0)},{(p.Paused ? 1 : 0)}"));
    }

    [Fact]
    public void Group_queries_check_their_arguments()
    {
        IPageGroup main = m_Rig.Main;
        m_Rig.Open("A");
        m_Rig.Open("A");

        Assert.Equal("Page asset name is invalid.", Assert.Throws<VelmoraException>(() => main.GetPages("")).Message);
        Assert.Equal("Results is invalid.", Assert.Throws<VelmoraException>(() => main.GetAllPages(null!)).Message);
        // The two opens took ids 1 and 2; the result runs from the top, so the newer page comes
        // first.
        Assert.Equal([2, 1], main.GetPages("A").Select(p => p.SerialId));
        Assert.Equal(2, main.GetAllPages().Length);
        Assert.True(main.HasPage(2));
        Assert.False(main.HasPage("B"));
    }
}
