namespace Game.Battle.Components;

/// <summary>Marks a player's god entity and names the union entity of the team it is bound to.</summary>
public sealed class GodComponent(int unionEntityId) : IBattleComponent
{
    public int UnionEntityId { get; } = unionEntityId;
}
