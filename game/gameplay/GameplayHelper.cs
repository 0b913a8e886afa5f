namespace Game.Gameplay;

/// <summary>Where a level's layout files lie: one folder per gameplay name and level config id.</summary>
public static class GameplayHelper
{
    public const string ServerResourcePrefabsRoot = "Assets/ClientServer/Data/ServerResources/Gameplay/Prefabs/";
    public const string GameplayObjectInstanceConfigFileName = "GameplayObjectInstanceConfig.json";
    public const string GameplayObjectSpawnConfigFileName = "GameplayObjectSpawnConfig.json";
    public const string LevelEventConfigFileName = "LevelEvent.json";
    public const string LevelAreaFileName = "LevelArea.txt";
    public const string FixPointRefreshEnemyFileName = "FixPointRefreshEnemy.json";
    public const string AreaSamplePosDataFileName = "AreaSamplePosData.json";

    /// <summary>The layout files the logic side reads from a level folder.</summary>
    public static readonly IReadOnlyList<string> LevelFileNames =
    [
        GameplayObjectInstanceConfigFileName,
        GameplayObjectSpawnConfigFileName,
        LevelEventConfigFileName,
        LevelAreaFileName,
        FixPointRefreshEnemyFileName,
        AreaSamplePosDataFileName,
    ];

    /// <summary>
    /// The level folder. Each name must be one folder name, so no name can lead the path out of the prefabs root:
    /// an empty name, ".", "..", or one holding "/" or "\" is refused.
    /// </summary>
    public static string GetServerResourceRoot(string gameplayName, string level)
    {
        CheckFolderName(gameplayName, nameof(gameplayName));
        CheckFolderName(level, nameof(level));
        return ServerResourcePrefabsRoot + gameplayName + "/" + level;
    }

    public static string GetGameplayObjectInstanceConfigJson(string gameplayName, string level) =>
        GetServerResourceRoot(gameplayName, level) + "/" + GameplayObjectInstanceConfigFileName;

    public static string GetGameplayObjectSpawnConfigJson(string gameplayName, string level) =>
        GetServerResourceRoot(gameplayName, level) + "/" + GameplayObjectSpawnConfigFileName;

    public static string GetLevelEventConfigJson(string gameplayName, string level) =>
        GetServerResourceRoot(gameplayName, level) + "/" + LevelEventConfigFileName;

    public static string GetLevelAreaJson(string gameplayName, string level) => GetServerResourceRoot(gameplayName, level) + "/" + LevelAreaFileName;

    public static string GetFixPointRefreshEnemyJson(string gameplayName, string level) =>
        GetServerResourceRoot(gameplayName, level) + "/" + FixPointRefreshEnemyFileName;

    public static string GetAreaSamplePosDataJson(string gameplayName, string level) =>
        GetServerResourceRoot(gameplayName, level) + "/" + AreaSamplePosDataFileName;

    private static void CheckFolderName(string name, string parameter)
    {
        ArgumentNullException.ThrowIfNull(name, parameter);
        if (name.Length == 0 || name is "." or ".." || name.Contains('/', StringComparison.Ordinal) || name.Contains('\\', StringComparison.Ordinal))
        {
            throw new ArgumentException($"'{name}' is not a level folder name: it must be one folder name, not empty, '.', '..', or holding '/' or '\\'.", parameter);
        }
    }
}
