namespace Game.UI;

/// <summary>
/// The open data of a page: the page's name, which names its instance and, when the instance carries no page yet,
/// the page class the helper adds to it; and what the caller hands the page.
/// </summary>
public sealed class UIData
{
    public UIData(string pageName, object? userData = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(pageName);
        PageName = pageName;
        UserData = userData;
    }

    public string PageName { get; }

    public object? UserData { get; }
}
