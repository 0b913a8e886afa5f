using Game.Battle;

/// <summary>
/// The logic side's players: each added player gets a team of member entities, their union entity, a small team
/// and a god entity bound to the union entity. Written only when players are added at the start of a battle.
/// </summary>
public sealed partial class PlayerLogic(LogicGameplayInstance instance, int id) : LogicGameplayComponent(instance, id)
{
    private readonly Dictionary<string, PlayerRunTimeData> _playerRunTimeData = new(StringComparer.Ordinal);
    private int _teamIdCounter;

    /// <summary>The id of the player's god entity; 0 for a player never added. A null uid is refused.</summary>
    public int GetGodId(string uid)
    {
        ArgumentNullException.ThrowIfNull(uid);
        return _playerRunTimeData.TryGetValue(uid, out var data) ? data.GodEntityId : 0;
    }

    /// <summary>Adds the player with a team of that many members, the first of them in front.</summary>
    public PlayerRunTimeData? AddPlayer(string uid, int memberCount)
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
            members[i] = world.CreateAbilityEntity(BattleEntityKind.TeamMember).Id;
        }

        int unionEntityId = world.Contexts.Battle.CreateEntity(BattleEntityKind.Team).Id;
        int teamId = ++_teamIdCounter;
        world.AddSmallTeam(teamId, unionEntityId, members);
        var data = new PlayerRunTimeData(uid, teamId, unionEntityId, members);
        _playerRunTimeData.Add(uid, data);
        SwitchTeamMember(uid, 0);
        data.GodEntityId = world.CreateGodEntity(unionEntityId).Id;
        return data;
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
}
