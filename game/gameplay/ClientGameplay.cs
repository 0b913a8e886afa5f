using System.Numerics;
using Game.Battle;
using Game.Gameplay.DisasterRoad;
using Game.Gameplay.Levels;
using Game.Simulation;

namespace Game.Gameplay;

/// <summary>
/// Starts and stops the game of a level, on the main thread: the level's files go into the logic side's resource
/// cache, the logic instance of the gameplay type is built and started with the player, and the logic updater
/// takes it to the logic thread. A start that fails leaves nothing behind: its entities are destroyed, the cache
/// is emptied and no thread runs.
/// </summary>
/// <param name="createWorld">Makes the battle world of each game, on the configuration tables then in use.</param>
public sealed class ClientGameplay(LocalLogicUpdater updater, Func<BattleWorld> createWorld)
{
    /// <summary>Members of the player's team when the gameplay configuration names no count.</summary>
    public const int DefaultTeamMemberCount = 3;

    public LocalLogicUpdater Updater { get; } = updater ?? throw new ArgumentNullException(nameof(updater));

    /// <summary>Starts the level on the logic thread; a second game is refused while one runs.</summary>
    public LogicGameplayInstance StartGame(string gameplayName, string level, string playerUid)
    {
        var instance = CreateGame(gameplayName, level, playerUid);
        try
        {
            Updater.StartGame(instance);
        }
        catch
        {
            Discard(instance.BattleWorld);
            throw;
        }

        return instance;
    }

    /// <summary>
    /// Builds and starts the level's logic instance without handing it to the logic thread (the start's own steps;
    /// a test ticks it by hand). Fails with a <see cref="LevelStartException"/> that says why.
    /// </summary>
    public LogicGameplayInstance CreateGame(string gameplayName, string level, string playerUid)
    {
        ArgumentNullException.ThrowIfNull(playerUid);
        if (Updater.IsRunning)
        {
            throw new InvalidOperationException("A game runs already: stop it before starting another.");
        }

        string root = GameplayHelper.GetServerResourceRoot(gameplayName, level);
        if (gameplayName != DisasterRoadGameplay.GameplayName)
        {
            throw new LevelStartException($"There is no gameplay type '{gameplayName}'; this client plays '{DisasterRoadGameplay.GameplayName}'.");
        }

        if (ServerResourceHelper.LoadLevel(gameplayName, level) == 0)
        {
            throw new LevelStartException($"The level '{level}' has no layout files in '{root}'.");
        }

        BattleWorld? world = null;
        try
        {
            world = createWorld();
            var instance = DisasterRoadGameplay.CreateLogicInstance(world, level);
            int members = world.Tables.GameplayConfig.MaxTeamMemberCount is > 0 and var count ? count : DefaultTeamMemberCount;
            instance.Player!.AddPlayer(playerUid, members, Vector3.Zero);
            instance.Start();
            return instance;
        }
        catch (Exception e)
        {
            if (world is not null)
            {
                Discard(world);
            }
            else
            {
                ServerResourceHelper.Clear();
            }

            throw e is LevelStartException ? e : new LevelStartException($"The level '{level}' could not start: {(e as LogicComponentException)?.InnerException?.Message ?? e.Message}", e);
        }
    }

    /// <summary>Stops the running game, if any, and joins its logic thread.</summary>
    public void StopGame() => Updater.StopGame();

    private static void Discard(BattleWorld world)
    {
        world.Contexts.Battle.DestroyAllEntities();
        ServerResourceHelper.Clear();
    }
}
