namespace Velmora.UI;

/// <summary>Makes and frees the objects behind pages; the page manager touches no engine object itself.</summary>
public interface IPageHelper
{
    /// <summary>A new instance of a page template.</summary>
    object InstantiatePage(object pageAsset);

    /// <summary>The page for an instance, or none when it cannot make one.</summary>
    IPage? CreatePage(object pageInstance, IPageGroup pageGroup, object? userData);

    /// <summary>Releases a template and destroys an instance; the instance may be none.</summary>
    void ReleasePage(object pageAsset, object? pageInstance);
}
