/*
 * Carries the level's refresh groups to RefreshEnemyLogic.Init, which builds their instances.
 */
namespace Gameplay.Server.DisasterRoad;

/// <summary>Root of "FixPointRefreshEnemy.json".</summary>
public sealed class FixedPointRefreshConfigs
{
    /// <summary>
    /// List order becomes the groups' update order.
    /// </summary>
    public List<FixedPointRefresh> Configs { get; set; } = [];
}
