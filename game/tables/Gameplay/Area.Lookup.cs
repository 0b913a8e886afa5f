namespace cfgNoHotfix.Gameplay;

/// <summary>Area lookup by level and area name, cached per level on its first lookup.</summary>
public sealed partial class Area
{
    // Filled by lookups, which only the logic thread makes: no lock.
    private readonly Dictionary<string, Dictionary<string, AreaConfig>> _areasByLevel = [];

    /// <returns>The area of that name in that level, or null.</returns>
    public AreaConfig? GetAreaConfig(string levelName, string areaName)
    {
        ArgumentNullException.ThrowIfNull(levelName);
        ArgumentNullException.ThrowIfNull(areaName);
        if (!_areasByLevel.TryGetValue(levelName, out Dictionary<string, AreaConfig>? areas))
        {
            areas = [];
            foreach (AreaConfig row in DataList)
            {
                if (row.LevelName == levelName)
                {
                    // A repeated area name: the later row wins, as the level's own area files do.
                    areas[row.AreaName] = row;
                }
            }

            _areasByLevel.Add(levelName, areas);
        }

        return areas.GetValueOrDefault(areaName);
    }
}
