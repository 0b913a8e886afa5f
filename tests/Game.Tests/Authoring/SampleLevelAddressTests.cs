/*
 * Loads the sample level's object and area layout files through the asset manager, by the paths
 * the helper builds, and checks that each deserializes to its expected number of entries.
 */
using Game.Gameplay;
using Game.Tests.Assets;
using Gameplay.Server;
using Gameplay.Server.DisasterRoad;
using Host.Assets;

namespace Game.Tests.Authoring;

public sealed class SampleLevelAddressTests : AssetLayerTestBase
{
    [Fact]
    public void The_layout_files_load_as_text_by_their_path_in_the_level_folder()
    {
        InitContent();

        var objects = Mgr.LoadAssetSync<TextAsset>(GameplayHelper.GetGameplayObjectInstanceConfigJson(SampleLevel.GameplayName, SampleLevel.Level));
        var areas = Mgr.LoadAssetSync<TextAsset>(GameplayHelper.GetLevelAreaJson(SampleLevel.GameplayName, SampleLevel.Level));

        // The asset is taken as present, so a path that finds nothing ends in a null reference
        // error here.
        Assert.Equal(6, LayoutJson.Deserialize<GameplayObjectInstanceConfigList>(objects!.Text).ConfigList.Count);
        Assert.Equal(3, LayoutJson.Deserialize<DisasterRoadAreaConfigList>(areas!.Text).ConfigList.Count);
    }
}
