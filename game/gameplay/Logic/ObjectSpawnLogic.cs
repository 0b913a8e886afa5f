using System.Globalization;
using Game.Foundation;
using Game.Gameplay.Levels;
using Gameplay.Server;

namespace Game.Gameplay.Logic;

/// <summary>
/// The level's prop-box spawns, read from "GameplayObjectSpawnConfig.json". Once the placed objects are loaded each
/// entry's object is taken away and spawned after its start delay (out of the players' view when the entry asks),
/// then again 10 seconds after every drop of a spawn was picked up, up to its count.
/// </summary>
public sealed class ObjectSpawnLogic(LogicGameplayInstance instance, int id) : LogicGameplayComponent(instance, id)
{
    /// <summary>Distance along x or z from the chosen player beyond which a spawn point is out of view.</summary>
    public const float OutOfViewDistance = 25f;

    /// <summary>Seconds from the pick-up of a spawn's last drop to the next spawn.</summary>
    public const float RespawnDelay = 10f;

    private readonly Dictionary<int, SpawnEntry> _entryByObjectId = [];
    private readonly List<SpawnEntry> _entries = [];

    /// <summary>The records of the file in its order; empty when the level has none.</summary>
    public IReadOnlyList<ObjectSpwanConfig> Configs { get; private set; } = [];

    public override void OnAttach() =>
        Configs = LevelFile.Read<ObjectSpwanConfigs>(
            GameplayHelper.GetGameplayObjectSpawnConfigJson(LogicInstance.Name, LogicInstance.ConfigId))?.Configs ?? [];

    public override void OnInitListener() =>
        LogicInstance.Events.Subscribe(GameplayObjectLogic.EventGameplayObjectInstanceLoaded, _ => OnGameplayObjectsLoaded());

    public override void OnUpdate(float deltaTime)
    {
        double now = LogicInstance.Time;
        for (int i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            if (entry.IsDue(now) && (!entry.Config.SpawnOutOfView || IsOutOfView(entry.Config.Position)))
            {
                Spawn(entry);
            }
        }
    }

    /// <summary>How many times the entry of that object has spawned; 0 for an object no entry spawns.</summary>
    public int GetSpawnCount(int objectInstanceId) => _entryByObjectId.GetValueOrDefault(objectInstanceId)?.SpawnCount ?? 0;

    /// <summary>Whether the entry of that object waits to spawn now (its delay has passed, or its object is out).</summary>
    public bool IsWaiting(int objectInstanceId) => _entryByObjectId.GetValueOrDefault(objectInstanceId)?.IsDue(LogicInstance.Time) ?? false;

    /// <summary>
    /// Every drop of the prop box of that object has been picked up: the box goes, and the entry's next spawn is
    /// due <see cref="RespawnDelay"/> seconds from now unless its count is reached.
    /// </summary>
    public void OnDropsPickedUp(int objectInstanceId)
    {
        if (!_entryByObjectId.TryGetValue(objectInstanceId, out var entry) || !entry.IsSpawned)
        {
            return;
        }

        Objects.RemoveGameplayObject(objectInstanceId);
        entry.IsSpawned = false;
        entry.DueAt = entry.Config.Count > 0 && entry.SpawnCount >= entry.Config.Count ? double.PositiveInfinity : LogicInstance.Time + RespawnDelay;
    }

    private GameplayObjectLogic Objects =>
        LogicInstance.GetComponent<GameplayObjectLogic>() ?? throw new InvalidOperationException("Object spawns need the gameplay-object component.");

    private void OnGameplayObjectsLoaded()
    {
        double now = LogicInstance.Time;
        foreach (var config in Configs)
        {
            var entry = new SpawnEntry(config) { DueAt = now + Math.Max(0f, config.StartSpawnDelay) };
            if (_entryByObjectId.TryGetValue(config.ObjectInstanceUniqueId, out var earlier))
            {
                _entries.Remove(earlier);
            }

            _entryByObjectId[config.ObjectInstanceUniqueId] = entry;
            _entries.Add(entry);

            // The object exists only once spawned.
            Objects.RemoveGameplayObject(config.ObjectInstanceUniqueId);
        }
    }

    // Out of view of a randomly chosen player: at least the distance away along x or along z.
    private bool IsOutOfView(System.Numerics.Vector3 point)
    {
        if (LogicInstance.Player is not { Players.Count: > 0 } players)
        {
            return true;
        }

        var player = players.Players[LogicInstance.Random.Next(players.Players.Count)];
        if (players.GetTeamPosition(player) is not { } position)
        {
            return true;
        }

        return Math.Abs(point.X - position.X) >= OutOfViewDistance || Math.Abs(point.Z - position.Z) >= OutOfViewDistance;
    }

    private void Spawn(SpawnEntry entry)
    {
        var config = entry.Config;
        entry.DueAt = double.PositiveInfinity;
        var spawned = Objects.RecreateGameplayObject(config.ObjectInstanceUniqueId);
        if (spawned is null)
        {
            LogHelper.Error(string.Format(CultureInfo.InvariantCulture, "玩法物体实例为空，编辑器Id={0}", config.ObjectInstanceUniqueId));
            return;
        }

        entry.IsSpawned = true;
        entry.SpawnCount++;
        spawned.SetVisible(true);
        if (config.ObjectSpawnType == ObjectSpawnType.PropBox)
        {
            if (LogicInstance.Tables.Drop.GetOrDefault(config.DropConfigId) is null)
            {
                LogHelper.Error(string.Format(CultureInfo.InvariantCulture, "错误！掉落表中没有掉落{0}，道具箱{1}没有掉落", config.DropConfigId, config.ObjectInstanceUniqueId));
            }
            else
            {
                spawned.gameplayObject!.DropConfigId = config.DropConfigId;
            }
        }
    }

    private sealed class SpawnEntry(ObjectSpwanConfig config)
    {
        public ObjectSpwanConfig Config { get; } = config;

        /// <summary>Logic time the next spawn is due; infinity while the box is out or the count is reached.</summary>
        public double DueAt { get; set; }

        public bool IsSpawned { get; set; }

        public int SpawnCount { get; set; }

        public bool IsDue(double now) => !IsSpawned && now + 1e-9 >= DueAt;
    }
}
