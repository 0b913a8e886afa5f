using Game.App;
using Host;

namespace Game.Render;

/// <summary>
/// A level-of-detail group on a scene object: registered with the application root's LOD component while enabled,
/// brought to its category's level when it registers.
/// </summary>
public abstract class LodGroupBase : ScriptComponent, ILodGroup
{
    public LodCategory AssignedCategory = LodCategory.Model;

    public LodCategory LodCategory => AssignedCategory;

    public LodLevel LodLevel { get; set; }

    /// <summary>Shows only the level's entries, whatever was shown before.</summary>
    public virtual void SetLodLevel(LodLevel level)
    {
        foreach (var other in (ReadOnlySpan<LodLevel>)[LodLevel.Low, LodLevel.Medium, LodLevel.High])
        {
            if (other != level)
            {
                SwitchLodLevel(other, level);
            }
        }
    }

    public abstract void SwitchLodLevel(LodLevel lastLevel, LodLevel newLevel);

    protected override void OnEnable()
    {
        if (IsAlive(GameRoot.LodController))
        {
            GameRoot.LodController.RegisterLodGroup(this);
        }
    }

    protected override void OnDisable()
    {
        if (IsAlive(GameRoot.LodController))
        {
            GameRoot.LodController.UnregisterLodObject(this);
        }
    }
}
