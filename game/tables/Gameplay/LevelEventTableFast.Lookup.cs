namespace cfgNoHotfix.Gameplay;

/// <summary>The states of a level event by its id.</summary>
public sealed partial class LevelEventTableFast
{
    private LevelEventStates? _states;

    /// <returns>The rows of that event in file order; empty when it has none.</returns>
    public IReadOnlyList<LevelEventData> GetEventStates(int eventId) => _states!.Of(eventId);

    protected override void PostInit() => _states = new LevelEventStates(DataList);
}
