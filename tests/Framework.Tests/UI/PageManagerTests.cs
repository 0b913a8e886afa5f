/*
 * Checks the page manager from outside: argument checks, serial ids, synchronous and asynchronous
 * opens, cancelling, failure reports, instance reuse and shutdown. An asynchronous open stays
 * loading until the test completes its entry in the fake addressables, while a synchronous one
 * takes its template from the fake loader at once. Failed opens go to OpenPageFailure when it has
 * a subscriber and are thrown to the caller otherwise, so many tests subscribe or leave it empty
 * on purpose. Closed pages need a frame before their instance can be reused.
 */
using Velmora;
using Velmora.UI;

namespace Framework.Tests.UI;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other. The counts read through
/// PageRig.Using and PageRig.Acquired are not tied to one rig, so a parallel test could disturb
/// them.
/// </summary>
[Collection(ProcessStateCollection.Name)]
public sealed class PageManagerTests : IDisposable
{
    private readonly PageRig m_Rig = new();
    /// <summary>
    /// Only the count is read; the event records are pooled, so their fields should not be relied
    /// on after the raise.
    /// </summary>
    private readonly List<OpenPageFailureEventArgs> m_Failures = [];

    private PageManager Manager => m_Rig.Manager;

    public void Dispose() => m_Rig.Dispose();

    public static TheoryData<string, Func<PageManager, object?>, string> OpenCheckCases()
    {
        // Both ways to open are run through the same cases, so their checks and texts must stay
        // alike.
        TheoryData<string, Func<PageManager, object?>, string> data = [];
        (string Name, Func<PageManager, string, string, object?> Open)[] opens =
        [
            ("async", (m, a, g) => m.OpenPageAsync(a, g)),
            ("sync", (m, a, g) => m.OpenPage(a, g)),
        ];
        foreach ((string kind, Func<PageManager, string, string, object?> open) in opens)
        {
            // Each case leaves unset only what comes before the check it expects, so the order shows.
            data.Add(kind + ": no resource manager first", _ => open(new PageManager(), "", ""), "You must set resource manager first.");
            data.Add(kind + ": no page helper", _ => open(WithResourcesOnly(), "", ""), "You must set Page helper first.");
            // The group is empty too, so this message shows that the asset name is checked first.
            data.Add(kind + ": empty asset before group", m => open(m, "", ""), "Page asset name is invalid.");
            data.Add(kind + ": null asset", m => open(m, null!, "Main"), "Page asset name is invalid.");
            data.Add(kind + ": empty group", m => open(m, "A", ""), "Page group name is invalid.");
            data.Add(kind + ": unknown group", m => open(m, "A", "Nope"), "Page group 'Nope' is not exist.");
            data.Add(kind + ": group names are case-sensitive", m => open(m, "A", "main"), "Page group 'main' is not exist.");
        }

        return data;
    }

    // The rig's manager is configured; the first checks need a manager with less set.
    private static PageManager WithResourcesOnly()
    {
        // Lets an open pass the resource manager check and stop at the missing page helper.
        PageManager manager = new();
        manager.SetResourceManager(new FakeAddressables());
        return manager;
    }

    [Theory]
    [MemberData(nameof(OpenCheckCases))]
    public void Open_checks_in_order_and_a_rejected_open_takes_no_serial_id(string name, Func<PageManager, object?> open, string expected)
    {
        VelmoraException error = Assert.Throws<VelmoraException>(() => open(Manager));

        Assert.Equal(expected, error.Message);
        // Neither an asynchronous load nor a synchronous template load may have begun.
        Assert.Equal(0, m_Rig.Addressables.Started + m_Rig.Loader.Loads.Count);
        // Ids start at 1, so receiving 1 here shows that a rejected open on this manager used none
        // up.
        Assert.Equal(1, Manager.OpenPageAsync("A", "Main"));
        _ = name;
    }

    /// <summary>
    /// Each case makes one call on a fresh rig whose only group is the empty Main. Where two
    /// arguments are bad, as in "pages name before list", the message shows which is checked first.
    /// </summary>
    public static TheoryData<string, Action<PageManager>, string> OperationErrorCases() => new()
    {
        { "close unknown id", m => m.ClosePage(7), "Can not find Page '7'." },
        { "close none", m => m.ClosePage(null!), "Page is invalid." },
        { "refocus none", m => m.RefocusPage(null!), "Page is invalid." },
        { "pool manager none", m => m.SetObjectPoolManager(null!), "Object pool manager is invalid." },
        { "resource manager none", m => m.SetResourceManager(null!), "Resource manager is invalid." },
        { "page helper none", m => m.SetPageHelper(null!), "Page helper is invalid." },
        { "lock no instance", m => m.SetPageInstanceLocked(null!, true), "Page instance is invalid." },
        { "priority no instance", m => m.SetPageInstancePriority(null!, 1), "Page instance is invalid." },
        { "group name empty", m => m.HasPageGroup(""), "Page group name is invalid." },
        { "add group without name", m => m.AddPageGroup("", new FakeGroupHelper()), "Page group name is invalid." },
        { "add group without helper", m => m.AddPageGroup("Other", null!), "Page group helper is invalid." },
        { "page by empty name", m => m.HasPage(""), "Page asset name is invalid." },
        { "loading by empty name", m => m.IsLoadingPage(""), "Page asset name is invalid." },
        { "pages list none", m => m.GetPages("A", null!), "Results is invalid." },
        { "pages name before list", m => m.GetPages("", null!), "Page asset name is invalid." },
        { "loaded list none", m => m.GetAllLoadedPages(null!), "Results is invalid." },
        { "loading list none", m => m.GetAllLoadingPageSerialIds(null!), "Results is invalid." },
    };

    [Theory]
    [MemberData(nameof(OperationErrorCases))]
    public void Operations_fail_with_their_texts(string name, Action<PageManager> act, string expected)
    {
        Assert.Equal(expected, Assert.Throws<VelmoraException>(() => act(Manager)).Message);
        _ = name;
    }

    [Fact]
    public void Adding_an_existing_group_returns_false_and_changes_nothing()
    {
        // The null helper raises no error here, so the existing name is noticed before the helper
        // is checked; the depth 5 is dropped as well.
        Assert.False(Manager.AddPageGroup("Main", 5, null!));
        // Group names are case-sensitive, so this adds a second group.
        Assert.True(Manager.AddPageGroup("main", new FakeGroupHelper()));
        Assert.Equal(["Main", "main"], Manager.GetAllPageGroups().Select(g => g.Name));
        Assert.Equal(0, m_Rig.Main.Depth);
    }

    [Fact]
    public void Serial_ids_count_every_accepted_open_even_one_that_fails_later()
    {
        // With a subscriber present, the failing open below returns null instead of throwing.
        Manager.OpenPageFailure += (_, e) => m_Failures.Add(e);
        Assert.Equal(1, m_Rig.Open("A").SerialId);

        m_Rig.Helper.RefusePages = true;
        // The helper makes no page, so this open fails late, after taking id 2; the next open
        // therefore gets 3.
        Assert.Null(Manager.OpenPage("B", "Main"));
        m_Rig.Helper.RefusePages = false;

        Assert.Equal(3, Manager.OpenPageAsync("C", "Main"));
        Assert.Single(m_Failures);
    }

    [Fact]
    public void An_asynchronous_open_is_loading_until_its_template_arrives()
    {
        // Starts at a value no load reports, so a raise that never came would show.
        float duration = -1f;
        Manager.OpenPageSuccess += (_, e) => duration = e.Duration;

        int id = Manager.OpenPageAsync("A", "Main");

        Assert.True(Manager.IsLoadingPage(id));
        Assert.True(Manager.IsLoadingPage("A"));
        Assert.Equal([id], Manager.GetAllLoadingPageSerialIds());
        Assert.False(Manager.HasPage(id));

        m_Rig.Addressables.Succeed(0, duration: 0.25f);

        Assert.False(Manager.IsLoadingPage(id));
        FakePage page = (FakePage)Manager.GetPage(id)!;
        Assert.True(page.IsNewInstance);
        Assert.Equal(0.25f, duration);
        Assert.Equal(["A.OnInit", "A.OnOpen", "A.OnResume", "A.OnReveal"], m_Rig.Journal);
        // The request record must be back in its pool once the load has completed.
        Assert.Equal(0, PageRig.Using("OpenPageInfo"));
    }

    [Fact]
    public void Two_asynchronous_opens_of_one_name_load_twice_and_end_with_two_pages()
    {
        int first = Manager.OpenPageAsync("A", "Main");
        int second = Manager.OpenPageAsync("A", "Main");
        Assert.Equal(2, m_Rig.Addressables.Started);

        m_Rig.Addressables.Succeed(0);
        // Index 0 again: completing the first load removed its entry and moved the second one
        // down.
        m_Rig.Addressables.Succeed(0);

        // Loads completed in the order requested, and the list runs from the top, so the later
        // open comes first.
        Assert.Equal([second, first], Manager.GetPages("A").Select(p => p.SerialId));
        Assert.NotSame(Manager.GetPage(first)!.Handle, Manager.GetPage(second)!.Handle);
    }

    [Fact]
    public void An_asynchronous_open_with_a_free_instance_opens_before_it_returns()
    {
        FakePage first = m_Rig.Open("A");
        Manager.ClosePage(first);
        // Recycles the closed page; without this frame its instance would not be free and the open
        // below would start a load.
        m_Rig.Frame();
        List<float> durations = [];
        Manager.OpenPageSuccess += (_, e) => durations.Add(e.Duration);

        int id = Manager.OpenPageAsync("A", "Main");

        Assert.False(Manager.IsLoadingPage(id));
        Assert.Equal(0, m_Rig.Addressables.Started);
        FakePage page = (FakePage)Manager.GetPage(id)!;
        // The fake helper keeps one page per instance, so getting the same page back proves that
        // the instance was reused.
        Assert.Same(first, page);
        Assert.False(page.IsNewInstance);
        // Nothing was loaded, so the success event reports a duration of zero.
        Assert.Equal([0f], durations);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_while_loading_cancels_the_open_whatever_the_load_gives(bool loadSucceeds)
    {
        int events = 0;
        Manager.OpenPageSuccess += (_, _) => events++;
        Manager.OpenPageFailure += (_, _) => events++;
        Manager.ClosePageComplete += (_, _) => events++;
        int id = Manager.OpenPageAsync("A", "Main");

        // Cancels only the open: the load itself stays pending and still has to be completed
        // below.
        Manager.ClosePage(id);
        Assert.False(Manager.IsLoadingPage(id));

        object? template = null;
        if (loadSucceeds)
        {
            template = m_Rig.Addressables.Succeed(0);
        }
        else
        {
            m_Rig.Addressables.Fail(0);
        }

        // Neither the cancelled open nor its close is announced, whichever way the load ends.
        Assert.Equal(0, events);
        Assert.False(Manager.HasPage(id));
        // A template that arrives after the cancel is released with a null instance, since none
        // was made from it. A failed load leaves nothing to release.
        Assert.Equal(loadSucceeds ? [(template!, null)] : [], m_Rig.Helper.Released);
        Assert.Equal(0, m_Rig.Helper.Instantiated);
        Assert.Equal(0, PageRig.Using("OpenPageInfo"));
        // The cancelled id is no longer known, so closing it again fails like any unknown id.
        Assert.Throws<VelmoraException>(() => Manager.ClosePage(id));
    }

    [Fact]
    public void Closing_every_loading_page_cancels_them_all()
    {
        Manager.OpenPageAsync("A", "Main");
        Manager.OpenPageAsync("B", "Main");

        Manager.CloseAllLoadingPages();
        m_Rig.Addressables.Succeed(0);
        m_Rig.Addressables.Succeed(0);

        Assert.Empty(Manager.GetAllLoadedPages());
        // Both templates still arrive, and each must be released although no page opened.
        Assert.Equal(2, m_Rig.Helper.Released.Count);
    }

    [Theory]
    [InlineData(false, "Load UI form failure, asset name 'A', status 'Invalid', error message 'Invalid'.")]
    [InlineData(true, "Load UI form failure, asset name 'A', status 'Failed', error message 'A group was given a handle that is not valid.'.")]
    public void A_failed_load_is_reported_to_the_failure_subscriber_or_raised(bool validHandle, string expected)
    {
        object data = new();
        Manager.OpenPageAsync("A", "Main", pauseCoveredPage: true, userData: data);
        List<string> seen = [];
        // The fields are copied to text during the raise, because the record goes back to its pool
        // afterwards.
        Manager.OpenPageFailure += (_, e) =>
            seen.Add($"{e.SerialId}|{e.UIFormAssetName}|{e.PageGroupName}|{e.PauseCoveredPage}|{e.ErrorMessage}|{e.UserData == data}");

        Fail(m_Rig, validHandle);

        Assert.Equal([$"1|A|Main|True|{expected}|True"], seen);

        using PageRig unsubscribed = new();
        // This second rig has no failure subscriber, so the same error is thrown out of the load's
        // completion instead.
        unsubscribed.Manager.OpenPageAsync("A", "Main");
        VelmoraException error = Assert.Throws<VelmoraException>(() => Fail(unsubscribed, validHandle));
        Assert.Equal(expected, error.Message);
        // Throwing must not leave the id marked as loading or keep the request record out of its
        // pool.
        Assert.False(unsubscribed.Manager.IsLoadingPage(1));
        Assert.Equal(0, PageRig.Using("OpenPageInfo"));
    }

    /// <summary>
    /// Chooses between a valid handle whose operation failed, giving status 'Failed', and an empty
    /// handle, giving status 'Invalid'.
    /// </summary>
    private static void Fail(PageRig rig, bool validHandle)
    {
        if (validHandle)
        {
            rig.Addressables.Fail(0);
        }
        else
        {
            rig.Addressables.FailInvalid(0);
        }
    }

    [Fact]
    public void A_completion_without_its_request_record_fails()
    {
        Manager.OpenPageAsync("A", "Main");
        FakeAddressables.PendingLoad load = m_Rig.Addressables.Pending[0];

        // Calls the callback directly with null user data, where the manager expects the request
        // record it handed over when the load started.
        VelmoraException error = Assert.Throws<VelmoraException>(() => load.OnCompleted!(default, "A", 0f, null));

        Assert.Equal("Open UI form info is invalid.", error.Message);
    }

    [Fact]
    public void A_failure_subscriber_that_throws_still_lets_the_request_record_go_back()
    {
        Manager.OpenPageFailure += (_, _) => throw new InvalidOperationException("subscriber");
        Manager.OpenPageAsync("A", "Main");

        // The subscriber's exception passes through the completion to whoever completed the load.
        Assert.Throws<InvalidOperationException>(() => m_Rig.Addressables.FailInvalid(0));

        // Both the request record and the event record must be returned even while the exception
        // is on its way out.
        Assert.Equal(0, PageRig.Using("OpenPageInfo"));
        Assert.Equal(0, PageRig.Using(nameof(OpenPageFailureEventArgs)));
    }

    [Fact]
    public void An_instance_that_cannot_be_made_for_a_loaded_template_is_reported_and_the_template_released()
    {
        List<string> messages = [];
        Manager.OpenPageFailure += (_, e) => messages.Add(e.ErrorMessage!);
        m_Rig.Helper.FailInstantiate = true;
        int id = Manager.OpenPageAsync("A", "Main");

        // The load itself succeeds; the failure comes afterwards, when the helper throws from
        // InstantiatePage.
        object template = m_Rig.Addressables.Succeed(0);

        Assert.Contains("instantiate refused", Assert.Single(messages), StringComparison.Ordinal);
        // No instance exists, so the template is released on its own with null beside it.
        Assert.Equal([(template, null)], m_Rig.Helper.Released);
        Assert.False(Manager.IsLoadingPage(id));
        Assert.Equal(0, PageRig.Using("OpenPageInfo"));
    }

    [Fact]
    public void A_closed_page_keeps_its_instance_until_the_next_update()
    {
        FakePage first = m_Rig.Open("A");
        Manager.ClosePage(first);

        // The first instance is closed but not yet recycled, so this open cannot use it and loads
        // a second template.
        FakePage second = m_Rig.Open("A");
        Assert.NotSame(first.Handle, second.Handle);
        Assert.True(second.IsNewInstance);
        Assert.Equal(2, m_Rig.Loader.Loads.Count);

        // Recycles the first page; the next close and frame free the second one too, so the third
        // open has instances to choose from.
        m_Rig.Frame();
        Manager.ClosePage(second);
        m_Rig.Frame();
        FakePage third = m_Rig.Open("A");

        Assert.False(third.IsNewInstance);
        // Still two loads: the third open took a free instance and needed no template.
        Assert.Equal(2, m_Rig.Loader.Loads.Count);
        Assert.Contains("A.OnRecycle", m_Rig.Journal);
    }

    [Fact]
    public void A_missing_template_fails_the_synchronous_open_and_takes_its_id()
    {
        m_Rig.Loader.Missing.Add("A");

        Assert.Equal("UI form asset is invalid.", Assert.Throws<VelmoraException>(() => m_Rig.Open("A")).Message);
        Assert.Equal(0, m_Rig.Helper.Instantiated);
        // The failed open must leave no pooled instance record in use.
        Assert.Equal(0, PageRig.Using("PageInstanceObject"));
        // The failed open used id 1, so the next one receives 2.
        Assert.Equal(2, Manager.OpenPageAsync("B", "Main"));
    }

    [Fact]
    public void Shutdown_closes_every_page_with_the_shutdown_flag_and_recycles_none()
    {
        List<string> closes = [];
        Manager.ClosePageComplete += (_, e) => closes.Add($"{e.PageAssetName}|{e.UserData is null}");
        m_Rig.Open("A");
        m_Rig.Open("B");
        m_Rig.Open("C");
        // Leaves A closed but still waiting for its recycle when the shutdown begins.
        Manager.ClosePage(Manager.GetPage("A")!);
        m_Rig.Journal.Clear();
        // Drops the event of A's own close, so the list holds only what the shutdown raises.
        closes.Clear();

        Manager.Shutdown();

        // Pages are closed from the top and without user data. A is not closed a second time.
        Assert.Equal(["C|True", "B|True"], closes);
        Assert.Contains("C.OnClose(shutdown)", m_Rig.Journal);
        Assert.Contains("B.OnClose(shutdown)", m_Rig.Journal);
        // This covers A too: its waiting recycle is dropped by the shutdown, not carried out.
        Assert.DoesNotContain(m_Rig.Journal, call => call.EndsWith("OnRecycle", StringComparison.Ordinal));
        Assert.Equal(0, Manager.PageGroupCount);
        Assert.Empty(Manager.GetAllLoadedPages());
    }

    [Fact]
    public void A_close_subscriber_that_throws_reaches_the_caller_and_the_instance_still_comes_free()
    {
        // Held in a variable so that the very same delegate can be removed below.
        EventHandler<ClosePageCompleteEventArgs> throwing = (_, _) => throw new InvalidOperationException("subscriber");
        Manager.ClosePageComplete += throwing;
        FakePage page = m_Rig.Open("A");

        Assert.Throws<InvalidOperationException>(() => Manager.ClosePage(page));
        Manager.ClosePageComplete -= throwing;
        // The page has already left its group when the event is raised, so the exception does not
        // keep it open.
        Assert.False(Manager.HasPage(page.SerialId));
        Assert.Equal(0, PageRig.Using(nameof(ClosePageCompleteEventArgs)));

        m_Rig.Frame();
        // The same page comes back, so the instance was queued for recycling in spite of the
        // exception.
        Assert.Same(page, m_Rig.Open("A"));
        Assert.Single(m_Rig.Loader.Loads);
    }

    [Fact]
    public void A_success_subscriber_that_throws_is_reported_as_a_failed_open_and_the_page_stays()
    {
        Manager.OpenPageSuccess += (_, _) => throw new InvalidOperationException("subscriber");
        // With no failure subscriber, the success subscriber's own exception reaches the caller.
        Assert.Throws<InvalidOperationException>(() => m_Rig.Open("A"));

        List<string> messages = [];
        Manager.OpenPageFailure += (_, e) => messages.Add(e.ErrorMessage!);
        m_Rig.Journal.Clear();
        // Now a failure subscriber exists, so the same exception is reported as text and the open
        // returns null.
        Assert.Null(Manager.OpenPage("B", "Main"));

        Assert.Contains("InvalidOperationException: subscriber", Assert.Single(messages), StringComparison.Ordinal);
        Assert.Equal(["A", "B"], Manager.GetAllLoadedPages().Select(p => p.PageAssetName).Order());
        // The success event is raised between OnInit and OnOpen, so the exception keeps B from its
        // OnOpen and refresh calls, although B stays in the group.
        Assert.Equal(["B.OnInit"], m_Rig.Journal);
    }

    [Fact]
    public void A_new_instance_whose_page_fails_to_initialise_is_destroyed_not_reused()
    {
        // PageMade runs before the manager sees the page, so the hook is in place when OnInit is
        // called.
        m_Rig.Helper.PageMade = page => page.During = call =>
        {
            if (call == "OnInit")
            {
                throw new InvalidOperationException("init refused");
            }
        };
        Assert.Throws<InvalidOperationException>(() => m_Rig.Open("A"));
        object broken = Assert.Single(m_Rig.Helper.Released).Instance!;
        // Later pages get no hook and can initialise normally.
        m_Rig.Helper.PageMade = null;

        FakePage page = m_Rig.Open("A");

        Assert.True(((FakeInstance)broken).Destroyed);
        // A different instance shows that the broken one was not put back for reuse.
        Assert.NotSame(broken, page.Handle);
        Assert.True(page.IsNewInstance);
    }

    [Fact]
    public void A_page_that_cannot_be_made_gives_its_instance_back()
    {
        FakePage page = m_Rig.Open("A");
        Manager.ClosePage(page);
        m_Rig.Frame();
        List<string> messages = [];
        Manager.OpenPageFailure += (_, e) => messages.Add(e.ErrorMessage!);
        // The open below finds the free instance of A, but the helper returns no page for it.
        m_Rig.Helper.RefusePages = true;

        Assert.Null(Manager.OpenPage("A", "Main"));
        // Passing false releases only what is already unused, so seeing the instance released
        // shows that the failed open had given it back.
        Manager.ReleaseAllUnused(false);

        Assert.Contains("Can not create page in page helper.", Assert.Single(messages), StringComparison.Ordinal);
        Assert.Equal([page.Handle], m_Rig.Helper.Released.Select(r => r.Instance));
    }

    [Fact]
    public void The_success_record_is_made_only_for_subscribers_and_cleared_after_the_raise()
    {
        m_Rig.Open("A");
        // Without a subscriber, no event record is even taken from the pool.
        Assert.Equal(0, PageRig.Acquired(nameof(OpenPageSuccessEventArgs)));

        OpenPageSuccessEventArgs? seen = null;
        // Keeps the record beyond the raise to see what is left in it; a subscriber that needs a
        // value later has to copy it.
        Manager.OpenPageSuccess += (_, e) => seen = e;
        m_Rig.Open("B");

        Assert.NotNull(seen);
        Assert.Null(seen.Page);
        Assert.Equal(0f, seen.Duration);
    }

    [Fact]
    public void Subscribers_are_called_in_order_and_a_remove_takes_the_latest()
    {
        List<string> calls = [];
        EventHandler<OpenPageSuccessEventArgs> first = (_, _) => calls.Add("first");
        EventHandler<OpenPageSuccessEventArgs> second = (_, _) => calls.Add("second");
        Manager.OpenPageSuccess += first;
        Manager.OpenPageSuccess += second;
        Manager.OpenPageSuccess += first;
        // Removing the latest "first" leaves "first", "second". Removing the earliest would leave
        // them the other way round.
        Manager.OpenPageSuccess -= first;
        // This lambda was never added, so removing it must change nothing and must not throw.
        Manager.OpenPageSuccess -= (_, _) => calls.Add("never subscribed");

        m_Rig.Open("A");

        Assert.Equal(["first", "second"], calls);
    }

    [Fact]
    public void Closing_a_page_twice_fails_in_its_group()
    {
        FakePage page = m_Rig.Open("A");
        Manager.ClosePage(page);

        // The page is passed by reference, so its group looks it up and fails, with a different
        // text from the one for an unknown id.
        VelmoraException error = Assert.Throws<VelmoraException>(() => Manager.ClosePage(page));

        Assert.Equal("Can not find Page info for serial id '1', Page asset name is 'A'.", error.Message);
    }

    [Fact]
    public void Queries_walk_groups_in_the_order_added_each_from_its_top()
    {
        Manager.AddPageGroup("Top", 1, new FakeGroupHelper());
        Manager.AddPageGroup("main", 2, new FakeGroupHelper());
        // The five opens take ids 1 to 5 in this order, spread over the groups Main, Top and main.
        m_Rig.Open("A1");
        m_Rig.Open("T1", group: "Top");
        m_Rig.Open("A2");
        m_Rig.Open("T2", group: "Top");
        m_Rig.Open("A1", group: "main");

        Assert.Equal(["A2", "A1", "T2", "T1", "A1"], Manager.GetAllLoadedPages().Select(p => p.PageAssetName));
        // Id 1 lies in Main, the first group added, and id 5 in main, the last, so the order
        // follows the groups and not the age of the pages.
        Assert.Equal([1, 5], Manager.GetPages("A1").Select(p => p.SerialId));
        // Of several pages with one name, the single lookup returns the first that this walk
        // meets.
        Assert.Equal(1, Manager.GetPage("A1")!.SerialId);
        Assert.Equal(3, Manager.PageGroupCount);
        Assert.True(Manager.IsValidPage(Manager.GetPage(4)));
        Assert.False(Manager.IsValidPage(null));
    }

    [Fact]
    public void Closing_all_loaded_pages_skips_those_an_earlier_close_took_away()
    {
        FakePage a = m_Rig.Open("A");
        FakePage b = m_Rig.Open("B");
        // B is on top and is closed first, and its OnClose takes A away while the manager is still
        // closing pages.
        b.During = call =>
        {
            if (call == "OnClose")
            {
                Manager.ClosePage(a);
            }
        };

        Manager.CloseAllLoadedPages();

        Assert.Empty(Manager.GetAllLoadedPages());
        // A second close of A would throw, so the manager has to notice that A is already gone.
        Assert.Single(m_Rig.Journal, "A.OnClose");
    }
}
