using System.Numerics;
using Game.Battle.Ability;
using Game.Battle.Components;
using Game.Battle.Systems;
using Game.Foundation;
using cfgNoHotfix;

namespace Game.Battle;

/// <summary>
/// The battle world of a running game: its contexts and the systems of its step. It belongs to the logic thread;
/// callers elsewhere reach it only while the logic thread is not stepping it. The change requests never touch an
/// entity: each queues a pooled one-time input that the next <see cref="Step"/> applies.
/// </summary>
public sealed class BattleWorld
{
    private readonly IBattleSystem[] _systems;

    public BattleWorld(cfgNoHotfix.Tables tables)
    {
        ArgumentNullException.ThrowIfNull(tables);
        Tables = tables;
        _systems =
        [
            new SwapEntityAbilityInputBufferSystem(Contexts),
            new AbilitySystem(Contexts, new AbilityFactory(tables.SkillTable)),
            new CleanupInputSystem(Contexts),
        ];
    }

    public Contexts Contexts { get; } = new();

    /// <summary>The configuration the world was made with; read-only once decoded, so the logic thread reads it freely.</summary>
    public cfgNoHotfix.Tables Tables { get; }

    /// <summary>Runs the systems once, in order: input swap, abilities, input cleanup.</summary>
    public void Step()
    {
        foreach (var system in _systems)
        {
            system.Execute();
        }
    }

    /// <summary>An entity with an ability-system component whose attributes start at the attribute table's defaults.</summary>
    public BattleEntity CreateAbilityEntity(BattleEntityKind kind = BattleEntityKind.None)
    {
        var entity = Contexts.Battle.CreateEntity(kind);
        entity.ReplaceComponent(BattleComponentsLookup.AbilitySystem, new AbilitySystemComponent(AttributeSet.WithTableDefaults(Tables.AttributeTable)));
        return entity;
    }

    /// <summary>A player's god entity, bound to the union entity of the player's team.</summary>
    public BattleEntity CreateGodEntity(int unionEntityId)
    {
        var entity = CreateAbilityEntity(BattleEntityKind.God);
        entity.ReplaceComponent(BattleComponentsLookup.God, new GodComponent(unionEntityId));
        return entity;
    }

    /// <summary>
    /// An enemy of that "Gameplay.DB_EnemyConfig" row at the place, its AI off; none, with an error line, when the
    /// table has no such row.
    /// </summary>
    public BattleEntity? CreateEnemy(int enemyId, Vector3 position, Quaternion rotation)
    {
        if (Tables.DB_EnemyConfig.GetOrDefault(enemyId) is null)
        {
            LogHelper.Error($"错误！敌人表中没有敌人 {enemyId}，无法创建敌人");
            return null;
        }

        var entity = CreateAbilityEntity(BattleEntityKind.Enemy);
        entity.ReplaceComponent(BattleComponentsLookup.Enemy, new EnemyComponent(enemyId));
        Place(entity, position, rotation, Vector3.One);
        return entity;
    }

    /// <summary>A placed gameplay object; <paramref name="configId"/> 0 makes a purely visual one.</summary>
    public BattleEntity CreateGameplayObject(int instanceId, int configId, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var entity = Contexts.Battle.CreateEntity(BattleEntityKind.GameplayObject);
        entity.ReplaceComponent(BattleComponentsLookup.GameplayObject, new GameplayObjectComponent(instanceId, configId));
        Place(entity, position, rotation, scale);
        return entity;
    }

    /// <summary>A round trigger zone of that radius at the place.</summary>
    public BattleEntity CreateTrigger(float radius, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var entity = Contexts.Battle.CreateEntity(BattleEntityKind.Trigger);
        entity.ReplaceComponent(BattleComponentsLookup.Trigger, new TriggerComponent(radius));
        Place(entity, position, rotation, scale);
        return entity;
    }

    /// <summary>Puts the entity at the place, giving it a transform when it has none.</summary>
    public static void Place(BattleEntity entity, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        ArgumentNullException.ThrowIfNull(entity);
        if (entity.transform is not { } transform)
        {
            transform = new TransformComponent();
            entity.ReplaceComponent(BattleComponentsLookup.Transform, transform);
        }

        transform.Position = position;
        transform.Rotation = rotation;
        transform.Scale = scale;
    }

    public void DestroyEntity(BattleEntity entity) => Contexts.Battle.DestroyEntity(entity);

    /// <summary>Enters the team as [union entity, members in position order], replacing a team of the same id.</summary>
    public void AddSmallTeam(int teamId, int unionEntityId, IReadOnlyList<int> memberIds)
    {
        ArgumentNullException.ThrowIfNull(memberIds);
        var list = new List<int>(memberIds.Count + 1) { unionEntityId };
        list.AddRange(memberIds);
        Contexts.SmallTeamDict[teamId] = list;
    }

    public BattleEntity? GetEntity(int entityId) => Contexts.Battle.GetEntityWithId(entityId);

    /// <summary>Appends the team's member ids (not its union entity); nothing for an unknown team. Never clears the list.</summary>
    public void GetSmallTeamEntityIdList(int teamId, List<int> entityIdList)
    {
        ArgumentNullException.ThrowIfNull(entityIdList);
        if (!Contexts.SmallTeamDict.TryGetValue(teamId, out var team))
        {
            return;
        }

        for (int i = 1; i < team.Count; i++)
        {
            entityIdList.Add(team[i]);
        }
    }

    public void AddAbility(int entityId, int abilityId)
    {
        var input = ServerReferencePool.Acquire<Contexts.AddAbilityInput>();
        input.EntityId = entityId;
        input.AbilityId = abilityId;
        Contexts.OneTimeAbilityInputList.Add(input);
    }

    public void RemoveAbility(int entityId, int abilityId)
    {
        var input = ServerReferencePool.Acquire<Contexts.RemoveAbilityInput>();
        input.EntityId = entityId;
        input.AbilityId = abilityId;
        Contexts.OneTimeAbilityInputList.Add(input);
    }

    public void ExecuteAttributeModifier(int entityId, string attributeType, float value)
    {
        var input = ServerReferencePool.Acquire<Contexts.ExecuteAttributeModifierInput>();
        input.EntityId = entityId;
        input.AttributeType = attributeType;
        input.ModifierValue = value;
        Contexts.OneTimeAbilityInputList.Add(input);
    }
}
