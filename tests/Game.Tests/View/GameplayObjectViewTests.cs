/*
 * Checks how GameplayObjectView reads a level's placed object records from JSON and finds them by
 * instance id. Tests write level files into a private copy of the content, then attach the view to
 * a gameplay instance for that level and query it. A missing file and a broken one both give an
 * empty view, but only the broken one is logged.
 */
using Game.Gameplay;
using Game.View;
using Host;
using Host.Testing;

namespace Game.Tests.View;

[Collection(ProcessStateCollection.Name)]
public sealed class GameplayObjectViewTests : IDisposable
{
    private readonly HeadlessEngine _host = new();
    private readonly ContentCopy _content = new();

    public void Dispose()
    {
        _host.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void The_view_indexes_the_levels_placed_object_records_by_instance_id_a_later_record_replacing_an_earlier()
    {
        WriteLevel("Twice", """{ "ConfigList": [ { "InstanceId": 7, "PureViewPrefabPath": "first" }, { "InstanceId": 7, "PureViewPrefabPath": "second" }, { "InstanceId": 8, "GameplayObjectConfigId": 1 } ] }""");

        var objects = Load("Twice");

        // Three records with two distinct ids leave two entries, and id 7 keeps the record that
        // comes last in the file.
        Assert.Equal(2, objects.Count);
        Assert.Equal("second", objects.GetInstanceConfig(7)!.PureViewPrefabPath);
        Assert.Equal(1, objects.GetInstanceConfig(8)!.GameplayObjectConfigId);
        Assert.Null(objects.GetInstanceConfig(9));
        Assert.Equal("Prefabs/View/guide_sign", Load(LevelScene.Level).GetInstanceConfig(84)!.PureViewPrefabPath);
    }

    [Fact]
    public void A_level_without_the_file_has_no_records_and_a_malformed_one_is_logged_with_its_path()
    {
        // The id is text where a number is needed, and that one bad record costs the level all its
        // records.
        WriteLevel("Broken", """{ "ConfigList": [ { "InstanceId": "seven" } ] }""");

        Assert.Equal(0, Load("NoSuchLevel").Count);
        Assert.Equal(0, Load("Broken").Count);
        // Single also proves that the missing file of NoSuchLevel logged no error.
        var error = Assert.Single(_host.Logs.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains("DisasterRoad/Broken/GameplayObjectInstanceConfig.json", error.Message, StringComparison.Ordinal);
    }

    private static GameplayObjectView Load(string level)
    {
        var instance = new ViewGameplayInstance("DisasterRoad", level);
        return instance.AttachComponent<GameplayObjectView>()!;
    }

    // Written before the resource manager starts, so its catalog knows the file.
    private void WriteLevel(string level, string json)
    {
        // The path comes from the game's own helper, so the file lands where the view looks for
        // it.
        string path = Path.Combine(_content.Root, GameplayHelper.GetGameplayObjectInstanceConfigJson("DisasterRoad", level));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
        ContentCopy.Initialize();
    }
}
