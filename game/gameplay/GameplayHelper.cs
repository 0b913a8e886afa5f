/// <summary>Where a level's layout files lie: one folder per gameplay name and level config id.</summary>
public static class GameplayHelper
{
    public const string ServerResourcePrefabsRoot = "Assets/ClientServer/Data/ServerResources/Gameplay/Prefabs/";
    public const string GameplayObjectInstanceConfigFileName = "GameplayObjectInstanceConfig.json";
    public const string GameplayObjectSpawnConfigFileName = "GameplayObjectSpawnConfig.json";
    public const string LevelEventConfigFileName = "LevelEvent.json";
    public const string LevelAreaFileName = "LevelArea.txt";
    public const string FixPointRefreshEnemyFileName = "FixPointRefreshEnemy.json";

    public static string GetServerResourceRoot(string gameplayName, string level) => ServerResourcePrefabsRoot + gameplayName + "/" + level;

    public static string GetGameplayObjectInstanceConfigJson(string gameplayName, string level) =>
        GetServerResourceRoot(gameplayName, level) + "/" + GameplayObjectInstanceConfigFileName;

    public static string GetGameplayObjectSpawnConfigJson(string gameplayName, string level) =>
        GetServerResourceRoot(gameplayName, level) + "/" + GameplayObjectSpawnConfigFileName;

    public static string GetLevelEventConfigJson(string gameplayName, string level) =>
        GetServerResourceRoot(gameplayName, level) + "/" + LevelEventConfigFileName;

    public static string GetLevelAreaJson(string gameplayName, string level) => GetServerResourceRoot(gameplayName, level) + "/" + LevelAreaFileName;

    public static string GetFixPointRefreshEnemyJson(string gameplayName, string level) =>
        GetServerResourceRoot(gameplayName, level) + "/" + FixPointRefreshEnemyFileName;
}
