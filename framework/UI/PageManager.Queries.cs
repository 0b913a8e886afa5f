/*
 * Answers lookups by walking the groups in the order they were added and, inside each group, from
 * the top page down. The overloads that return arrays give snapshots, which stay usable while
 * pages open or close; the list overloads empty the caller's list and refill it. Opens still
 * loading are looked up by serial id in their own dictionary and never show up among the pages.
 */
namespace Velmora.UI;

/// <summary>What the page manager holds: its groups, their pages and the opens still loading.</summary>
public sealed partial class PageManager
{
    public bool HasPageGroup(string pageGroupName) => m_PageGroups.ContainsKey(CheckGroupName(pageGroupName));

    public IPageGroup? GetPageGroup(string pageGroupName) =>
        m_PageGroups.TryGetValue(CheckGroupName(pageGroupName), out PageGroup? group) ? group : null;

    public IPageGroup[] GetAllPageGroups() => [.. m_PageGroupOrder];

    public void GetAllPageGroups(List<IPageGroup> results)
    {
        CheckResults(results);
        results.Clear();
        results.AddRange(m_PageGroupOrder);
    }

    public bool HasPage(int serialId) => GetPage(serialId) is not null;

    public bool HasPage(string pageAssetName) => GetPage(pageAssetName) is not null;

    /// <summary>
    /// Serial ids come from one counter for all groups, so at most one page matches; 0 is not
    /// handed out first, as counting starts at 1.
    /// </summary>
    public IPage? GetPage(int serialId)
    {
        foreach (PageGroup group in m_PageGroupOrder)
        {
            if (group.GetPage(serialId) is { } page)
            {
                return page;
            }
        }

        return null;
    }

    /// <summary>
    /// With several matches, the topmost one in the earliest added group wins, even if a later
    /// group holds a newer page.
    /// </summary>
    public IPage? GetPage(string pageAssetName)
    {
        CheckAssetName(pageAssetName);
        foreach (PageGroup group in m_PageGroupOrder)
        {
            if (group.GetPage(pageAssetName) is { } page)
            {
                return page;
            }
        }

        return null;
    }

    public IPage[] GetPages(string pageAssetName)
    {
        List<IPage> results = [];
        GetPages(pageAssetName, results);
        return [.. results];
    }

    public void GetPages(string pageAssetName, List<IPage> results)
    {
        CheckAssetName(pageAssetName);
        CheckResults(results);
        // Cleared only after both checks, so a refused call leaves the caller's list as it was.
        results.Clear();
        foreach (PageGroup group in m_PageGroupOrder)
        {
            group.InternalGetPages(pageAssetName, results);
        }
    }

    public IPage[] GetAllLoadedPages()
    {
        List<IPage> results = [];
        GetAllLoadedPages(results);
        return [.. results];
    }

    public void GetAllLoadedPages(List<IPage> results)
    {
        CheckResults(results);
        results.Clear();
        foreach (PageGroup group in m_PageGroupOrder)
        {
            group.InternalGetAllPages(results);
        }
    }

    /// <summary>
    /// An open cancelled by ClosePage has left this dictionary and is not listed, though its load
    /// may still be running.
    /// </summary>
    public int[] GetAllLoadingPageSerialIds() => [.. m_PagesBeingLoaded.Keys];

    public void GetAllLoadingPageSerialIds(List<int> results)
    {
        CheckResults(results);
        results.Clear();
        results.AddRange(m_PagesBeingLoaded.Keys);
    }

    public bool IsLoadingPage(int serialId) => m_PagesBeingLoaded.ContainsKey(serialId);

    public bool IsLoadingPage(string pageAssetName)
    {
        CheckAssetName(pageAssetName);
        foreach (string loadingName in m_PagesBeingLoaded.Values)
        {
            if (loadingName == pageAssetName)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Compares by serial id, not by object: it is true while some open page carries that id.
    /// </summary>
    public bool IsValidPage(IPage? page) => page is not null && HasPage(page.SerialId);
}
