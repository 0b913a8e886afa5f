/*
 * Checks the export of a whole level scene, in memory through Export and on disk through
 * WriteLevel. The tests build the sample scene, often change one marker, and then look at the
 * layout's records, the file texts, the error log or the folder's contents. A recurring rule is
 * that a failed export or write leaves the disk as it was: no new folder, and old files unchanged.
 * WithWrittenSample gives such tests a writer to call before and after their change, and removes
 * its temporary folder afterwards.
 */
using Game.Gameplay;
using Game.Tools.Authoring;
using Gameplay;
using Gameplay.DisasterRoad;
using Gameplay.Server;
using Gameplay.Server.DisasterRoad;
using Host;
using Host.Testing;

namespace Game.Tests.Authoring;

/// <summary>
/// The active scene is reached through static members, so these tests must not run beside others
/// that use it; xUnit runs the tests of one collection one after another.
/// </summary>
[Collection(ProcessStateCollection.Name)]
public sealed class LevelLayoutExportTests : IDisposable
{
    private readonly HeadlessEngine _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_exported_file_reads_back_into_the_same_records()
    {
        var files = ExportSample().ToFiles();

        // The comparison is ordered, so it pins the sequence of the files as well as their names.
        Assert.Equal(["GameplayObjectInstanceConfig.json", "GameplayObjectSpawnConfig.json", "LevelEvent.json", "LevelArea.txt", "FixPointRefreshEnemy.json"],
            files.Select(f => f.FileName));
        foreach (var (fileName, text) in files)
        {
            // Comparing text with text reveals a member that is lost or altered when the records
            // are read back.
            Assert.Equal(text, Reserialize(fileName, text));
        }
    }

    [Fact]
    public void The_files_of_the_sample_refer_to_each_other_by_the_placed_objects_ids()
    {
        var layout = ExportSample();
        // ToDictionary throws on a repeated key, so these three lookups also prove that object
        // ids, group ids and area names are unique.
        var objects = layout.GameplayObjects.ConfigList.ToDictionary(o => o.InstanceId);
        var groups = layout.FixedPointRefreshes.Configs.ToDictionary(g => g.UniqueId);
        var areas = layout.Areas.ConfigList.ToDictionary(a => a.AreaName!);

        Assert.Equal(0, _host.Logs.Count(LogLevel.Error));
        Assert.Equal(6, objects.Count);
        // The guide sign is the one object with config id 0; it carries the path of its view
        // template instead.
        Assert.Equal(SampleLevel.SignTemplatePath, Assert.Single(objects.Values, o => o.GameplayObjectConfigId == 0).PureViewPrefabPath);

        Assert.Equal(2, layout.ObjectSpawns.Configs.Count);
        // Both spawns sit on prop boxes, which have config id 1, and must repeat the position of
        // the box they name.
        foreach (var spawn in layout.ObjectSpawns.Configs)
        {
            Assert.Equal(1, objects[spawn.ObjectInstanceUniqueId].GameplayObjectConfigId);
            Assert.Equal(objects[spawn.ObjectInstanceUniqueId].Position, spawn.Position);
        }

        Assert.Equal([1, 2], layout.LevelEvents.ConfigList.Select(e => e.EventId));
        foreach (var levelEvent in layout.LevelEvents.ConfigList)
        {
            // An object driven by a level event is exported as not visible at the start.
            Assert.False(objects[levelEvent.GameplayObjectInstanceIdInEditor].VisibleOnInit);
        }

        // The gate's entries were set from the closed and open presets, in that order, which give
        // "Idle" and "Open".
        Assert.Equal(["Idle", "Open"], layout.LevelEvents.ConfigList[0].EventStateConfigArray!.Select(s => s.AnimationName));
        var zone = Assert.Single(layout.LevelEvents.ConfigList[1].StateAreaList!);
        Assert.Equal((1, 3), (zone.StateId, zone.GameplayObjectConfigId));

        Assert.Equal(["Outside", "RescuePoint_1", "Middle"], layout.Areas.ConfigList.Select(a => a.AreaName));
        foreach (var group in groups.Values)
        {
            // The link runs both ways: a group names its area, and that area must list the group's
            // id.
            Assert.Contains(group.UniqueId, areas[group.AssociateAreaName].RelateRefreshEnemyIdList!);
        }

        var rescue = areas["RescuePoint_1"];
        // The sample sets no such list on the area; the ids come from the two event markers placed
        // under it.
        Assert.Equal([1, 2], rescue.RelateLevelEventIdList!);
        Assert.Equal(4, objects[Assert.Single(rescue.RelateGameplayObjectInstanceIdInEditorList!)].GameplayObjectConfigId);
        Assert.Equal("RescuePoint_1", groups[rescue.ShowWaveRefreshGroupId].AssociateAreaName);
        Assert.Equal(0, objects[Assert.Single(rescue.RelateGuideObjectInstanceIdList!)].GameplayObjectConfigId);
        // An area without related objects exports null here, not an empty list.
        Assert.Null(areas["Outside"].RelateGameplayObjectInstanceIdInEditorList);
        // The waves keep their order in the scene and are not sorted by start time, so 3 comes
        // before 0.
        Assert.Equal([3f, 0f], groups[101].Waves!.Select(w => w.StartTime));
    }

    [Fact]
    public void Markers_on_inactive_objects_are_left_out_of_every_file()
    {
        SampleLevel.Build();
        var scene = Scenes.Active;
        // Only the area's own object is switched off; its refresh group lies below it and has to
        // vanish from the export too.
        SceneObject.Find("Level/Middle")!.SetActive(false);

        var layout = new LevelLayoutExporter().Export(scene);

        Assert.Equal(["Outside", "RescuePoint_1"], layout.Areas.ConfigList.Select(a => a.AreaName));
        Assert.DoesNotContain(layout.FixedPointRefreshes.Configs, g => g.AssociateAreaName == "Middle");
    }

    [Fact]
    public void A_view_template_without_an_asset_path_is_logged()
    {
        SampleLevel.Build();

        // No path lookup is handed to the exporter, so the sign's template has no known path. The
        // export goes on with a null path and logs the sign's place in the scene.
        var layout = new LevelLayoutExporter().Export(Scenes.Active);

        Assert.Null(Assert.Single(layout.GameplayObjects.ConfigList, o => o.GameplayObjectConfigId == 0).PureViewPrefabPath);
        Assert.True(_host.Logs.Contains(LogLevel.Error, "Level/RescuePoint_1/引导对象实例/路牌_01"));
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
            // The returned paths must be exactly the folder's contents, so a leftover temporary
            // file would fail this too. Both sides are sorted because a directory listing has no
            // promised order.
            Assert.Equal(Directory.GetFiles(folder).Order(), written.Order());
            Assert.Equal(5, written.Count);
            var areas = LayoutJson.Deserialize<DisasterRoadAreaConfigList>(File.ReadAllText(Path.Combine(folder, "LevelArea.txt")));
            Assert.Equal(3, areas.ConfigList.Count);
        }
        finally
        {
            // The folder may not exist if the write failed early, and deleting a folder that is
            // absent would throw and hide the first error.
            if (Directory.Exists(contentRoot))
            {
                Directory.Delete(contentRoot, recursive: true);
            }
        }
    }

    /// <summary>
    /// Each row has one bad name: empty, a parent step, or one with a separator. Both slash kinds
    /// are refused, whatever the platform's own separator is.
    /// </summary>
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
        // The names have to be checked before any folder is created, so even the content root must
        // be absent.
        Assert.False(Directory.Exists(root));
    }

    [Fact]
    public void A_scene_that_cannot_be_exported_leaves_no_level_folder()
    {
        var root = Path.Combine(Path.GetTempPath(), "layout-tests", Guid.NewGuid().ToString("N"));

        // The null scene makes the export itself fail, which shows that folders are created only
        // once the export has succeeded.
        Assert.Throws<ArgumentNullException>(() => new LevelLayoutExporter().WriteLevel(null!, root, SampleLevel.GameplayName, SampleLevel.Level));
        Assert.False(Directory.Exists(root));
    }

    /// <summary>
    /// Each row names a change made in the test and the full message, which gives the two markers
    /// in scene order.
    /// </summary>
    public static TheoryData<string, string> Repeated => new()
    {
        { "group", "Two refresh groups have the UniqueId 101: Level/Outside/固定刷怪点/刷怪组101 and Level/Middle/固定刷怪点/刷怪组301." },
        { "event", "Two level events have the EventId 1: Level/RescuePoint_1/玩法对象实例/铁门_01 and Level/RescuePoint_1/玩法对象实例/救援区域_01." },
        { "area", "Two areas have the name Outside: Level/Outside and Level/Middle." },
    };

    [Theory]
    [MemberData(nameof(Repeated))]
    public void Ids_and_names_the_game_refuses_twice_fail_the_export_naming_both_markers_and_leave_the_old_files(string repeated, string expected)
    {
        WithWrittenSample(write =>
        {
            // Keeps the text of each file from the first, valid write, to compare with after the
            // failed one.
            var written = write().ToDictionary(p => p, File.ReadAllText);
            switch (repeated)
            {
                case "group":
                    Marker<FixedPointRefresh>("Level/Middle/固定刷怪点/刷怪组301").UniqueId = 101;
                    break;
                case "event":
                    Marker<LevelEventObjectCreator>("Level/RescuePoint_1/玩法对象实例/救援区域_01").EventId = 1;
                    break;
                default:
                    // The name is set without its change callback, so the scene object is still
                    // called Middle and the message can tell the two areas apart.
                    Marker<DisasterRoadAreaConfigCreator>("Level/Middle").AreaName = "Outside";
                    break;
            }

            var error = Assert.Throws<InvalidDataException>(() => write());

            Assert.Equal(expected, error.Message);
            Assert.All(written, file => Assert.Equal(file.Value, File.ReadAllText(file.Key)));
        });
    }

    /// <summary>
    /// Each row gives the object to spoil, whether its scale or its position is changed, the bad X
    /// value and the exact message. NaN and the infinities are worded differently. A spoiled child
    /// is reported under the marker that exports it: the boss point under its refresh group, the
    /// zone node under its event marker, with indices from 0, so the first wave is Waves[0].
    /// </summary>
    public static TheoryData<string, bool, float, string> NotFinite => new()
    {
        { "Level/Outside/玩法对象实例/宝箱_01", false, float.NaN,
            "Level/Outside/玩法对象实例/宝箱_01 (GameplayObjectInstanceCreator): GameplayObjectInstanceConfig.Position.X is not a number where a float is expected." },
        { "Level/Outside/玩法对象实例/宝箱_01", true, float.PositiveInfinity,
            "Level/Outside/玩法对象实例/宝箱_01 (GameplayObjectInstanceCreator): GameplayObjectInstanceConfig.Scale.X is a number beyond the range of a float." },
        { "Level/Middle/固定刷怪点/刷怪组301/第1波/Boss点", false, float.NaN,
            "Level/Middle/固定刷怪点/刷怪组301 (FixedPointRefresh): FixedPointRefresh.Waves[0].Points[0].Position.X is not a number where a float is expected." },
        { "Level/RescuePoint_1/玩法对象实例/救援区域_01/事件状态区域设置/状态1区域", true, float.NegativeInfinity,
            "Level/RescuePoint_1/玩法对象实例/救援区域_01 (LevelEventObjectCreator): LevelEventObjetConfig.StateAreaList[0].Scale.X is a number beyond the range of a float." },
    };

    [Theory]
    [MemberData(nameof(NotFinite))]
    public void A_placement_that_is_not_a_finite_number_fails_the_export_naming_the_marker(string objectPath, bool scale, float x, string expected)
    {
        SampleLevel.Build();
        var placed = SceneObject.Find(objectPath)!.Transform;
        if (scale)
        {
            placed.LocalScale = new Vector3(x, 1, 1);
        }
        else
        {
            // Only X is replaced, so the message can be expected to name X and no other component.
            placed.Position = new Vector3(x, placed.Position.Y, placed.Position.Z);
        }

        var error = Assert.Throws<InvalidDataException>(() => new LevelLayoutExporter().Export(Scenes.Active));

        Assert.Equal(expected, error.Message);
    }

    [Fact]
    public void A_file_that_cannot_be_written_leaves_every_old_file_as_it_was()
    {
        WithWrittenSample(write =>
        {
            var written = write().ToDictionary(p => p, File.ReadAllText);
            // Changes the box's config id from 1 to 7 so that the new export differs from the
            // files on disk; otherwise a file that was overwritten would look untouched.
            Marker<GameplayObjectInstanceCreator>("Level/Outside/玩法对象实例/宝箱_01").GameplayObjectConfigId = 7;
            var blocked = LevelLayoutExporter.TemporaryName(written.Keys.Single(p => p.EndsWith("LevelArea.txt", StringComparison.Ordinal)));
            // A directory standing where the exporter wants its temporary file makes that one
            // write fail on any platform.
            Directory.CreateDirectory(blocked);

            Assert.ThrowsAny<Exception>(() => write());

            Assert.All(written, file => Assert.Equal(file.Value, File.ReadAllText(file.Key)));
            // Temporary names begin with a dot, so this lists them. Only the blocking directory
            // may be left; the exporter has to remove the temporary files it made itself.
            Assert.Equal([blocked], Directory.GetFileSystemEntries(Path.GetDirectoryName(blocked)!, ".*"));
        });
    }

    [Fact]
    public void The_inspector_change_callbacks_change_nothing()
    {
        var templates = SampleLevel.Build();
        var exporter = new LevelLayoutExporter(t => templates.GetValueOrDefault(t));
        // Both exports come from one scene in one engine session, so the instance ids agree and
        // the texts can be compared without renumbering.
        var before = exporter.Export(Scenes.Active).ToFiles();
        foreach (var root in Scenes.Active.GetRootObjects())
        {
            foreach (var point in root.GetComponentsInChildren<RefreshPoint>())
            {
                point.OnEnemyChange();
            }

            foreach (var creator in root.GetComponentsInChildren<GameplayObjectInstanceCreator>())
            {
                creator.OnGameplayObjectConfigIdChanged();
                creator.OnPureViewPrefabChanged();
                creator.OnOverrideMinimapChange();
            }

            foreach (var levelEvent in root.GetComponentsInChildren<LevelEventObjectCreator>())
            {
                // Called with a state and config id that the sample's map does not hold, to show
                // that this call leaves the export alone as well.
                levelEvent.CreateStateArea(2, 7001, levelEvent.Transform);
            }
        }

        Assert.Equal(before, exporter.Export(Scenes.Active).ToFiles());
    }

    /// <summary>
    /// Expects the path and the component to exist; if either is absent, the test stops with a null
    /// reference.
    /// </summary>
    private static T Marker<T>(string path)
        where T : class => SceneObject.Find(path)!.GetComponent<T>()!;

    // Builds the sample and hands the test a way to write it into a fresh content root, deleted afterwards.
    private static void WithWrittenSample(Action<Func<IReadOnlyList<string>>> test)
    {
        var templates = SampleLevel.Build();
        var contentRoot = Path.Combine(Path.GetTempPath(), "layout-tests", Guid.NewGuid().ToString("N"));
        try
        {
            // Each call exports the scene as it is at that moment, so a test can write, change a
            // marker and write again to the same folder.
            test(() => new LevelLayoutExporter(t => templates.GetValueOrDefault(t)).WriteLevel(Scenes.Active, contentRoot, SampleLevel.GameplayName, SampleLevel.Level));
        }
        finally
        {
            if (Directory.Exists(contentRoot))
            {
                Directory.Delete(contentRoot, recursive: true);
            }
        }
    }

    /// <summary>
    /// Passes the template lookup along, so the sign gets its path and the export logs no error for
    /// it.
    /// </summary>
    private static LevelLayout ExportSample()
    {
        var templates = SampleLevel.Build();
        return new LevelLayoutExporter(t => templates.GetValueOrDefault(t)).Export(Scenes.Active);
    }

    /// <summary>
    /// Each file name picks the record type that its text is read into. The line break is added
    /// after the switch, because the exported files end with one and the serializer does not write
    /// it.
    /// </summary>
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
