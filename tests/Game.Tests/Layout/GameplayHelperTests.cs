namespace Game.Tests.Layout;

public sealed class GameplayHelperTests
{
    private const string Root = "Assets/ClientServer/Data/ServerResources/Gameplay/Prefabs/DisasterRoad/DisasterRoad_Level01";

    public static TheoryData<Func<string, string, string>, string> Files => new()
    {
        { GameplayHelper.GetServerResourceRoot, Root },
        { GameplayHelper.GetGameplayObjectInstanceConfigJson, Root + "/GameplayObjectInstanceConfig.json" },
        { GameplayHelper.GetGameplayObjectSpawnConfigJson, Root + "/GameplayObjectSpawnConfig.json" },
        { GameplayHelper.GetLevelEventConfigJson, Root + "/LevelEvent.json" },
        { GameplayHelper.GetLevelAreaJson, Root + "/LevelArea.txt" },
        { GameplayHelper.GetFixPointRefreshEnemyJson, Root + "/FixPointRefreshEnemy.json" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void Each_layout_file_lies_in_the_level_folder(Func<string, string, string> path, string expected) =>
        Assert.Equal(expected, path("DisasterRoad", "DisasterRoad_Level01"));
}
