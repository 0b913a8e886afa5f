/*
 * Decides whether an ability may start and whether its removal must wait.
 */
namespace Game.Battle.Ability;

public enum GameAbilitySpecState
{
    Idle = 0,
    Running = 1,
}
