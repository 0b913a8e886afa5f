namespace Game.Simulation;

/// <summary>
/// One player after a tick: which member of its team is in front (its entity id and team position) and its god
/// entity; the view follows the front member and shows the skills of both.
/// </summary>
public readonly record struct PlayerSnapshot(string Uid, int FrontMemberId, int FrontMemberPosition, int GodEntityId);
