using System.Collections;
using System.Globalization;
using Game.App;
using Game.Battle;
using Game.Battle.Ability;
using Game.Foundation;
using Game.Simulation;

namespace Game.Tools.DevTools;

/// <summary>
/// Tells the debug panel's console what a developer's attribute change made of the entities it was queued for. The
/// change lands on the battle world's next step, so the report waits, a frame at a time, until the logic has
/// ticked past the tick it was queued in, then reads the attributes under the tick lock. A game that stops first
/// is reported on no more.
/// </summary>
internal static class AttributeReport
{
    public const string Line = "添加属性后 实体{0}：血量上限 {1}，攻击力 {2}";

    /// <summary>Starts the report for these entities, whose changes were queued while the logic had run <paramref name="queuedAtTick"/> ticks.</summary>
    public static void Start(LocalLogicUpdater updater, IReadOnlyList<int> entityIds, long queuedAtTick)
    {
        if (entityIds.Count > 0)
        {
            GlobalObject.Instance.StartRoutine(Report(updater, entityIds, queuedAtTick));
        }
    }

    private static IEnumerator Report(LocalLogicUpdater updater, IReadOnlyList<int> entityIds, long queuedAtTick)
    {
        var world = updater.LogicBattleWorld;
        while (TryReport(updater, world, entityIds, queuedAtTick) is false)
        {
            yield return null;
        }
    }

    // True once reported, false while the step is still to come, null when the game is gone.
    private static bool? TryReport(LocalLogicUpdater updater, BattleWorld? world, IReadOnlyList<int> entityIds, long queuedAtTick)
    {
        lock (updater.TickLock)
        {
            if (world is null || !ReferenceEquals(updater.LogicBattleWorld, world))
            {
                return null;
            }

            if (updater.TickCount <= queuedAtTick)
            {
                return false;
            }

            foreach (int id in entityIds)
            {
                if (world.GetEntity(id)?.abilitySystem?.AttributeSet is { } attributes)
                {
                    Logger.Info(string.Format(
                        CultureInfo.InvariantCulture,
                        Line,
                        id,
                        attributes.GetAttribute(AttributeType.MaxHealth)?.CurrentValue ?? 0f,
                        attributes.GetAttribute(AttributeType.Attack)?.CurrentValue ?? 0f));
                }
            }

            return true;
        }
    }
}
