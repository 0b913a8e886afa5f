namespace Velmora.UI;

/// <summary>A named stack of open pages drawn at one depth; the top page is the most recently opened or refocused.</summary>
public interface IPageGroup
{
    string Name { get; }

    int Depth { get; set; }

    /// <summary>While set, every page of the group is covered and paused.</summary>
    bool Pause { get; set; }

    int PageCount { get; }

    /// <summary>The top page, or none when the group is empty.</summary>
    IPage? CurrentPage { get; }

    IPageGroupHelper Helper { get; }

    bool HasPage(int serialId);

    bool HasPage(string pageAssetName);

    IPage? GetPage(int serialId);

    IPage? GetPage(string pageAssetName);

    IPage[] GetPages(string pageAssetName);

    void GetPages(string pageAssetName, List<IPage> results);

    IPage[] GetAllPages();

    void GetAllPages(List<IPage> results);
}
