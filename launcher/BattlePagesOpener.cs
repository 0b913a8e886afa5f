using Host;

namespace Launcher;

/// <summary>Opens the battle pages on its first frame, after the root and the page component have started.</summary>
public sealed class BattlePagesOpener : ScriptComponent
{
    protected override void Update()
    {
        Enabled = false;
        if (GameRoot.UI is { } ui)
        {
            BattlePages.Open(ui);
        }
        else
        {
            Log.Error(Logger.Channel.UI, "The battle pages need the page component, and the launcher scene has none.");
        }
    }
}
