namespace cfgNoHotfix.Gameplay;

/// <summary>Refresh groups by level and area, cached per level on its first lookup.</summary>
public sealed partial class DB_EnemyRefreshGroup
{
    // Filled by lookups, which only the logic thread makes: no lock.
    private readonly Dictionary<string, Dictionary<string, List<DR_EnemyRefreshGroup>>> _groupsByLevel = [];

    /// <returns>The refresh groups of that area in file order; empty when there are none.</returns>
    public IReadOnlyList<DR_EnemyRefreshGroup> GetEnemyRefreshGroups(string levelName, string areaName)
    {
        ArgumentNullException.ThrowIfNull(levelName);
        ArgumentNullException.ThrowIfNull(areaName);
        if (!_groupsByLevel.TryGetValue(levelName, out Dictionary<string, List<DR_EnemyRefreshGroup>>? byArea))
        {
            byArea = [];
            foreach (DR_EnemyRefreshGroup row in DataList)
            {
                if (row.LevelName != levelName)
                {
                    continue;
                }

                if (!byArea.TryGetValue(row.AreaName, out List<DR_EnemyRefreshGroup>? groups))
                {
                    groups = [];
                    byArea.Add(row.AreaName, groups);
                }

                groups.Add(row);
            }

            _groupsByLevel.Add(levelName, byArea);
        }

        return byArea.TryGetValue(areaName, out List<DR_EnemyRefreshGroup>? found) ? found : Array.Empty<DR_EnemyRefreshGroup>();
    }
}
