using Game.Battle;
using Game.Gameplay;
using Game.Gameplay.DisasterRoad;
using Game.Gameplay.Levels;
using Game.View;
using Host;

namespace Game.App;

/// <summary>
/// Runs a level after start-up: starts it on the logic thread and shows it in a level view, logs one line per
/// second of logic time from the snapshots, reports a level that fails to start or ends with an error, and stops
/// the game (joining its thread) and takes the view away when it is destroyed, as it is when the application quits.
/// </summary>
public sealed class RunningLevel : ScriptComponent
{
    public const string LogChannel = "Level";

    public const string DefaultLevel = "DisasterRoad_Level01";

    private ClientGameplay? _gameplay;
    private LevelView? _view;
    private double _loggedSecond;

    public string GameplayName { get; set; } = DisasterRoadGameplay.GameplayName;

    public string Level { get; set; } = DefaultLevel;

    /// <summary>Why the level did not start, or the error that ended it; none while it runs well.</summary>
    public Exception? Failure { get; private set; }

    /// <summary>Makes the object that runs the level and starts it.</summary>
    public static RunningLevel Begin(string level)
    {
        var runner = new SceneObject(LogChannel).AddComponent<RunningLevel>();
        KeepAcrossSceneLoads(runner.SceneObject);
        runner.Level = level;
        runner.StartLevel();
        return runner;
    }

    public void StartLevel()
    {
        _gameplay = new ClientGameplay(GameRoot.LocalLogicUpdater, () => new BattleWorld(GameRoot.Tables));
        _loggedSecond = 0;
        try
        {
            string uid = ViewGameplayInstance.PlayerUid;
            var instance = _gameplay.StartGame(GameplayName, Level, uid);
            _view = LevelView.Show(GameplayName, Level, GameRoot.LocalLogicUpdater.Snapshots, uid);
            Log.Info(LogChannel, $"Level {Level} started: {instance.BattleWorld.Contexts.Battle.Entities.Count} entities, {ServerResourceHelper.Count} layout files.");
        }
        catch (Exception e) when (e is LevelStartException or ArgumentException or InvalidOperationException)
        {
            Failure = e;
            Log.Error(LogChannel, $"Level {Level} did not start: {e.Message}");
        }
    }

    protected override void Update()
    {
        var updater = GameRoot.LocalLogicUpdater;
        if (updater.Snapshots.TakeLatest() is { } snapshot && Math.Floor(snapshot.Time) > _loggedSecond)
        {
            _loggedSecond = Math.Floor(snapshot.Time);
            Log.Info(LogChannel, LevelStatusText.Format(Level, snapshot));
        }

        if (Failure is null && _gameplay is not null && !updater.IsRunning && updater.Failure is { } failure)
        {
            Failure = failure;
            Log.Error(LogChannel, $"Level {Level} ended with an error: {failure.Message}");
        }
    }

    protected override void OnDestroy()
    {
        _gameplay?.StopGame();
        if (IsAlive(_view))
        {
            Destroy(_view.SceneObject);
        }
    }
}
