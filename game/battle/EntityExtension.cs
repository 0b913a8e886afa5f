namespace Game.Battle;

public static class EntityExtension
{
    public static bool IsValid(this BattleEntity? entity) => entity is not null && entity.isEnabled;

    /// <summary>None, or destroyed and handed back to its context.</summary>
    public static bool IsInvalid(this BattleEntity? entity) => !entity.IsValid();
}
