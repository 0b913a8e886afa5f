using System.Globalization;
using Game.Battle;
using Game.Foundation;
using Game.Gameplay.Levels;
using Gameplay.Server;

namespace Game.Gameplay.Logic;

/// <summary>
/// The level's placed gameplay objects, read from "GameplayObjectInstanceConfig.json": each record becomes a battle
/// entity at its place (a purely visual one when it names no object row), indexed by its instance id.
/// </summary>
public sealed class GameplayObjectLogic(LogicGameplayInstance instance, int id) : LogicGameplayComponent(instance, id)
{
    public const string EventGameplayObjectInstanceLoaded = "EventGameplayObjectInstanceLoaded";

    private readonly Dictionary<int, GameplayObjectInstanceConfig> _configById = [];
    private readonly Dictionary<int, BattleEntity> _objectById = [];

    /// <summary>The records of the file in its order; empty when the level has none.</summary>
    public IReadOnlyList<GameplayObjectInstanceConfig> ConfigList { get; private set; } = [];

    public bool IsLoaded { get; private set; }

    public override void OnAttach() =>
        ConfigList = LevelFile.Read<GameplayObjectInstanceConfigList>(
            GameplayHelper.GetGameplayObjectInstanceConfigJson(LogicInstance.Name, LogicInstance.ConfigId))?.ConfigList ?? [];

    public override void OnStart() => LoadGameplayObjects();

    /// <summary>Creates every record's object, once, then fires <see cref="EventGameplayObjectInstanceLoaded"/>.</summary>
    public void LoadGameplayObjects()
    {
        if (IsLoaded)
        {
            return;
        }

        IsLoaded = true;
        foreach (var config in ConfigList)
        {
            // A later record of the same id replaces the earlier one in the index; both objects exist.
            _configById[config.InstanceId] = config;
            if (CreateObject(config) is { } entity)
            {
                _objectById[config.InstanceId] = entity;
            }
        }

        LogicInstance.Events.Fire(EventGameplayObjectInstanceLoaded);
    }

    /// <summary>The placed object of that instance id, or none (never created, removed, or destroyed).</summary>
    public BattleEntity? GetGameplayObjectByInstanceId(int instanceId) =>
        _objectById.TryGetValue(instanceId, out var entity) && entity.isEnabled ? entity : null;

    /// <summary>The record of that instance id, or none.</summary>
    public GameplayObjectInstanceConfig? GetConfig(int instanceId) => _configById.GetValueOrDefault(instanceId);

    /// <summary>Destroys the objects of these ids and creates them again from their records, as the level placed them.</summary>
    public void ResetGameplayObject(IReadOnlyList<int> instanceIds)
    {
        ArgumentNullException.ThrowIfNull(instanceIds);
        for (int i = 0; i < instanceIds.Count; i++)
        {
            RecreateGameplayObject(instanceIds[i]);
        }
    }

    /// <summary>Destroys the object of that id and creates it again from its record; none when it has no record or cannot be created.</summary>
    public BattleEntity? RecreateGameplayObject(int instanceId)
    {
        RemoveGameplayObject(instanceId);
        if (!_configById.TryGetValue(instanceId, out var config) || CreateObject(config) is not { } entity)
        {
            return null;
        }

        _objectById[instanceId] = entity;
        return entity;
    }

    /// <summary>Destroys the object of that id, if there is one; its record stays.</summary>
    public void RemoveGameplayObject(int instanceId)
    {
        if (_objectById.Remove(instanceId, out var entity))
        {
            LogicInstance.BattleWorld.DestroyEntity(entity);
        }
    }

    private BattleEntity? CreateObject(GameplayObjectInstanceConfig config)
    {
        if (config.GameplayObjectConfigId != 0)
        {
            if (LogicInstance.Tables.GameplayObjectTable.GetOrDefault(config.GameplayObjectConfigId) is null)
            {
                LogHelper.Error(string.Format(CultureInfo.InvariantCulture, "创建玩法对象失败。没有找到{0}配置", config.GameplayObjectConfigId));
                return null;
            }
        }
        else if (string.IsNullOrEmpty(config.PureViewPrefabPath))
        {
            LogHelper.Error(string.Format(CultureInfo.InvariantCulture, "无法创建纯表现对象，请检查配置, editorInstanceId={0}", config.InstanceId));
            return null;
        }

        var entity = LogicInstance.BattleWorld.CreateGameplayObject(
            config.InstanceId, config.GameplayObjectConfigId, config.Position, config.Rotation, config.Scale);
        entity.SetVisible(config.VisibleOnInit);
        entity.gameplayObject!.IsIndicator = config.IsIndicator;
        return entity;
    }
}
