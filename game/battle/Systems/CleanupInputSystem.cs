namespace Game.Battle.Systems;

/// <summary>Gives every record of the step's working list back to the pool and empties the list.</summary>
public sealed class CleanupInputSystem(Contexts contexts) : IBattleSystem
{
    public void Execute()
    {
        var buffer = contexts.OneTimeAbilityInputListBuffer;
        for (int i = 0; i < buffer.Count; i++)
        {
            ServerReferencePool.Release(buffer[i]);
        }

        buffer.Clear();
    }
}
