/*
 * Starts up in two steps and then acts as a thin front to the page manager. Awake fetches the
 * manager and subscribes to its events; Start hands it its loaders, pool, limits and page helper,
 * then creates the root object and the configured groups beneath it. After that the public methods
 * mostly pass calls straight on, adding liveness checks, group objects or an array copy. Manager
 * events come back through the private handlers, which copy them into the game's own event
 * arguments and fire them. If Awake finds no manager, Start does nothing and forwarded calls
 * throw.
 */
using Game.Foundation;
using Host;
using Host.Assets;
using Velmora;
using Velmora.Addressables;
using Velmora.ObjectPool;
using Velmora.UI;

namespace Game.UI;

/// <summary>
/// The page component: sets the page manager up from its settings, adds the configured page groups under one root
/// object, re-raises the manager's events through the event module, logs every failed open, and lets the rest of the
/// game reach the pages. Its event switches take effect when it wakes, its other settings when it starts.
/// </summary>
public sealed class UIComponent : VelmoraComponent
{
    public const string RootName = "UIPageRoot";

    [StoredField]
    private bool m_EnableOpenPageSuccessEvent = true;

    [StoredField]
    private bool m_EnableOpenPageFailureEvent = true;

    [StoredField]
    private bool m_EnableClosePageCompleteEvent = true;

    [StoredField]
    private float m_InstanceAutoReleaseInterval = 60f;

    [StoredField]
    private int m_InstanceCapacity = 16;

    [StoredField]
    private float m_InstanceExpireTime = 60f;

    [StoredField]
    private int m_InstancePriority;

    [StoredField]
    private string m_PageHelperTypeName = nameof(UIPageHelper);

    [StoredField]
    private UIPageGroupSetting[] m_UIGroups = [];

    private IPageManager? m_PageManager;
    /// <summary>
    /// Null until Start, so the handlers' null-conditional calls raise nothing through the event
    /// module before then.
    /// </summary>
    private EventComponent? m_EventComponent;
    /// <summary>
    /// Parent of the group objects; stays null until Start has found a page helper and built the
    /// root.
    /// </summary>
    private Transform? m_InstanceRoot;

    /// <summary>
    /// Read once, in Awake, to decide on the subscription; a later write neither adds nor removes
    /// the handler.
    /// </summary>
    public bool EnableOpenPageSuccessEvent
    {
        get => m_EnableOpenPageSuccessEvent;
        set => m_EnableOpenPageSuccessEvent = value;
    }

    /// <summary>
    /// Read at each failure, so a change applies from the next failed open.
    /// </summary>
    public bool EnableOpenPageFailureEvent
    {
        get => m_EnableOpenPageFailureEvent;
        set => m_EnableOpenPageFailureEvent = value;
    }

    public bool EnableClosePageCompleteEvent
    {
        get => m_EnableClosePageCompleteEvent;
        set => m_EnableClosePageCompleteEvent = value;
    }

    /// <summary>
    /// Writes only the field. Start copies it to the manager once, so a later change does not reach
    /// the manager; the capacity, expire time and priority below work the same way.
    /// </summary>
    public float InstanceAutoReleaseInterval
    {
        get => m_InstanceAutoReleaseInterval;
        set => m_InstanceAutoReleaseInterval = value;
    }

    public int InstanceCapacity
    {
        get => m_InstanceCapacity;
        set => m_InstanceCapacity = value;
    }

    public float InstanceExpireTime
    {
        get => m_InstanceExpireTime;
        set => m_InstanceExpireTime = value;
    }

    public int InstancePriority
    {
        get => m_InstancePriority;
        set => m_InstancePriority = value;
    }

    public string PageHelperTypeName
    {
        get => m_PageHelperTypeName;
        set => m_PageHelperTypeName = value;
    }

    /// <summary>The groups added when the component starts; set before its first frame.</summary>
    public IReadOnlyList<UIPageGroupSetting> UIGroups
    {
        get => m_UIGroups;
        // Copies the list but not the settings in it: entries added to the caller's list later are
        // ignored, while edits to a setting object still count until Start reads it.
        set => m_UIGroups = [.. value];
    }

    public int PageGroupCount => PageManager.PageGroupCount;

    /// <summary>
    /// Every forwarded call goes through here, so a missing manager gives one clear exception
    /// instead of a null reference.
    /// </summary>
    private IPageManager PageManager => m_PageManager ?? throw new VelmoraException("UI manager is invalid.");

    /// <summary>
    /// Returns false for a name already in use, before any object is made. A new group "Main" gets
    /// an object named "[Main]" whose helper component is registered with the manager.
    /// </summary>
    public bool AddUIGroup(string uiGroupName, int depth)
    {
        if (PageManager.HasPageGroup(uiGroupName))
        {
            return false;
        }

        // Throws for a depth outside -214747 to 214747. It must run before the object is created,
        // or a refused depth would leave an orphan object in the scene.
        UIPageGroupHelper.CheckDepth(depth);
        SceneObject groupObject = new(Utility.Text.Format("[{0}]", uiGroupName)) { Layer = Layers.UI };
        groupObject.Transform.SetParent(m_InstanceRoot, false);
        UIPageGroupHelper helper = groupObject.AddComponent<UIPageGroupHelper>();
        return PageManager.AddPageGroup(uiGroupName, depth, helper);
    }

    public bool HasPageGroup(string pageGroupName) => PageManager.HasPageGroup(pageGroupName);

    public IPageGroup? GetPageGroup(string pageGroupName) => PageManager.GetPageGroup(pageGroupName);

    public bool HasPage(int serialId) => PageManager.HasPage(serialId);

    public bool HasPage(string pageAssetName) => PageManager.HasPage(pageAssetName);

    public IPage? GetPage(int serialId) => PageManager.GetPage(serialId);

    public IPage? GetPage(string pageAssetName) => PageManager.GetPage(pageAssetName);

    public IPage[] GetPages(string pageAssetName) => PageManager.GetPages(pageAssetName);

    /// <summary>Every open page, group by group in the order added, each from its top page down, in a new array.</summary>
    public IPage[] GetAllLoadedPages()
    {
        IPage[] pages = PageManager.GetAllLoadedPages();
        // The copy lets callers reorder or overwrite the result without touching the array the
        // manager returned.
        IPage[] results = new IPage[pages.Length];
        for (int i = 0; i < pages.Length; i++)
        {
            results[i] = pages[i];
        }

        return results;
    }

    public bool IsLoadingPage(int serialId) => PageManager.IsLoadingPage(serialId);

    public bool IsLoadingPage(string pageAssetName) => PageManager.IsLoadingPage(pageAssetName);

    public bool IsValidPage(IPage? page) => PageManager.IsValidPage(page);

    /// <summary>
    /// With UIPageHelper as the helper, userData has to be a UIData: its CreatePage logs an error
    /// and returns null for anything else, including the default null. The same holds for OpenPage.
    /// </summary>
    public int OpenPageAsync(
        string pageAssetName, string pageGroupName, int priority = Constant.DefaultPriority, bool pauseCoveredPage = false, object? userData = null) =>
        PageManager.OpenPageAsync(pageAssetName, pageGroupName, priority, pauseCoveredPage, userData);

    public IPage? OpenPage(string pageAssetName, string pageGroupName, bool pauseCoveredPage = false, object? userData = null) =>
        PageManager.OpenPage(pageAssetName, pageGroupName, pauseCoveredPage, userData);

    public void ClosePage(int serialId, object? userData = null) => PageManager.ClosePage(serialId, userData);

    public void ClosePage(IPage page, object? userData = null) => PageManager.ClosePage(page, userData);

    public void CloseAllLoadedPages(object? userData = null) => PageManager.CloseAllLoadedPages(userData);

    public void CloseAllLoadingPages() => PageManager.CloseAllLoadingPages();

    public void RefocusPage(IPage page, object? userData = null) => PageManager.RefocusPage(page, userData);

    public void ReleaseAllUnused() => PageManager.ReleaseAllUnused(true);

    public void SetPageInstanceLocked(UIPage? page, bool locked)
    {
        // Checked before Handle is read, so a null or destroyed page is logged and ignored.
        if (!IsAlive(page))
        {
            Logger.Error(Logger.Channel.UI, "UI form is invalid.");
            return;
        }

        // The manager is given the page's scene object, which is what Handle returns, not the page
        // component.
        PageManager.SetPageInstanceLocked(page.Handle, locked);
    }

    public void SetPageInstancePriority(UIPage? page, int priority)
    {
        if (!IsAlive(page))
        {
            Logger.Error(Logger.Channel.UI, "UI form is invalid.");
            return;
        }

        PageManager.SetPageInstancePriority(page.Handle, priority);
    }

    protected override void Awake()
    {
        base.Awake();
        try
        {
            m_PageManager = VelmoraEntry.GetModule<IPageManager>();
        }
        catch (VelmoraException)
        {
            // A failed lookup is turned into null so that it takes the same logged exit as a
            // missing manager.
            m_PageManager = null;
        }

        if (m_PageManager is null)
        {
            Logger.Error(Logger.Channel.UI, "UI manager is invalid.");
            return;
        }

        if (m_EnableOpenPageSuccessEvent)
        {
            m_PageManager.OpenPageSuccess += OnOpenPageSuccess;
        }

        // Subscribed whatever the switch says, because the handler also does the logging.
        m_PageManager.OpenPageFailure += OnOpenPageFailure;
        if (m_EnableClosePageCompleteEvent)
        {
            m_PageManager.ClosePageComplete += OnClosePageComplete;
        }
    }

    protected override void Start()
    {
        // Awake has already logged the missing manager.
        if (m_PageManager is null)
        {
            return;
        }

        m_EventComponent = GameEntry.GetComponent<EventComponent>();
        m_PageManager.SetResourceManager(VelmoraEntry.GetModule<IAddressablesManager>());
        m_PageManager.SetPageTemplateLoader(new UIPageTemplateLoader());
        m_PageManager.SetObjectPoolManager(VelmoraEntry.GetModule<IObjectPoolManager>());
        m_PageManager.InstanceAutoReleaseInterval = m_InstanceAutoReleaseInterval;
        m_PageManager.InstanceCapacity = m_InstanceCapacity;
        m_PageManager.InstanceExpireTime = m_InstanceExpireTime;
        m_PageManager.InstancePriority = m_InstancePriority;

        IPageHelper? pageHelper = CreatePageHelper(m_PageHelperTypeName);
        // Leaves before the root and groups exist, although the manager already has its loaders,
        // pool and limits.
        if (pageHelper is null)
        {
            Logger.Error(Logger.Channel.UI, "Can not create UI form helper.");
            return;
        }

        m_PageManager.SetPageHelper(pageHelper);
        SceneObject root = new(RootName) { Layer = Layers.UI };
        root.Transform.SetParent(Transform, false);
        // Has to be set before the loop below, since AddUIGroup parents each group object to it.
        m_InstanceRoot = root.Transform;

        foreach (UIPageGroupSetting group in m_UIGroups)
        {
            // A repeated name only logs a warning and the loop goes on, but a depth out of range
            // throws out of Start, so the groups after it are not added.
            if (!AddUIGroup(group.Name, group.Depth))
            {
                Logger.Warning(Logger.Channel.UI, Utility.Text.Format("Add UI group '{0}' failure.", group.Name));
            }
        }
    }

    // The helper's type name is a setting that scene data can carry, so only the game's own page helpers qualify.
    private static IPageHelper? CreatePageHelper(string typeName)
    {
        Type? type = GameClasses.Find(typeName, typeof(IPageHelper));
        // Requires a public parameterless constructor, which CreateInstance below needs; without
        // one the caller gets null and logs the error.
        if (type is null || type.GetConstructor(Type.EmptyTypes) is null)
        {
            return null;
        }

        return (IPageHelper)Activator.CreateInstance(type)!;
    }

    private void OnOpenPageSuccess(object? sender, OpenPageSuccessEventArgs e) =>
        m_EventComponent?.Fire(this, UIOpenPageSuccessEventArgs.Create(e));

    private void OnOpenPageFailure(object? sender, OpenPageFailureEventArgs e)
    {
        Logger.Error(Logger.Channel.UI, Utility.Text.Format(
            "Open Page failure, asset name '{0}', UI group name '{1}', pause covered UI form '{2}', error message '{3}'.",
            e.UIFormAssetName, e.PageGroupName, e.PauseCoveredPage, e.ErrorMessage));
        // The switch governs only the event; the error above is logged either way.
        if (m_EnableOpenPageFailureEvent)
        {
            m_EventComponent?.Fire(this, UIOpenPageFailureEventArgs.Create(e));
        }
    }

    private void OnClosePageComplete(object? sender, ClosePageCompleteEventArgs e) =>
        m_EventComponent?.Fire(this, UIClosePageCompleteEventArgs.Create(e));
}
