using Velmora;

namespace Game.Render;

/// <summary>
/// The application root's level-of-detail component: the current level per category (High until one is set) and
/// the registered groups of each category, which follow a new level. Main thread only.
/// </summary>
public sealed class LodControllerComponent : VelmoraComponent
{
    public const LodLevel DefaultLodLevel = LodLevel.High;

    private readonly Dictionary<LodCategory, LodLevel> _currentLevelDict = [];
    private readonly Dictionary<LodCategory, HashSet<ILodGroup>> _categoryLodGroupsDict = [];

    public LodLevel GetLevel(LodCategory category) => _currentLevelDict.GetValueOrDefault(category, DefaultLodLevel);

    /// <summary>
    /// Stores the level and switches every registered group of the category that is at another level. A group
    /// that throws ends the walk; the groups after it keep their level.
    /// </summary>
    public void SetLevel(LodCategory category, LodLevel level)
    {
        _currentLevelDict[category] = level;
        if (GetGroups(category, autoCreate: false) is not { } groups)
        {
            return;
        }

        foreach (var group in groups)
        {
            if (group.LodLevel == level)
            {
                continue;
            }

            group.SwitchLodLevel(group.LodLevel, level);
            group.LodLevel = level;
        }
    }

    /// <summary>Adds the group and brings it to its category's current level.</summary>
    public void RegisterLodGroup(ILodGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        GetGroups(group.LodCategory, autoCreate: true)!.Add(group);
        var level = GetLevel(group.LodCategory);
        group.LodLevel = level;
        group.SetLodLevel(level);
    }

    public void UnregisterLodObject(ILodGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        GetGroups(group.LodCategory, autoCreate: false)?.Remove(group);
    }

    public HashSet<ILodGroup>? GetGroups(LodCategory category, bool autoCreate)
    {
        if (!_categoryLodGroupsDict.TryGetValue(category, out var groups) && autoCreate)
        {
            groups = [];
            _categoryLodGroupsDict.Add(category, groups);
        }

        return groups;
    }
}
