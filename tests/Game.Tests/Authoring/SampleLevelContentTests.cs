/*
 * Guards the sample level's layout files under the repository's content folder. One test builds
 * the sample scene, exports its markers in memory and compares the result with the files on disk,
 * or first overwrites those files when the environment variable asks for it. The other reads the
 * files back and looks up the ids and names they hold in the sample tables, so a level cannot
 * refer to a missing row. Both find the files through the same folder property.
 */
using Game.Gameplay;
using Game.Tests.Tables;
using Game.Tools.Authoring;
using Gameplay;
using Gameplay.Server;
using Gameplay.Server.DisasterRoad;
using Host;
using Host.Testing;

namespace Game.Tests.Authoring;

[Collection(ProcessStateCollection.Name)]
public sealed class SampleLevelContentTests
{
    // Set to 1 to write the sample scene's export over the committed files instead of comparing.
    private const string WriteVariable = "LAYOUT_WRITE_SAMPLE";

    private static string LevelFolder =>
        Path.Combine(SampleTables.RepositoryRoot, "content", GameplayHelper.GetServerResourceRoot(SampleLevel.GameplayName, SampleLevel.Level));

    [Fact]
    public void The_committed_sample_level_is_what_the_markers_of_its_scene_export()
    {
        using var host = new HeadlessEngine();
        var templates = SampleLevel.Build();
        // The exporter resolves templates through this lookup, and a template that the sample
        // build does not hold comes back as the default value.
        var exporter = new LevelLayoutExporter(t => templates.GetValueOrDefault(t));
        var files = SampleLevel.Files(exporter, Scenes.Active);
        if (Environment.GetEnvironmentVariable(WriteVariable) == "1")
        {
            // Writing does not end the test: the comparison below then runs against the files just
            // written. The area sample data is written separately, from the last entry of the
            // list, so that entry must stay last.
            exporter.WriteLevel(Scenes.Active, Path.Combine(SampleTables.RepositoryRoot, "content"), SampleLevel.GameplayName, SampleLevel.Level);
            File.WriteAllText(Path.Combine(LevelFolder, GameplayHelper.AreaSamplePosDataFileName), files[^1].Text);
        }

        // Both sides pass through the same renumbering, so the comparison is between renumbered
        // texts and not the raw ones.
        var exported = InstanceIdNumbering.Renumber(files);
        var committed = InstanceIdNumbering.Renumber(
            Directory.GetFiles(LevelFolder).Select(path => (Path.GetFileName(path), File.ReadAllText(path))));

        // Comparing the names first reports a missing or surplus file and makes the lookup in the
        // loop certain to find its key.
        Assert.Equal(exported.Keys.Order(), committed.Keys.Order());
        foreach (var (fileName, text) in exported)
        {
            // After changing the sample scene, rerun this test with LAYOUT_WRITE_SAMPLE=1.
            Assert.Equal(text, committed[fileName]);
        }
    }

    [Fact]
    public void The_committed_sample_level_names_only_rows_that_the_tables_have()
    {
        var tables = SampleTables.Build();
        var objects = Read<GameplayObjectInstanceConfigList>(GameplayHelper.GameplayObjectInstanceConfigFileName).ConfigList;
        var spawns = Read<ObjectSpwanConfigs>(GameplayHelper.GameplayObjectSpawnConfigFileName).Configs;
        var events = Read<LevelEventConfigList>(GameplayHelper.LevelEventConfigFileName).ConfigList;
        var areas = Read<DisasterRoadAreaConfigList>(GameplayHelper.LevelAreaFileName).ConfigList;
        var groups = Read<FixedPointRefreshConfigs>(GameplayHelper.FixPointRefreshEnemyFileName).Configs;

        // An object with config id 0 is left out of the check, but an id of 0 in an event's area
        // list would still be looked up.
        var objectIds = objects.Where(o => o.GameplayObjectConfigId != 0).Select(o => o.GameplayObjectConfigId)
            .Concat(events.SelectMany(e => e.StateAreaList ?? []).Select(z => z.GameplayObjectConfigId));
        Assert.All(objectIds, id => Assert.NotNull(tables.GameplayObjectTable.GetOrDefault(id)));
        Assert.All(spawns, s => Assert.NotNull(tables.Drop.GetOrDefault(s.DropConfigId)));
        Assert.All(events, e => Assert.Equal(e.EventStateConfigArray!.Length, tables.LevelEventTable.GetEventStates(e.EventId).Count));
        Assert.All(areas, a => Assert.NotNull(tables.Area.GetAreaConfig(SampleLevel.Level, a.AreaName!)));
        Assert.All(groups.SelectMany(g => g.Waves!).SelectMany(w => w.Points!), p => Assert.NotNull(tables.DB_EnemyConfig.GetOrDefault(p.EnemyId)));
        // Exactly one area may have this target; none or two would fail here.
        var rescue = Assert.Single(areas, a => a.RescuePointTarget == RescuePointTarget.ReachEventState);
        Assert.Contains(tables.LevelEventTable.GetEventStates(rescue.EventId), s => s.StateId == rescue.EventStateId);
    }

    private static T Read<T>(string fileName) => LayoutJson.Deserialize<T>(File.ReadAllText(Path.Combine(LevelFolder, fileName)));
}
