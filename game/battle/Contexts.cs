namespace Game.Battle;

/// <summary>
/// The battle world's contexts and the lists its systems share. Belongs to the logic thread: nothing here is
/// locked.
/// </summary>
public sealed partial class Contexts
{
    public BattleContext Battle { get; } = new();

    /// <summary>Team id to [union entity id, member ids in position order]; adding a team again replaces its list.</summary>
    public Dictionary<int, List<int>> SmallTeamDict { get; } = [];

    /// <summary>One-time inputs queued since the last step, in order.</summary>
    public List<OneTimeInput> OneTimeAbilityInputList { get; } = [];

    /// <summary>The step's working list of one-time inputs.</summary>
    public List<OneTimeInput> OneTimeAbilityInputListBuffer { get; } = [];
}
