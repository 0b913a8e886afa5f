using System.Numerics;
using Game.Battle;
using Game.Battle.Components;
using Game.Foundation;
using Game.Simulation;

namespace Game.Gameplay.Logic;

/// <summary>
/// The logic side's players: each added player gets a team of member entities, their union entity, a small team
/// and a god entity bound to the union entity. Written only when players are added at the start of a battle.
/// </summary>
public sealed partial class PlayerLogic(LogicGameplayInstance instance, int id) : LogicGameplayComponent(instance, id), ISnapshotSource
{
    private readonly Dictionary<string, PlayerRunTimeData> _playerRunTimeData = new(StringComparer.Ordinal);
    private readonly List<PlayerRunTimeData> _players = [];
    private int _teamIdCounter;

    /// <summary>The id of the player's god entity; 0 for a player never added. A null uid is refused.</summary>
    public int GetGodId(string uid)
    {
        ArgumentNullException.ThrowIfNull(uid);
        return _playerRunTimeData.TryGetValue(uid, out var data) ? data.GodEntityId : 0;
    }

    /// <summary>The players in the order they were added.</summary>
    public IReadOnlyList<PlayerRunTimeData> Players => _players;

    /// <summary>
    /// Adds the player with a team of that many members, the first of them in front; the team and its members
    /// stand at <paramref name="position"/>.
    /// </summary>
    public PlayerRunTimeData? AddPlayer(string uid, int memberCount, Vector3 position = default)
    {
        ArgumentNullException.ThrowIfNull(uid);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(memberCount);
        if (_playerRunTimeData.ContainsKey(uid))
        {
            LogHelper.Error($"错误！玩家 {uid} 已经加入战斗");
            return null;
        }

        var world = LogicInstance.BattleWorld;
        var members = new int[memberCount];
        for (int i = 0; i < memberCount; i++)
        {
            var member = world.CreateAbilityEntity(BattleEntityKind.TeamMember);
            BattleWorld.Place(member, position, Quaternion.Identity, Vector3.One);
            members[i] = member.Id;
        }

        var union = world.Contexts.Battle.CreateEntity(BattleEntityKind.Team);
        BattleWorld.Place(union, position, Quaternion.Identity, Vector3.One);
        int unionEntityId = union.Id;
        int teamId = ++_teamIdCounter;
        world.AddSmallTeam(teamId, unionEntityId, members);
        var data = new PlayerRunTimeData(uid, teamId, unionEntityId, members);
        _playerRunTimeData.Add(uid, data);
        _players.Add(data);
        SwitchTeamMember(uid, 0);
        data.GodEntityId = world.CreateGodEntity(unionEntityId).Id;
        return data;
    }

    /// <summary>Where the player's team stands: the position of its union entity; none when it is gone.</summary>
    public Vector3? GetTeamPosition(PlayerRunTimeData player)
    {
        ArgumentNullException.ThrowIfNull(player);
        return LogicInstance.BattleWorld.GetEntity(player.UnionEntityId) is { isEnabled: true, transform: { } transform } ? transform.Position : null;
    }

    /// <summary>
    /// Brings the member at that position to the front: every other valid member is switched out (background role
    /// and totally hidden); the new front member loses both flags.
    /// </summary>
    public bool SwitchTeamMember(string uid, int position)
    {
        if (!_playerRunTimeData.TryGetValue(uid, out var data) || position < 0 || position >= data.MemberEntityIds.Count)
        {
            return false;
        }

        var world = LogicInstance.BattleWorld;
        for (int i = 0; i < data.MemberEntityIds.Count; i++)
        {
            var member = world.GetEntity(data.MemberEntityIds[i]);
            if (member.IsInvalid())
            {
                continue;
            }

            if (i == position)
            {
                member!.RemoveComponent(BattleComponentsLookup.BackgroundRole);
                member.RemoveComponent(BattleComponentsLookup.TotallyHidden);
            }
            else
            {
                member!.ReplaceComponent(BattleComponentsLookup.BackgroundRole, BackgroundRoleComponent.Flag);
                member.ReplaceComponent(BattleComponentsLookup.TotallyHidden, TotallyHiddenComponent.Flag);
            }
        }

        return true;
    }

    /// <summary>Each player's front member and god entity, and the abilities both hold, for the view.</summary>
    public void WriteSnapshot(LogicSnapshot snapshot)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        var world = LogicInstance.BattleWorld;
        for (int p = 0; p < _players.Count; p++)
        {
            var player = _players[p];
            int frontPosition = 0;
            for (int i = 0; i < player.MemberEntityIds.Count; i++)
            {
                if (world.GetEntity(player.MemberEntityIds[i]) is { isEnabled: true, isBackgroundRole: false })
                {
                    frontPosition = i;
                    break;
                }
            }

            int frontId = player.MemberEntityIds[frontPosition];
            snapshot.Players.Add(new PlayerSnapshot(player.Uid, frontId, frontPosition, player.GodEntityId));
            WriteAbilities(snapshot, frontId);
            WriteAbilities(snapshot, player.GodEntityId);
        }
    }

    private void WriteAbilities(LogicSnapshot snapshot, int entityId)
    {
        if (LogicInstance.BattleWorld.GetEntity(entityId)?.abilitySystem is not { } abilities)
        {
            return;
        }

        for (int i = 0; i < abilities.Specs.Count; i++)
        {
            snapshot.Abilities.Add(new AbilitySnapshot(entityId, abilities.Specs[i].Ability.Id));
        }
    }
}
