using System.Runtime.InteropServices;
using Game.App;
using Game.Simulation;

namespace Game.View;

/// <summary>
/// The skill ids of a player's front member (its character's, from the player table, then the abilities it holds)
/// and of its god entity, each once, in that order, gathered again from each snapshot; the version rises by one each
/// time the list changes, so the input page rebuilds its buttons only then.
/// </summary>
public sealed class FrontMemberSkillList
{
    private readonly List<int> _skills = [];
    private readonly List<int> _next = [];

    public IReadOnlyList<int> Skills => _skills;

    public int Version { get; private set; }

    public void Collect(LogicSnapshot snapshot, PlayerSnapshot? player)
    {
        _next.Clear();
        if (player is { } local)
        {
            if (TeamCharacters.At(GameRoot.Tables.PlayerTable, local.FrontMemberPosition) is { } character)
            {
                var skillIds = character.SkillIds;
                for (int i = 0; i < skillIds.Count; i++)
                {
                    AddOnce(skillIds[i]);
                }
            }

            AddAbilities(snapshot, local.FrontMemberId);
            AddAbilities(snapshot, local.GodEntityId);
        }

        if (!CollectionsMarshal.AsSpan(_next).SequenceEqual(CollectionsMarshal.AsSpan(_skills)))
        {
            _skills.Clear();
            _skills.AddRange(_next);
            Version++;
        }
    }

    private void AddAbilities(LogicSnapshot snapshot, int entityId)
    {
        foreach (ref readonly var ability in CollectionsMarshal.AsSpan(snapshot.Abilities))
        {
            if (ability.EntityId == entityId)
            {
                AddOnce(ability.AbilityId);
            }
        }
    }

    private void AddOnce(int value)
    {
        if (!_next.Contains(value))
        {
            _next.Add(value);
        }
    }
}
