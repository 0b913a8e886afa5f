namespace Game.Render;

/// <summary>A level-of-detail group: what one category shows at each level.</summary>
public interface ILodGroup
{
    LodCategory LodCategory { get; }

    LodLevel LodLevel { get; set; }

    /// <summary>Shows the level at once (used when the group registers).</summary>
    void SetLodLevel(LodLevel level);

    /// <summary>Moves from the last level to the new one.</summary>
    void SwitchLodLevel(LodLevel lastLevel, LodLevel newLevel);
}
