/// <summary>The battle world of a running game; its contexts and systems are not built yet.</summary>
public sealed class BattleWorld
{
}
