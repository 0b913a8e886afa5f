using Game.UI;
using Game.View;

namespace Launcher;

/// <summary>The page groups the launcher sets up and the battle pages it opens when it starts.</summary>
public static class BattlePages
{
    public const string BattleGroup = "Battle";

    public const string ControlGroup = "Control";

    public const string HudAsset = "UI/Battle/UIPageGameHud.json";

    /// <summary>
    /// Each page's template address, its group and its name (which names its page class too). The input page is
    /// opened first, so that it lies over the heads-up page only through its group's depth.
    /// </summary>
    public static readonly (string AssetName, string GroupName, string PageName)[] Pages =
    [
        ("UI/Battle/UIPageGameInputController.json", ControlGroup, nameof(UIPageGameInputController)),
        (HudAsset, BattleGroup, nameof(UIPageGameHud)),
    ];

    /// <summary>The groups, lowest first: a group of greater depth draws over every page of a lesser one.</summary>
    public static UIPageGroupSetting[] Groups() =>
    [
        new() { Name = BattleGroup, Depth = 1 },
        new() { Name = ControlGroup, Depth = 2 },
    ];

    /// <summary>Starts opening every battle page; each shows once its template has loaded.</summary>
    public static void Open(UIComponent ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        foreach ((string assetName, string groupName, string pageName) in Pages)
        {
            ui.OpenPageAsync(assetName, groupName, userData: new UIData(pageName));
        }
    }
}
