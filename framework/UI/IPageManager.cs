/*
 * Declares the contract for opening, finding, refocusing and closing pages. An asynchronous open
 * returns a serial id that names the page while it loads and afterwards, and its outcome arrives
 * through the events; a synchronous open returns the page or null. Templates, instances and page
 * objects come from the collaborators given to the setters.
 */
using Velmora.Addressables;
using Velmora.ObjectPool;

namespace Velmora.UI;

/// <summary>
/// The page manager: opens pages into named groups (asynchronously or at once), reuses their instances, closes,
/// refocuses and recycles them, and reports opens, failed opens and closes. Main thread only.
/// </summary>
public interface IPageManager
{
    int PageGroupCount { get; }

    float InstanceAutoReleaseInterval { get; set; }

    int InstanceCapacity { get; set; }

    float InstanceExpireTime { get; set; }

    int InstancePriority { get; set; }

    event EventHandler<OpenPageSuccessEventArgs> OpenPageSuccess;

    event EventHandler<OpenPageFailureEventArgs> OpenPageFailure;

    /// <summary>
    /// The arguments are pooled and cleared after the last subscriber, so a handler must copy what
    /// it wants to keep.
    /// </summary>
    event EventHandler<ClosePageCompleteEventArgs> ClosePageComplete;

    void SetObjectPoolManager(IObjectPoolManager objectPoolManager);

    void SetResourceManager(IAddressablesManager resourceManager);

    void SetPageHelper(IPageHelper pageHelper);

    bool HasPageGroup(string pageGroupName);

    IPageGroup? GetPageGroup(string pageGroupName);

    IPageGroup[] GetAllPageGroups();

    void GetAllPageGroups(List<IPageGroup> results);

    bool AddPageGroup(string pageGroupName, IPageGroupHelper pageGroupHelper);

    bool AddPageGroup(string pageGroupName, int pageGroupDepth, IPageGroupHelper pageGroupHelper);

    bool HasPage(int serialId);

    bool HasPage(string pageAssetName);

    IPage? GetPage(int serialId);

    IPage? GetPage(string pageAssetName);

    /// <summary>
    /// Several open pages may share an asset name, hence the plural forms; a serial id stands for
    /// one page.
    /// </summary>
    IPage[] GetPages(string pageAssetName);

    void GetPages(string pageAssetName, List<IPage> results);

    IPage[] GetAllLoadedPages();

    void GetAllLoadedPages(List<IPage> results);

    /// <summary>
    /// A page still loading has no IPage to return yet, so only its serial id is listed.
    /// </summary>
    int[] GetAllLoadingPageSerialIds();

    void GetAllLoadingPageSerialIds(List<int> results);

    bool IsLoadingPage(int serialId);

    bool IsLoadingPage(string pageAssetName);

    bool IsValidPage(IPage? page);

    int OpenPageAsync(string pageAssetName, string pageGroupName);

    int OpenPageAsync(string pageAssetName, string pageGroupName, int priority);

    int OpenPageAsync(string pageAssetName, string pageGroupName, bool pauseCoveredPage);

    /// <summary>
    /// An int or bool passed as the third argument binds to the priority or pauseCoveredPage
    /// overload instead; cast it to object to send it as user data.
    /// </summary>
    int OpenPageAsync(string pageAssetName, string pageGroupName, object? userData);

    int OpenPageAsync(string pageAssetName, string pageGroupName, int priority, bool pauseCoveredPage);

    int OpenPageAsync(string pageAssetName, string pageGroupName, int priority, object? userData);

    int OpenPageAsync(string pageAssetName, string pageGroupName, bool pauseCoveredPage, object? userData);

    int OpenPageAsync(string pageAssetName, string pageGroupName, int priority, bool pauseCoveredPage, object? userData);

    IPage? OpenPage(string pageAssetName, string pageGroupName);

    IPage? OpenPage(string pageAssetName, string pageGroupName, int priority);

    IPage? OpenPage(string pageAssetName, string pageGroupName, bool pauseCoveredPage);

    IPage? OpenPage(string pageAssetName, string pageGroupName, object? userData);

    IPage? OpenPage(string pageAssetName, string pageGroupName, int priority, bool pauseCoveredPage);

    IPage? OpenPage(string pageAssetName, string pageGroupName, int priority, object? userData);

    IPage? OpenPage(string pageAssetName, string pageGroupName, bool pauseCoveredPage, object? userData);

    void ClosePage(int serialId);

    void ClosePage(int serialId, object? userData);

    void ClosePage(IPage page);

    void ClosePage(IPage page, object? userData);

    void CloseAllLoadedPages();

    void CloseAllLoadedPages(object? userData);

    /// <summary>
    /// Loaded and loading pages are separate sets, so closing everything takes this call and
    /// CloseAllLoadedPages.
    /// </summary>
    void CloseAllLoadingPages();

    void RefocusPage(IPage page);

    void RefocusPage(IPage page, object? userData);

    /// <summary>
    /// Takes the instance, which is the page's Handle, and not the IPage itself.
    /// </summary>
    void SetPageInstanceLocked(object pageInstance, bool locked);

    void SetPageInstancePriority(object pageInstance, int priority);

    void ReleaseAllUnused(bool recycleImmediately);

    /// <summary>The loader of templates for synchronous opens; the game's hands over its resource manager.</summary>
    void SetPageTemplateLoader(IPageTemplateLoader pageTemplateLoader);
}
