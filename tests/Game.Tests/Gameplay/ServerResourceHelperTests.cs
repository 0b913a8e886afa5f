/*
 * Checks the level text cache against the shipped content on disk. The cache is static, so the
 * constructor empties it before the test and the test empties it again at its end.
 */
using Game.Gameplay;
using Game.Tests.Assets;
using Game.Tests.Authoring;

namespace Game.Tests.Gameplay;

public sealed class ServerResourceHelperTests : AssetLayerTestBase
{
    public ServerResourceHelperTests() => ServerResourceHelper.Clear();

    [Fact]
    public void The_cache_holds_the_level_files_the_resource_manager_has_and_nothing_else()
    {
        InitContent();

        int found = ServerResourceHelper.LoadLevel(SampleLevel.GameplayName, SampleLevel.Level);

        string folder = Path.Combine(ShippedContent, GameplayHelper.GetServerResourceRoot(SampleLevel.GameplayName, SampleLevel.Level));
        // The expected count is taken from the folder, so a level that lacks some of the optional
        // names still passes.
        Assert.Equal(GameplayHelper.LevelFileNames.Count(name => File.Exists(Path.Combine(folder, name))), found);
        string areas = GameplayHelper.GetLevelAreaJson(SampleLevel.GameplayName, SampleLevel.Level);
        Assert.True(ServerResourceHelper.HasAsset(areas));
        Assert.StartsWith("{", ServerResourceHelper.LoadText(areas), StringComparison.Ordinal);
        string other = GameplayHelper.GetLevelAreaJson(SampleLevel.GameplayName, "DisasterRoad_Level02");
        Assert.False(ServerResourceHelper.HasAsset(other));
        Assert.Null(ServerResourceHelper.LoadText(other));

        // Loading a level replaces the cache even when nothing is found: the count is 0 and the
        // earlier level's area file is gone.
        Assert.Equal(0, ServerResourceHelper.LoadLevel(SampleLevel.GameplayName, "NoSuchLevel"));
        Assert.False(ServerResourceHelper.HasAsset(areas));
        ServerResourceHelper.Clear();
    }
}
