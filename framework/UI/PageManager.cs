/*
 * Drives a page from request to recycling. An open takes a serial id, then either spawns a pooled
 * instance or loads a template and registers a new one, and both ways meet in InternalOpenPage,
 * which puts the page on its group. A close takes it off the group and queues it, and the next
 * Update recycles it and frees its instance. The object pool manager, resource manager and page
 * helper must be set before the first open, and the template loader before a synchronous open that
 * finds no pooled instance.
 */
using Velmora.Addressables;
using Velmora.ObjectPool;

namespace Velmora.UI;

/// <summary>
/// Owns the pages of the user interface: named groups of open pages, the requests whose templates still load,
/// the closed pages waiting to be recycled and the pool of page instances. It makes page objects only through its
/// page helper and touches no engine object itself. Main thread only; page calls and subscribers may call it again.
/// </summary>
public sealed partial class PageManager : VelmoraModule, IPageManager
{
    private const string InstancePoolName = "UI Instance Pool";

    /// <summary>
    /// Ordinal comparison makes group names case-sensitive.
    /// </summary>
    private readonly Dictionary<string, PageGroup> m_PageGroups = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds the same groups as the dictionary in the order they were added, which fixes the order
    /// of updates and searches. Both collections must change together.
    /// </summary>
    private readonly List<PageGroup> m_PageGroupOrder = [];
    /// <summary>
    /// Serial id to asset name of each open whose load is pending and not cancelled.
    /// </summary>
    private readonly Dictionary<int, string> m_PagesBeingLoaded = [];
    /// <summary>
    /// Ids of cancelled opens. An id moves here from m_PagesBeingLoaded, and the load callback
    /// takes it out when the load ends.
    /// </summary>
    private readonly HashSet<int> m_PagesToReleaseOnLoad = [];
    /// <summary>
    /// Closed pages whose instances still count as in use until RecycleClosedPages unspawns them.
    /// </summary>
    private readonly Queue<IPage> m_RecycleQueue = new();
    /// <summary>
    /// One delegate serves all loads; what differs per request travels in its OpenPageInfo.
    /// </summary>
    private readonly HandleAssetCompleteDelegate m_LoadAssetCallbacks;
    private IObjectPoolManager? m_ObjectPoolManager;
    private IAddressablesManager? m_ResourceManager;
    private IObjectPool<PageInstanceObject>? m_InstancePool;
    private IPageHelper? m_PageHelper;
    private IPageTemplateLoader? m_PageTemplateLoader;
    /// <summary>
    /// Last serial id given out. It is raised before use, so the first open gets 1, and an open
    /// that fails later still uses up its number.
    /// </summary>
    private int m_Serial;
    private bool m_IsShutdown;
    private EventHandler<OpenPageSuccessEventArgs>? m_OpenPageSuccessEventHandler;
    private EventHandler<OpenPageFailureEventArgs>? m_OpenPageFailureEventHandler;
    private EventHandler<ClosePageCompleteEventArgs>? m_ClosePageCompleteEventHandler;

    public PageManager()
    {
        m_LoadAssetCallbacks = LoadAssetCompleteCallback;
    }

    public event EventHandler<OpenPageSuccessEventArgs> OpenPageSuccess
    {
        add => m_OpenPageSuccessEventHandler += value;
        remove => m_OpenPageSuccessEventHandler -= value;
    }

    public event EventHandler<OpenPageFailureEventArgs> OpenPageFailure
    {
        add => m_OpenPageFailureEventHandler += value;
        remove => m_OpenPageFailureEventHandler -= value;
    }

    public event EventHandler<ClosePageCompleteEventArgs> ClosePageComplete
    {
        add => m_ClosePageCompleteEventHandler += value;
        remove => m_ClosePageCompleteEventHandler -= value;
    }

    public int PageGroupCount => m_PageGroups.Count;

    public float InstanceAutoReleaseInterval
    {
        get => InstancePool.AutoReleaseInterval;
        set => InstancePool.AutoReleaseInterval = value;
    }

    public int InstanceCapacity
    {
        get => InstancePool.Capacity;
        set => InstancePool.Capacity = value;
    }

    public float InstanceExpireTime
    {
        get => InstancePool.ExpireTime;
        set => InstancePool.ExpireTime = value;
    }

    public int InstancePriority
    {
        get => InstancePool.Priority;
        set => InstancePool.Priority = value;
    }

    /// <summary>
    /// Gives the pool settings and the opens a clear error when the object pool manager was not
    /// set.
    /// </summary>
    private IObjectPool<PageInstanceObject> InstancePool =>
        m_InstancePool ?? throw new VelmoraException("You must set object pool manager first.");

    public void SetObjectPoolManager(IObjectPoolManager objectPoolManager)
    {
        m_ObjectPoolManager = objectPoolManager ?? throw new VelmoraException("Object pool manager is invalid.");
        m_InstancePool = m_ObjectPoolManager.CreateSingleSpawnObjectPool<PageInstanceObject>(InstancePoolName);
    }

    public void SetResourceManager(IAddressablesManager resourceManager) =>
        m_ResourceManager = resourceManager ?? throw new VelmoraException("Resource manager is invalid.");

    public void SetPageHelper(IPageHelper pageHelper) =>
        m_PageHelper = pageHelper ?? throw new VelmoraException("Page helper is invalid.");

    public void SetPageTemplateLoader(IPageTemplateLoader pageTemplateLoader) =>
        m_PageTemplateLoader = pageTemplateLoader ?? throw new VelmoraException("Page template loader is invalid.");

    public bool AddPageGroup(string pageGroupName, IPageGroupHelper pageGroupHelper) => AddPageGroup(pageGroupName, 0, pageGroupHelper);

    /// <summary>
    /// Returns false for a name already taken, and then the given depth and helper are ignored.
    /// </summary>
    public bool AddPageGroup(string pageGroupName, int pageGroupDepth, IPageGroupHelper pageGroupHelper)
    {
        if (m_PageGroups.ContainsKey(CheckGroupName(pageGroupName)))
        {
            return false;
        }

        // Built before either collection changes, so a refused helper or depth leaves nothing
        // registered. The constructor assigns Depth, whose setter skips equal values: depth 5
        // calls the helper's SetDepth(5), while depth 0 equals the initial value and calls
        // nothing.
        PageGroup group = new(pageGroupName, pageGroupDepth, pageGroupHelper);
        m_PageGroups.Add(pageGroupName, group);
        m_PageGroupOrder.Add(group);
        return true;
    }

    public int OpenPageAsync(string pageAssetName, string pageGroupName) =>
        OpenPageAsync(pageAssetName, pageGroupName, Constant.DefaultPriority, false, null);

    public int OpenPageAsync(string pageAssetName, string pageGroupName, int priority) =>
        OpenPageAsync(pageAssetName, pageGroupName, priority, false, null);

    public int OpenPageAsync(string pageAssetName, string pageGroupName, bool pauseCoveredPage) =>
        OpenPageAsync(pageAssetName, pageGroupName, Constant.DefaultPriority, pauseCoveredPage, null);

    public int OpenPageAsync(string pageAssetName, string pageGroupName, object? userData) =>
        OpenPageAsync(pageAssetName, pageGroupName, Constant.DefaultPriority, false, userData);

    public int OpenPageAsync(string pageAssetName, string pageGroupName, int priority, bool pauseCoveredPage) =>
        OpenPageAsync(pageAssetName, pageGroupName, priority, pauseCoveredPage, null);

    public int OpenPageAsync(string pageAssetName, string pageGroupName, int priority, object? userData) =>
        OpenPageAsync(pageAssetName, pageGroupName, priority, false, userData);

    public int OpenPageAsync(string pageAssetName, string pageGroupName, bool pauseCoveredPage, object? userData) =>
        OpenPageAsync(pageAssetName, pageGroupName, Constant.DefaultPriority, pauseCoveredPage, userData);

    /// <summary>
    /// Returns the serial id, with which the caller can query or close the open even while it
    /// loads. The other overloads end here with default priority, no pausing or no user data filled
    /// in.
    /// </summary>
    public int OpenPageAsync(string pageAssetName, string pageGroupName, int priority, bool pauseCoveredPage, object? userData)
    {
        PageGroup group = CheckOpen(pageAssetName, pageGroupName);
        int serialId = ++m_Serial;

        PageInstanceObject? instanceObject = InstancePool.Spawn(pageAssetName);
        if (instanceObject is not null)
        {
            // With a pooled instance the page opens inside this call, so the success or failure
            // event fires before the caller has the id.
            InternalOpenPage(serialId, pageAssetName, group, instanceObject.Target!, pauseCoveredPage, false, 0f, userData);
            return serialId;
        }

        // Entered before the load starts, because the completion may run inside LoadAssetAsync and
        // expects to find the id.
        m_PagesBeingLoaded.Add(serialId, pageAssetName);
        OpenPageInfo info = OpenPageInfo.Create(serialId, group, pauseCoveredPage, userData);
        try
        {
            // From here the record belongs to the load callback, which releases it.
            m_ResourceManager!.LoadAssetAsync(pageAssetName, priority, m_LoadAssetCallbacks, info);
        }
        catch
        {
            // A load that could not start would otherwise stay "loading" for good, and its record would never return.
            // When the completion already ran, it took both away itself.
            if (m_PagesBeingLoaded.Remove(serialId))
            {
                ReferencePool.Release(info);
            }

            throw;
        }

        return serialId;
    }

    public IPage? OpenPage(string pageAssetName, string pageGroupName) =>
        OpenPage(pageAssetName, pageGroupName, false, null);

    public IPage? OpenPage(string pageAssetName, string pageGroupName, int priority) =>
        OpenPage(pageAssetName, pageGroupName, false, null);

    public IPage? OpenPage(string pageAssetName, string pageGroupName, bool pauseCoveredPage) =>
        OpenPage(pageAssetName, pageGroupName, pauseCoveredPage, null);

    public IPage? OpenPage(string pageAssetName, string pageGroupName, object? userData) =>
        OpenPage(pageAssetName, pageGroupName, false, userData);

    public IPage? OpenPage(string pageAssetName, string pageGroupName, int priority, bool pauseCoveredPage) =>
        OpenPage(pageAssetName, pageGroupName, pauseCoveredPage, null);

    public IPage? OpenPage(string pageAssetName, string pageGroupName, int priority, object? userData) =>
        OpenPage(pageAssetName, pageGroupName, false, userData);

    /// <summary>
    /// Returns the opened page, or null when InternalOpenPage failed and reported it to a failure
    /// subscriber. Errors before that step, such as a missing loader or template, are thrown to the
    /// caller.
    /// </summary>
    public IPage? OpenPage(string pageAssetName, string pageGroupName, bool pauseCoveredPage, object? userData)
    {
        PageGroup group = CheckOpen(pageAssetName, pageGroupName);
        int serialId = ++m_Serial;

        PageInstanceObject? instanceObject = InstancePool.Spawn(pageAssetName);
        bool isNewInstance = instanceObject is null;
        if (instanceObject is null)
        {
            // Asked for only when the pool has no free instance, so a pooled page opens without a
            // loader.
            IPageTemplateLoader loader = m_PageTemplateLoader ?? throw new VelmoraException("You must set page template loader first.");
            object? pageAsset = loader.LoadPageTemplate(pageAssetName);
            // A null template is not instantiated; RegisterNewInstance then throws because the
            // asset is invalid.
            object? pageInstance = pageAsset is null ? null : m_PageHelper!.InstantiatePage(pageAsset);
            instanceObject = RegisterNewInstance(pageAssetName, pageAsset, pageInstance);
        }

        return InternalOpenPage(serialId, pageAssetName, group, instanceObject.Target!, pauseCoveredPage, isNewInstance, 0f, userData);
    }

    public void ClosePage(int serialId) => ClosePage(serialId, null);

    /// <summary>
    /// Cancels an open that still loads, or closes an open page. If id 7 is loading, it moves to
    /// m_PagesToReleaseOnLoad and the method returns without any event; when the load ends, the
    /// callback finds 7 there and gives the template back. An id that is neither loading nor open
    /// throws.
    /// </summary>
    public void ClosePage(int serialId, object? userData)
    {
        if (m_PagesBeingLoaded.Remove(serialId))
        {
            m_PagesToReleaseOnLoad.Add(serialId);
            return;
        }

        IPage page = GetPage(serialId) ?? throw new VelmoraException(Utility.Text.Format("Can not find Page '{0}'.", serialId));
        ClosePage(page, userData);
    }

    public void ClosePage(IPage page) => ClosePage(page, null);

    /// <summary>
    /// The page hears OnCover and OnPause if it was not covered or paused yet, then OnClose. Next
    /// the group refreshes the pages left, then the close event goes out, and OnRecycle follows at
    /// a later recycling pass.
    /// </summary>
    public void ClosePage(IPage page, object? userData)
    {
        PageGroup group = GroupOf(page);
        // Kept outside the try: when the group does not hold the page this throws, and the page is
        // not queued, so one close cannot lead to two recyclings.
        group.RemovePage(page);
        try
        {
            page.OnClose(m_IsShutdown, userData);
            // Lets the page underneath resume and be revealed before subscribers hear of the
            // close.
            group.Refresh();
            if (m_ClosePageCompleteEventHandler is not null)
            {
                ClosePageCompleteEventArgs e = ClosePageCompleteEventArgs.Create(page.SerialId, page.PageAssetName, group, userData);
                try
                {
                    m_ClosePageCompleteEventHandler(this, e);
                }
                finally
                {
                    ReferencePool.Release(e);
                }
            }
        }
        finally
        {
            // The page has left its group whatever a page call or a subscriber raised: its instance must come free
            // at the next update, or it would stay in use for good.
            m_RecycleQueue.Enqueue(page);
        }
    }

    public void CloseAllLoadedPages() => CloseAllLoadedPages(null);

    public void CloseAllLoadedPages(object? userData)
    {
        // Walks an array copy, because each close changes the group's list.
        foreach (IPage page in GetAllLoadedPages())
        {
            // An earlier page's close may have closed this one too; closing it again would throw.
            if (HasPage(page.SerialId))
            {
                ClosePage(page, userData);
            }
        }
    }

    public void CloseAllLoadingPages()
    {
        foreach (int serialId in m_PagesBeingLoaded.Keys)
        {
            m_PagesToReleaseOnLoad.Add(serialId);
        }

        // Cleared after the loop, since removing ids one by one would change the collection being
        // walked. The loads themselves run on, and each one's callback discards its result.
        m_PagesBeingLoaded.Clear();
    }

    public void RefocusPage(IPage page) => RefocusPage(page, null);

    /// <summary>
    /// Moves the page to the top of its group. The refresh comes before OnRefocus, so in a group
    /// that is not paused the page is already resumed and revealed when it gets that call.
    /// </summary>
    public void RefocusPage(IPage page, object? userData)
    {
        PageGroup group = GroupOf(page);
        group.RefocusPage(page);
        group.Refresh();
        page.OnRefocus(userData);
    }

    /// <summary>
    /// Expects the instance the helper made, which is the key the pool knows, and not the IPage
    /// built on it.
    /// </summary>
    public void SetPageInstanceLocked(object pageInstance, bool locked)
    {
        CheckPageInstance(pageInstance);
        InstancePool.SetLocked(pageInstance, locked);
    }

    public void SetPageInstancePriority(object pageInstance, int priority)
    {
        CheckPageInstance(pageInstance);
        InstancePool.SetPriority(pageInstance, priority);
    }

    /// <summary>
    /// A page closed since the last Update still holds its instance. With false that instance
    /// counts as in use here; with true it is recycled and unspawned first, so it is among the
    /// unused ones.
    /// </summary>
    public void ReleaseAllUnused(bool recycleImmediately)
    {
        if (recycleImmediately)
        {
            RecycleClosedPages();
        }

        InstancePool.ReleaseAllUnused();
    }

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        // Comes before the page updates, so a page closed during this pass is not recycled while
        // its own call is still running, but at the next Update.
        RecycleClosedPages();
        // An index loop tolerates a page call that adds a group; a foreach over the list would
        // throw.
        for (int i = 0; i < m_PageGroupOrder.Count; i++)
        {
            m_PageGroupOrder[i].Update(elapseSeconds, realElapseSeconds);
        }
    }

    public override void Shutdown()
    {
        // Set first, because ClosePage passes it to each OnClose.
        m_IsShutdown = true;
        try
        {
            CloseAllLoadedPages();
        }
        finally
        {
            // The groups may be dropped only now, since closing finds the pages through them. The
            // finally empties the records even when a page's OnClose throws.
            m_PageGroups.Clear();
            m_PageGroupOrder.Clear();
            m_PagesBeingLoaded.Clear();
            m_PagesToReleaseOnLoad.Clear();
            m_RecycleQueue.Clear();
        }
    }

    private static string CheckGroupName(string pageGroupName) =>
        string.IsNullOrEmpty(pageGroupName) ? throw new VelmoraException("Page group name is invalid.") : pageGroupName;

    private static void CheckAssetName(string pageAssetName)
    {
        if (string.IsNullOrEmpty(pageAssetName))
        {
            throw new VelmoraException("Page asset name is invalid.");
        }
    }

    private static void CheckResults<T>(List<T> results)
    {
        if (results is null)
        {
            throw new VelmoraException("Results is invalid.");
        }
    }

    private static void CheckPageInstance(object pageInstance)
    {
        if (pageInstance is null)
        {
            throw new VelmoraException("Page instance is invalid.");
        }
    }

    private static PageGroup GroupOf(IPage page)
    {
        if (page is null)
        {
            throw new VelmoraException("Page is invalid.");
        }

        // Only groups of this class can be used here; a page with no group, or with another kind
        // of IPageGroup, is refused.
        return page.PageGroup as PageGroup ?? throw new VelmoraException("Page group is invalid.");
    }

    /// <summary>
    /// Runs before a serial id is taken, so a refused open uses up no number and leaves no trace.
    /// </summary>
    private PageGroup CheckOpen(string pageAssetName, string pageGroupName)
    {
        if (m_ResourceManager is null)
        {
            throw new VelmoraException("You must set resource manager first.");
        }

        if (m_PageHelper is null)
        {
            throw new VelmoraException("You must set Page helper first.");
        }

        CheckAssetName(pageAssetName);
        CheckGroupName(pageGroupName);
        return m_PageGroups.TryGetValue(pageGroupName, out PageGroup? group)
            ? group
            : throw new VelmoraException(Utility.Text.Format("Page group '{0}' is not exist.", pageGroupName));
    }

    /// <summary>
    /// Wraps the instance and enters it in the pool as already in use, so that it needs exactly one
    /// Unspawn later: from RecycleClosedPages, or from InternalOpenPage when no page came to hold
    /// it.
    /// </summary>
    private PageInstanceObject RegisterNewInstance(string pageAssetName, object? pageAsset, object? pageInstance)
    {
        PageInstanceObject instanceObject = PageInstanceObject.Create(pageAssetName, pageAsset, pageInstance, m_PageHelper);
        try
        {
            InstancePool.Register(instanceObject, true);
        }
        catch
        {
            // The pool did not take the wrapper, so it is returned here.
            ReferencePool.Release(instanceObject);
            throw;
        }

        return instanceObject;
    }

    /// <summary>
    /// Shared last step of both kinds of open. It returns null after reporting a failure to a
    /// subscriber and rethrows when there is none.
    /// </summary>
    private IPage? InternalOpenPage(
        int serialId, string pageAssetName, PageGroup pageGroup, object pageInstance, bool pauseCoveredPage, bool isNewInstance,
        float duration, object? userData)
    {
        // Tells the catch who owns the instance. Once the page is on its group, the instance comes
        // back through ClosePage and the recycle queue, so the catch must not free it.
        bool onGroup = false;
        try
        {
            IPage page = m_PageHelper!.CreatePage(pageInstance, pageGroup, userData)
                ?? throw new VelmoraException("Can not create page in page helper.");
            // Must precede AddPage, since group lookups read the serial id and asset name that the
            // page receives here.
            page.OnInit(serialId, pageAssetName, pageGroup, pauseCoveredPage, isNewInstance, userData);
            pageGroup.AddPage(page);
            onGroup = true;
            if (m_OpenPageSuccessEventHandler is not null)
            {
                OpenPageSuccessEventArgs e = OpenPageSuccessEventArgs.Create(page, duration, userData);
                try
                {
                    // The page is already in its group at this point, so subscribers can find it
                    // by id, but OnOpen has not run yet.
                    m_OpenPageSuccessEventHandler(this, e);
                }
                finally
                {
                    ReferencePool.Release(e);
                }
            }

            page.OnOpen(userData);
            // The entry was added paused and covered, so this refresh brings the page up. If B
            // opens over A with pauseCoveredPage true in a running group, B gets depth 2, OnResume
            // and OnReveal, then A gets depth 1, OnCover and OnPause.
            pageGroup.Refresh();
            return page;
        }
        catch (Exception exception)
        {
            if (!onGroup)
            {
                // No page holds the instance, so no close will ever give it back: free it for the next open. A new
                // instance whose page never came up may be half made, so it is released instead of reused.
                InstancePool.Unspawn(pageInstance);
                if (isNewInstance)
                {
                    InstancePool.ReleaseObject(pageInstance);
                }
            }

            if (m_OpenPageFailureEventHandler is null)
            {
                throw;
            }

            RaiseOpenPageFailure(serialId, pageAssetName, pageGroup.Name, pauseCoveredPage, exception.ToString(), userData);
            return null;
        }
    }

    /// <summary>
    /// Callers check for a subscriber first, because the handler is invoked here without a null
    /// test.
    /// </summary>
    private void RaiseOpenPageFailure(
        int serialId, string pageAssetName, string pageGroupName, bool pauseCoveredPage, string errorMessage, object? userData)
    {
        OpenPageFailureEventArgs e = OpenPageFailureEventArgs.Create(serialId, pageAssetName, pageGroupName, pauseCoveredPage, errorMessage, userData);
        try
        {
            m_OpenPageFailureEventHandler!(this, e);
        }
        finally
        {
            // Released even if a subscriber throws, so the arguments are valid only during the
            // event.
            ReferencePool.Release(e);
        }
    }

    private void RecycleClosedPages()
    {
        // Tests the count on each turn, so a page closed from inside an OnRecycle call is handled
        // in the same pass.
        while (m_RecycleQueue.Count > 0)
        {
            IPage page = m_RecycleQueue.Dequeue();
            try
            {
                page.OnRecycle();
            }
            finally
            {
                // Frees the instance even if OnRecycle throws. The exception then ends this pass,
                // and the pages still queued wait for the next one.
                InstancePool.Unspawn(page.Handle);
            }
        }
    }
}
