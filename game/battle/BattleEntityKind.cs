namespace Game.Battle;

/// <summary>What an entity of the battle context stands for; fixed when it is created.</summary>
public enum BattleEntityKind
{
    None = 0,

    /// <summary>One character of a player's team.</summary>
    TeamMember = 1,

    /// <summary>The moving entity of a player's team, the union of its members.</summary>
    Team = 2,

    /// <summary>A player's god entity, bound to the team.</summary>
    God = 3,

    Enemy = 4,

    /// <summary>A placed object of the level: a chest, a door, a zone, a purely visual prop.</summary>
    GameplayObject = 5,

    /// <summary>The zone a level-event condition watches.</summary>
    Trigger = 6,
}
