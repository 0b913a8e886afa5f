using Game.App;
using Game.Foundation;
using Game.UI;
using Host.UI;

namespace Game.View;

/// <summary>
/// The battle's heads-up page: a slim bar along the top of the screen, clear of the play area below it. It names the
/// level that is shown (its name in the level table, else its folder) at its right, and shows a line of status text
/// at its left for whoever has one to show.
/// </summary>
public class UIPageGameHud : UIPage
{
    private Label? _status;
    private Label? _levelName;
    private string? _levelShown;

    /// <summary>The line at the bar's left; empty until one is given.</summary>
    public string StatusText
    {
        get => _status?.Text ?? string.Empty;
        set
        {
            if (_status is not null)
            {
                _status.Text = value ?? string.Empty;
            }
        }
    }

    /// <summary>The level's name as the bar shows it; empty while no level is shown.</summary>
    public string LevelName => _levelName?.Text ?? string.Empty;

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        string? level = LevelView.Current?.Instance?.ConfigId;
        if (level == _levelShown || _levelName is null)
        {
            return;
        }

        _levelShown = level;
        _levelName.Text = level is null ? string.Empty : GameRoot.Tables.LevelTabel.GetOrDefault(level)?.LevelName ?? level;
    }

    protected override void OnInitComponent()
    {
        _status = Transform.Find("Bar/Status")?.GetComponent<Label>();
        _levelName = Transform.Find("Bar/LevelName")?.GetComponent<Label>();
        if (_status is null || _levelName is null)
        {
            Logger.Error(Logger.Channel.UI, $"The page '{Name}' lacks one of Bar/Status and Bar/LevelName.");
        }
    }
}
