namespace Game.Battle.Systems;

/// <summary>Moves the pending one-time inputs, in order, into the step's working list.</summary>
public sealed class SwapEntityAbilityInputBufferSystem(Contexts contexts) : IBattleSystem
{
    public void Execute()
    {
        contexts.OneTimeAbilityInputListBuffer.AddRange(contexts.OneTimeAbilityInputList);
        contexts.OneTimeAbilityInputList.Clear();
    }
}
