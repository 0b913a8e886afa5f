using cfgNoHotfix;

/// <summary>
/// The battle world of a running game: its contexts and the systems of its step. It belongs to the logic thread;
/// callers elsewhere reach it only while the logic thread is not stepping it. The change requests never touch an
/// entity: each queues a pooled one-time input that the next <see cref="Step"/> applies.
/// </summary>
public sealed class BattleWorld
{
    private readonly IBattleSystem[] _systems;
    private readonly Tables _tables;

    public BattleWorld(Tables tables)
    {
        ArgumentNullException.ThrowIfNull(tables);
        _tables = tables;
        _systems =
        [
            new SwapEntityAbilityInputBufferSystem(Contexts),
            new AbilitySystem(Contexts, new AbilityFactory(tables.SkillTable)),
            new CleanupInputSystem(Contexts),
        ];
    }

    public Contexts Contexts { get; } = new();

    /// <summary>Runs the systems once, in order: input swap, abilities, input cleanup.</summary>
    public void Step()
    {
        foreach (var system in _systems)
        {
            system.Execute();
        }
    }

    /// <summary>An entity with an ability-system component whose attributes start at the attribute table's defaults.</summary>
    public BattleEntity CreateAbilityEntity()
    {
        var entity = Contexts.Battle.CreateEntity();
        entity.ReplaceComponent(BattleComponentsLookup.AbilitySystem, new AbilitySystemComponent(AttributeSet.WithTableDefaults(_tables.AttributeTable)));
        return entity;
    }

    /// <summary>A player's god entity, bound to the union entity of the player's team.</summary>
    public BattleEntity CreateGodEntity(int unionEntityId)
    {
        var entity = CreateAbilityEntity();
        entity.ReplaceComponent(BattleComponentsLookup.God, new GodComponent(unionEntityId));
        return entity;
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
