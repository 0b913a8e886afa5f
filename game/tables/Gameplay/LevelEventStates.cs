/*
 * Groups rows by event id once, at construction, so that later requests for an event cost one
 * dictionary lookup.
 */
namespace cfgNoHotfix.Gameplay;

/// <summary>The rows of a level-event table grouped by event id, in file order.</summary>
internal sealed class LevelEventStates
{
    private readonly Dictionary<int, List<LevelEventData>> _byEvent = [];

    public LevelEventStates(IReadOnlyList<LevelEventData> rows)
    {
        foreach (LevelEventData row in rows)
        {
            if (!_byEvent.TryGetValue(row.EventId, out List<LevelEventData>? states))
            {
                states = [];
                _byEvent.Add(row.EventId, states);
            }

            // Appending keeps file order: event ids 7, 9, 7 give event 7 the first and third rows.
            states.Add(row);
        }
    }

    public IReadOnlyList<LevelEventData> Of(int eventId) =>
        _byEvent.TryGetValue(eventId, out List<LevelEventData>? states) ? states : Array.Empty<LevelEventData>();
}
