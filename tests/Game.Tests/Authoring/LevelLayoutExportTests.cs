using Gameplay;
using Gameplay.Server;
using Gameplay.Server.DisasterRoad;
using Host;
using Host.Testing;

namespace Game.Tests.Authoring;

[Collection(ProcessStateCollection.Name)]
public sealed class LevelLayoutExportTests : IDisposable
{
    private readonly HeadlessEngine _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_exported_file_reads_back_into_the_same_records()
    {
        var files = ExportSample().ToFiles();

        Assert.Equal(["GameplayObjectInstanceConfig.json", "GameplayObjectSpawnConfig.json", "LevelEvent.json", "LevelArea.txt", "FixPointRefreshEnemy.json"],
            files.Select(f => f.FileName));
        foreach (var (fileName, text) in files)
        {
            Assert.Equal(text, Reserialize(fileName, text));
        }
    }

    [Fact]
    public void The_files_of_the_sample_refer_to_each_other_by_the_placed_objects_ids()
    {
        var layout = ExportSample();
        var objects = layout.GameplayObjects.ConfigList.ToDictionary(o => o.InstanceId);
        var groups = layout.FixedPointRefreshes.Configs.ToDictionary(g => g.UniqueId);
        var areas = layout.Areas.ConfigList.ToDictionary(a => a.AreaName!);

        Assert.Equal(0, _host.Logs.Count(LogLevel.Error));
        Assert.Equal(5, objects.Count);
        Assert.Equal(SampleLevel.SignTemplatePath, Assert.Single(objects.Values, o => o.GameplayObjectConfigId == 0).PureViewPrefabPath);

        var spawn = Assert.Single(layout.ObjectSpawns.Configs);
        Assert.Equal(1, objects[spawn.ObjectInstanceUniqueId].GameplayObjectConfigId);
        Assert.Equal(objects[spawn.ObjectInstanceUniqueId].Position, spawn.Position);

        Assert.Equal([1, 2], layout.LevelEvents.ConfigList.Select(e => e.EventId));
        foreach (var levelEvent in layout.LevelEvents.ConfigList)
        {
            Assert.False(objects[levelEvent.GameplayObjectInstanceIdInEditor].VisibleOnInit);
        }

        Assert.Equal(["Idle", "Open"], layout.LevelEvents.ConfigList[0].EventStateConfigArray!.Select(s => s.AnimationName));
        var zone = Assert.Single(layout.LevelEvents.ConfigList[1].StateAreaList!);
        Assert.Equal((1, 3), (zone.StateId, zone.GameplayObjectConfigId));

        Assert.Equal(["Outside", "RescuePoint_1", "Middle"], layout.Areas.ConfigList.Select(a => a.AreaName));
        foreach (var group in groups.Values)
        {
            Assert.Contains(group.UniqueId, areas[group.AssociateAreaName].RelateRefreshEnemyIdList!);
        }

        var rescue = areas["RescuePoint_1"];
        Assert.Equal([1, 2], rescue.RelateLevelEventIdList!);
        Assert.Equal(4, objects[Assert.Single(rescue.RelateGameplayObjectInstanceIdInEditorList!)].GameplayObjectConfigId);
        Assert.Equal("RescuePoint_1", groups[rescue.ShowWaveRefreshGroupId].AssociateAreaName);
        Assert.Equal(0, objects[Assert.Single(areas["Outside"].RelateGuideObjectInstanceIdList!)].GameplayObjectConfigId);
        Assert.Null(areas["Outside"].RelateGameplayObjectInstanceIdInEditorList);
        Assert.Equal([3f, 0f], groups[101].Waves!.Select(w => w.StartTime));
    }

    [Fact]
    public void Markers_on_inactive_objects_are_left_out_of_every_file()
    {
        SampleLevel.Build();
        var scene = Scenes.Active;
        SceneObject.Find("Level/Middle")!.SetActive(false);

        var layout = new LevelLayoutExporter().Export(scene);

        Assert.Equal(["Outside", "RescuePoint_1"], layout.Areas.ConfigList.Select(a => a.AreaName));
        Assert.DoesNotContain(layout.FixedPointRefreshes.Configs, g => g.AssociateAreaName == "Middle");
    }

    [Fact]
    public void A_view_template_without_an_asset_path_is_logged()
    {
        SampleLevel.Build();

        var layout = new LevelLayoutExporter().Export(Scenes.Active);

        Assert.Null(Assert.Single(layout.GameplayObjects.ConfigList, o => o.GameplayObjectConfigId == 0).PureViewPrefabPath);
        Assert.True(_host.Logs.Contains(LogLevel.Error, "Level/Outside/引导对象实例/路牌_01"));
    }

    [Fact]
    public void Writing_a_level_puts_its_five_files_in_the_level_folder()
    {
        var templates = SampleLevel.Build();
        var contentRoot = Path.Combine(Path.GetTempPath(), "layout-tests", Guid.NewGuid().ToString("N"));
        try
        {
            var written = new LevelLayoutExporter(t => templates.GetValueOrDefault(t))
                .WriteLevel(Scenes.Active, contentRoot, SampleLevel.GameplayName, SampleLevel.Level);

            var folder = Path.Combine(contentRoot, GameplayHelper.GetServerResourceRoot(SampleLevel.GameplayName, SampleLevel.Level));
            Assert.Equal(Directory.GetFiles(folder).Order(), written.Order());
            Assert.Equal(5, written.Count);
            var areas = LayoutJson.Deserialize<DisasterRoadAreaConfigList>(File.ReadAllText(Path.Combine(folder, "LevelArea.txt")));
            Assert.Equal(3, areas.ConfigList.Count);
        }
        finally
        {
            if (Directory.Exists(contentRoot))
            {
                Directory.Delete(contentRoot, recursive: true);
            }
        }
    }

    [Theory]
    [InlineData("", "L1")]
    [InlineData("DisasterRoad", "..")]
    [InlineData("../..", "L1")]
    [InlineData("DisasterRoad", "a/b")]
    [InlineData("Disaster\\Road", "L1")]
    public void A_gameplay_or_level_name_that_is_not_one_folder_is_refused(string gameplayName, string level)
    {
        var root = Path.Combine(Path.GetTempPath(), "layout-tests", Guid.NewGuid().ToString("N"));

        Assert.ThrowsAny<ArgumentException>(() => new LevelLayoutExporter().WriteLevel(Scenes.Active, root, gameplayName, level));
        Assert.False(Directory.Exists(root));
    }

    [Fact]
    public void A_scene_that_cannot_be_exported_leaves_no_level_folder()
    {
        var root = Path.Combine(Path.GetTempPath(), "layout-tests", Guid.NewGuid().ToString("N"));

        Assert.Throws<ArgumentNullException>(() => new LevelLayoutExporter().WriteLevel(null!, root, SampleLevel.GameplayName, SampleLevel.Level));
        Assert.False(Directory.Exists(root));
    }

    private static LevelLayout ExportSample()
    {
        var templates = SampleLevel.Build();
        return new LevelLayoutExporter(t => templates.GetValueOrDefault(t)).Export(Scenes.Active);
    }

    private static string Reserialize(string fileName, string text) => fileName switch
    {
        "GameplayObjectInstanceConfig.json" => LayoutJson.Serialize(LayoutJson.Deserialize<GameplayObjectInstanceConfigList>(text)),
        "GameplayObjectSpawnConfig.json" => LayoutJson.Serialize(LayoutJson.Deserialize<ObjectSpwanConfigs>(text)),
        "LevelEvent.json" => LayoutJson.Serialize(LayoutJson.Deserialize<LevelEventConfigList>(text)),
        "LevelArea.txt" => LayoutJson.Serialize(LayoutJson.Deserialize<DisasterRoadAreaConfigList>(text)),
        "FixPointRefreshEnemy.json" => LayoutJson.Serialize(LayoutJson.Deserialize<FixedPointRefreshConfigs>(text)),
        _ => throw new ArgumentException(fileName),
    } + "\n";
}
