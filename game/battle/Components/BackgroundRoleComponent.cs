namespace Game.Battle.Components;

/// <summary>Flag of a team member that is switched out (not the member in front).</summary>
public sealed class BackgroundRoleComponent : IBattleComponent
{
    public static readonly BackgroundRoleComponent Flag = new();
}
