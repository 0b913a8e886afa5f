using Velmora.Addressables;
using Velmora.ObjectPool;
using Velmora.UI;

namespace Benchmarks.Pages;

/// <summary>A page manager set up over do-nothing pages, helpers and loaders, as the page benchmarks need it.</summary>
internal sealed class BenchPages : IPageHelper, IPageTemplateLoader, IPageGroupHelper, IAddressablesManager
{
    /// <summary>
    /// Manager and Pools have initializers, which run before this body, so both exist here. The
    /// empty handlers give the manager's events a subscriber to call.
    /// </summary>
    public BenchPages()
    {
        Manager.SetResourceManager(this);
        Manager.SetObjectPoolManager(Pools);
        Manager.SetPageHelper(this);
        Manager.SetPageTemplateLoader(this);
        Manager.OpenPageSuccess += static (_, _) => { };
        Manager.OpenPageFailure += static (_, _) => { };
        Manager.ClosePageComplete += static (_, _) => { };
    }

    public PageManager Manager { get; } = new();

    public ObjectPoolManager Pools { get; } = new();

    public object InstantiatePage(object pageAsset) => new Instance();

    /// <summary>
    /// The first call for an instance makes its page and stores it there; later calls return that
    /// same page, so reusing an instance allocates no new one. Passing an object other than an
    /// Instance fails the cast.
    /// </summary>
    public IPage? CreatePage(object pageInstance, IPageGroup pageGroup, object? userData) =>
        ((Instance)pageInstance).Page ??= new Page(pageInstance);

    public void ReleasePage(object pageAsset, object? pageInstance)
    {
    }

    /// <summary>
    /// The name itself serves as the template, so a template is available at once and no file is
    /// read.
    /// </summary>
    public object? LoadPageTemplate(string pageAssetName) => pageAssetName;

    public void SetDepth(int depth)
    {
    }

    /// <summary>
    /// Throws so that a benchmark which strays onto the loading path fails visibly and does not
    /// time something else.
    /// </summary>
    public void LoadAssetAsync(string assetName, int priority, HandleAssetCompleteDelegate? onCompleted, object? userData) =>
        throw new NotSupportedException("The benchmarks open pages on free instances only.");

    public void LoadAssetAsync<TObject>(string assetName, int priority, HandleAssetCompleteDelegate? onCompleted, object? userData) =>
        throw new NotSupportedException();

    public object? LoadAsset(string assetName) => throw new NotSupportedException();

    public TObject? LoadAsset<TObject>(string assetName) => throw new NotSupportedException();

    public void LoadSceneAsync(string address, int priority, HandleAssetCompleteDelegate? onCompleted, object? userData) =>
        throw new NotSupportedException();

    public bool HasAsset(string assetName) => true;

    public void UnloadAsset(object obj)
    {
    }

    public void UnloadSceneAsync(string address, HandleAssetCompleteDelegate? onCompleted, object? userData) =>
        throw new NotSupportedException();

    /// <summary>
    /// What the manager holds as the page instance; it carries its Page so that CreatePage can find
    /// it again.
    /// </summary>
    public sealed class Instance
    {
        public Page? Page { get; set; }
    }

    /// <summary>A page whose calls only keep what the manager tells it.</summary>
    public sealed class Page(object handle) : IPage
    {
        public int SerialId { get; private set; }

        public string PageAssetName { get; private set; } = string.Empty;

        public object Handle { get; } = handle;

        public IPageGroup PageGroup { get; private set; } = null!;

        public int DepthInPageGroup { get; private set; }

        public bool PauseCoveredPage { get; private set; }

        public bool Covered { get; private set; }

        public int Updates { get; private set; }

        /// <summary>
        /// Only stores its arguments and does not touch the group, which is why PlainStackCycle can
        /// pass null for it. Covered and Updates are not reset, so a page on a reused instance
        /// keeps counting from its earlier uses.
        /// </summary>
        public void OnInit(int serialId, string pageAssetName, IPageGroup pageGroup, bool pauseCoveredPage, bool isNewInstance, object? userData)
        {
            SerialId = serialId;
            PageAssetName = pageAssetName;
            PageGroup = pageGroup;
            PauseCoveredPage = pauseCoveredPage;
        }

        public void OnRecycle()
        {
        }

        public void OnOpen(object? userData)
        {
        }

        public void OnClose(bool isShutdown, object? userData)
        {
        }

        public void OnPause()
        {
        }

        public void OnResume()
        {
        }

        /// <summary>
        /// Cover and reveal set a flag and do not count, so repeated calls of one kind change
        /// nothing further.
        /// </summary>
        public void OnCover() => Covered = true;

        public void OnReveal() => Covered = false;

        public void OnRefocus(object? userData)
        {
        }

        /// <summary>
        /// Ignores both times; the increment is the entire cost of a page in the frame benchmarks.
        /// </summary>
        public void OnUpdate(float elapseSeconds, float realElapseSeconds) => Updates++;

        public void OnDepthChanged(int pageGroupDepth, int depthInPageGroup) => DepthInPageGroup = depthInPageGroup;
    }
}
