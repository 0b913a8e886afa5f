/*
 * Looks up the object lists of the level left and the level entered, and hands both to
 * LodEntries.Switch with the delegate that sets an object's active state.
 */
using Host;

namespace Game.Render;

/// <summary>Shows, per level, a list of scene objects: the other levels' objects are deactivated.</summary>
public sealed class SceneObjectLodGroup : LodGroupBase
{
    private static readonly Action<SceneObject, bool> s_SetActive = static (o, on) =>
    {
        // Entries that fail IsAlive are skipped, so SetActive is not called on them.
        if (IsAlive(o))
        {
            o.SetActive(on);
        }
    };

    public List<SceneObject> LowObjects = [];
    public List<SceneObject> MediumObjects = [];
    public List<SceneObject> HighObjects = [];

    public override void SwitchLodLevel(LodLevel lastLevel, LodLevel newLevel) =>
        LodEntries.Switch(Entries(lastLevel), Entries(newLevel), s_SetActive);

    private List<SceneObject>? Entries(LodLevel level) => LodEntries.ForLevel(level, LowObjects, MediumObjects, HighObjects);
}
