/*
 * Fixes the slot each component type occupies in an entity's component array.
 */
namespace Game.Battle.Components;

/// <summary>Component indices of the battle context's entities.</summary>
public static class BattleComponentsLookup
{
    public const int Id = 0;
    public const int AbilitySystem = 1;
    public const int TotallyHidden = 2;
    public const int God = 3;
    public const int BackgroundRole = 4;
    public const int Transform = 5;
    public const int Enemy = 6;
    public const int AiEnabled = 7;
    public const int GameplayObject = 8;
    public const int Trigger = 9;

    /// <summary>
    /// Sizes that array, so it must stay one above the highest index: 9 + 1 = 10.
    /// </summary>
    public const int TotalComponents = 10;
}
