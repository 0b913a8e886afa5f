using cfgNoHotfix.Gameplay.Player;

namespace Game.View;

/// <summary>
/// Which character each position of the local player's team plays. This client has no lobby to choose them, so the
/// team plays the player table's rows in file order, starting over when the team is longer than the table.
/// </summary>
public static class TeamCharacters
{
    /// <summary>The character at that team position; none when the table is empty or the position negative.</summary>
    public static PlayerData? At(PlayerTable players, int position)
    {
        ArgumentNullException.ThrowIfNull(players);
        var rows = players.DataList;
        return rows.Count == 0 || position < 0 ? null : rows[position % rows.Count];
    }
}
