/*
 * Checks how the paths of a level's layout files are built from a gameplay name and a level name,
 * and that names which are not plain folder names are rejected.
 */
using Game.Gameplay;

namespace Game.Tests.Layout;

public sealed class GameplayHelperTests
{
    /// <summary>
    /// Spelled out instead of computed, so that a change of the folder layout in GameplayHelper
    /// fails here.
    /// </summary>
    private const string Root = "Assets/ClientServer/Data/ServerResources/Gameplay/Prefabs/DisasterRoad/DisasterRoad_Level01";

    /// <summary>
    /// Pairs each path method with its expected result. The area file ends in .txt, unlike the
    /// others.
    /// </summary>
    public static TheoryData<Func<string, string, string>, string> Files => new()
    {
        { GameplayHelper.GetServerResourceRoot, Root },
        { GameplayHelper.GetGameplayObjectInstanceConfigJson, Root + "/GameplayObjectInstanceConfig.json" },
        { GameplayHelper.GetGameplayObjectSpawnConfigJson, Root + "/GameplayObjectSpawnConfig.json" },
        { GameplayHelper.GetLevelEventConfigJson, Root + "/LevelEvent.json" },
        { GameplayHelper.GetLevelAreaJson, Root + "/LevelArea.txt" },
        { GameplayHelper.GetFixPointRefreshEnemyJson, Root + "/FixPointRefreshEnemy.json" },
        { GameplayHelper.GetAreaSamplePosDataJson, Root + "/AreaSamplePosData.json" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void Each_layout_file_lies_in_the_level_folder(Func<string, string, string> path, string expected) =>
        Assert.Equal(expected, path("DisasterRoad", "DisasterRoad_Level01"));

    /// <summary>
    /// Covers parent and current folder, the empty name, both kinds of slash and a rooted path.
    /// "Level01/.." is refused although it climbs no higher than the gameplay folder, because a
    /// level must be a single folder name.
    /// </summary>
    [Theory]
    [InlineData("..", "DisasterRoad_Level01", "gameplayName")]
    [InlineData("DisasterRoad", "..", "level")]
    [InlineData("DisasterRoad", ".", "level")]
    [InlineData("DisasterRoad", "", "level")]
    [InlineData("DisasterRoad", "../../../../Tables", "level")]
    [InlineData("DisasterRoad", "Level01/..", "level")]
    [InlineData("DisasterRoad", "..\\Level01", "level")]
    [InlineData("/etc", "DisasterRoad_Level01", "gameplayName")]
    public void A_name_that_would_leave_the_level_root_is_refused(string gameplayName, string level, string refused)
    {
        // The first argument is the expected parameter name, so the error must blame the name that
        // is wrong, not just fail.
        var error = Assert.Throws<ArgumentException>(refused, () => GameplayHelper.GetLevelAreaJson(gameplayName, level));
        Assert.Contains("is not a level folder name", error.Message, StringComparison.Ordinal);
    }
}
