namespace Velmora.UI;

/// <summary>
/// Loads a page template at once for a synchronous open. The game's resource manager does this job, and the
/// framework cannot name it, so the page component hands the page manager a loader over it.
/// </summary>
public interface IPageTemplateLoader
{
    /// <summary>The template of that asset name, or none when there is no such asset.</summary>
    object? LoadPageTemplate(string pageAssetName);
}
