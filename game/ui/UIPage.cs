using Game.App;
using Game.Foundation;
using Host;
using Host.UI;
using Velmora;
using Velmora.UI;

namespace Game.UI;

/// <summary>
/// Base of every page: a script component on the page's instance. The page manager drives it through
/// <see cref="IPage"/>; its canvas sorts by the group's depth, its depth in the group and its own base order, and its
/// object is shown while the page is open and its visible flag is set.
/// </summary>
public class UIPage : ScriptComponent, IPage
{
    /// <summary>Sorting orders one step of depth inside a group is worth.</summary>
    public const int DepthFactor = 100;

    /// <summary>The only page market mode lets through.</summary>
    public const string MarketModePageName = "UIPageGameInputController";

    private int m_SerialId;
    private string m_PageAssetName = string.Empty;
    private IPageGroup? m_PageGroup;
    private int m_DepthInPageGroup;
    private bool m_PauseCoveredPage;
    private bool m_Available;
    private bool m_Visible;
    private Canvas? m_CachedCanvas;

    public int SerialId => m_SerialId;

    public string PageAssetName => m_PageAssetName;

    public object Handle => SceneObject;

    public IPageGroup PageGroup => m_PageGroup ?? throw new VelmoraException("Page group is invalid.");

    public int DepthInPageGroup => m_DepthInPageGroup;

    public bool PauseCoveredPage => m_PauseCoveredPage;

    /// <summary>The canvas's own sorting order as the template gave it, kept on top of the group's and the depth's.</summary>
    public int OriginalDepth { get; private set; }

    /// <summary>The open data of the current open.</summary>
    public UIData? Data { get; private set; }

    /// <summary>Shown while open and set; writing it outside an open changes nothing.</summary>
    public bool Visible
    {
        get => m_Available && m_Visible;
        set
        {
            if (!m_Available)
            {
                Logger.Warning(Logger.Channel.UI, Utility.Text.Format("Page '{0}' is not available.", Name));
                return;
            }

            if (m_Visible == value)
            {
                return;
            }

            m_Visible = value;
            InternalSetVisible(value);
        }
    }

    public void OnInit(int serialId, string pageAssetName, IPageGroup pageGroup, bool pauseCoveredPage, bool isNewInstance, object? userData)
    {
        m_SerialId = serialId;
        m_PageAssetName = pageAssetName;
        m_PageGroup = pageGroup;
        m_PauseCoveredPage = pauseCoveredPage;
        m_DepthInPageGroup = 0;
        Data = userData as UIData ?? throw new VelmoraException(Utility.Text.Format(
            "Page '{0}' needs its open data ({1}), not '{2}'.", pageAssetName, nameof(UIData), userData?.GetType().FullName ?? "none"));

        if (!isNewInstance)
        {
            return;
        }

        // Nested under its group's canvas, the page's canvas sorts on its own from its template's order upwards.
        m_CachedCanvas = GetComponent<Canvas>() ?? SceneObject.AddComponent<Canvas>();
        OriginalDepth = m_CachedCanvas.SortingOrder;
        m_CachedCanvas.OverrideSorting = true;
        OnCreate(userData);
        OnInitComponent();
    }

    public virtual void OnRecycle()
    {
    }

    public virtual void OnOpen(object? userData)
    {
        m_Available = true;
        m_Visible = true;
        InternalSetVisible(true);
    }

    public virtual void OnClose(bool isShutdown, object? userData)
    {
        if (m_Visible)
        {
            m_Visible = false;
            InternalSetVisible(false);
        }

        m_Available = false;
    }

    public virtual void OnPause()
    {
    }

    public virtual void OnResume()
    {
    }

    public virtual void OnCover()
    {
    }

    public virtual void OnReveal()
    {
    }

    public virtual void OnRefocus(object? userData)
    {
    }

    public virtual void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
    }

    public virtual void OnDepthChanged(int pageGroupDepth, int depthInPageGroup)
    {
        m_DepthInPageGroup = depthInPageGroup;
        if (!IsAlive(m_CachedCanvas))
        {
            return;
        }

        long sortingOrder = ((long)UIPageGroupHelper.DepthFactor * pageGroupDepth) + ((long)DepthFactor * depthInPageGroup) + OriginalDepth;
        if (sortingOrder is > int.MaxValue or < int.MinValue)
        {
            // Wrapped, the page would sort below everything; held at the edge it still sorts above (or below) the rest.
            int held = sortingOrder > int.MaxValue ? int.MaxValue : int.MinValue;
            Logger.Error(Logger.Channel.UI, Utility.Text.Format(
                "Page '{0}' would sort at {1}, beyond the sorting orders there are; it sorts at {2}.", Name, sortingOrder, held));
            sortingOrder = held;
        }

        m_CachedCanvas.MoveSortingOrder((int)sortingOrder);
    }

    /// <summary>Shows or hides the page by its own flag, letting only the battle input page through in market mode.</summary>
    public void RefreshVisible()
    {
        bool allowed = !GameRoot.EnableMarketMode || Name == MarketModePageName;
        InternalSetVisible(m_Visible && allowed);
    }

    /// <summary>Called once, when the page is first made on a new instance.</summary>
    protected virtual void OnCreate(object? userData)
    {
    }

    /// <summary>Called once after <see cref="OnCreate"/>, for a page to find its widgets.</summary>
    protected virtual void OnInitComponent()
    {
    }

    protected virtual void InternalSetVisible(bool visible)
    {
        // Pages closed at shutdown may already have lost their object with the scene.
        if (IsAlive(this))
        {
            SceneObject.SetActive(visible);
        }
    }
}
