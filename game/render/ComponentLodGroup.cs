/*
 * Switches lists of components on and off as the level changes. LodEntries never disables a
 * component that both levels list.
 */
using Host;

namespace Game.Render;

/// <summary>Enables, per level, a list of components: the other levels' components are disabled.</summary>
public sealed class ComponentLodGroup : LodGroupBase
{
    private static readonly Action<ScriptComponent, bool> s_SetEnabled = static (c, on) =>
    {
        // An entry that is not alive is skipped, and the switch goes on with the next.
        if (IsAlive(c))
        {
            c.Enabled = on;
        }
    };

    public List<ScriptComponent> LowComponents = [];
    public List<ScriptComponent> MediumComponents = [];
    public List<ScriptComponent> HighComponents = [];

    public override void SwitchLodLevel(LodLevel lastLevel, LodLevel newLevel) =>
        LodEntries.Switch(Entries(lastLevel), Entries(newLevel), s_SetEnabled);

    /// <summary>
    /// None yields null, so switching to it only disables the last level's components.
    /// </summary>
    private List<ScriptComponent>? Entries(LodLevel level) => LodEntries.ForLevel(level, LowComponents, MediumComponents, HighComponents);
}
