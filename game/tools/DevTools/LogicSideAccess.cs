using Game.Battle;
using Game.Gameplay;
using Game.Simulation;

namespace Game.Tools.DevTools;

/// <summary>
/// Runs developer-tool code against the running game's logic side without overlapping a logic tick: the battle
/// world's lists and the entity index are not locked, so the code runs under the updater's tick lock.
/// </summary>
internal static class LogicSideAccess
{
    public static void Run(LocalLogicUpdater updater, Action<LogicGameplayInstance, BattleWorld> action)
    {
        lock (updater.TickLock)
        {
            if (updater.LogicGameplayInstance is { } instance && updater.LogicBattleWorld is { } world)
            {
                action(instance, world);
            }
        }
    }
}
