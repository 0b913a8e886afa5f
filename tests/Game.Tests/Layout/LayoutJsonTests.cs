/*
 * Pins down the JSON form of the level layout records, in both directions. The writing tests fix
 * member names, their order and the form of vectors and enumerations; the reading tests fix
 * defaults, exact name matching and the errors for unusable values. Error tests pass a file name
 * along with the text and expect it at the front of the message, followed by the path of the bad
 * member. One test reads the shipped level files to tie each file name to its root record.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Gameplay;
using Gameplay.Server;
using Gameplay.Server.DisasterRoad;
using RuntimePoint = Gameplay.Server.DisasterRoad.RefreshPoint;
using RuntimeRefresh = Gameplay.Server.DisasterRoad.FixedPointRefresh;
using RuntimeRefreshType = Gameplay.Server.DisasterRoad.FixPointRefreshType;

namespace Game.Tests.Layout;

public sealed class LayoutJsonTests
{
    [Fact]
    public void A_record_is_written_with_its_field_names_vectors_as_components_and_enumerations_as_numbers()
    {
        // Several members are left unset on purpose: the list of keys below shows that defaults
        // and nulls are written too.
        var record = new GameplayObjectInstanceConfig
        {
            Position = new Vector3(1, 2.5f, -3),
            Rotation = new Quaternion(0, 0.70710677f, 0, 0.70710677f),
            Scale = Vector3.One,
            InstanceId = 42,
            IndicatorType = IndicatorType.TreasureBox,
        };

        var json = JsonNode.Parse(LayoutJson.Serialize(record))!.AsObject();

        // The comparison is ordered, so moving a member in the record changes the file format and
        // fails here.
        Assert.Equal(
            ["Position", "Rotation", "Scale", "InstanceId", "GameplayObjectConfigId", "PureViewPrefabPath", "IsIndicator", "VisibleOnInit",
             "IndicatorType", "OverrideMinimapConfig", "MiniMapIconPath", "MinimapLevelLimit"],
            json.Select(m => m.Key));
        Assert.Equal("""{"X":1,"Y":2.5,"Z":-3}""", json["Position"]!.ToJsonString());
        Assert.Equal("""{"X":0,"Y":0.70710677,"Z":0,"W":0.70710677}""", json["Rotation"]!.ToJsonString());
        Assert.Equal(3, json["IndicatorType"]!.GetValue<int>());
        // The indexer gives null both for a JSON null and for a missing key; the key list above
        // proves that the key is there.
        Assert.Null(json["PureViewPrefabPath"]);
    }

    /// <summary>
    /// Pairs an empty instance of each record with its member names in written order. A member
    /// added to a record has to be added here as well, in its place.
    /// </summary>
    public static TheoryData<object, string[]> Records => new()
    {
        { new GameplayObjectInstanceConfigList(), ["ConfigList"] },
        { new ObjectSpwanConfigs(), ["Configs"] },
        {
            new ObjectSpwanConfig(),
            ["ObjectSpawnType", "DropConfigId", "StartSpawnDelay", "Count", "SpawnInterval", "SpawnOutOfView", "ObjectInstanceUniqueId", "UniqueId", "Position", "Rotation"]
        },
        { new LevelEventConfigList(), ["ConfigList"] },
        { new LevelEventObjetConfig(), ["EventId", "GameplayObjectInstanceIdInEditor", "EventStateConfigArray", "StateAreaList"] },
        { new LevelEventStateConfig(), ["AnimationName", "AnimationTransitionTime", "EnableCollider"] },
        { new StateAreaInfo(), ["StateId", "GameplayObjectConfigId", "Position", "Rotation", "Scale"] },
        { new DisasterRoadAreaConfigList(), ["ConfigList"] },
        {
            new DisasterRoadAreaConfig(),
            ["AreaName", "AreaType", "EnableReset", "RelateRefreshEnemyIdList", "RelateLevelEventIdList", "RelateGuideObjectInstanceIdList",
             "RelateGameplayObjectInstanceIdInEditorList", "RescuePointTarget", "RefreshEnemyId", "EventId", "EventStateId", "MissionId", "ShowWaveTip",
             "ShowWaveRefreshGroupId"]
        },
        { new FixedPointRefreshConfigs(), ["Configs"] },
        { new RuntimeRefresh(), ["RefreshType", "AssociateAreaName", "UniqueId", "Waves"] },
        { new RefreshWaveConfig(), ["StartTime", "IsAdvanced", "Delay", "Repeat", "Period", "Points"] },
        { new RuntimePoint(), ["EnemyId", "Count", "Interval", "IsGameplayObject", "Position", "Rotation"] },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Every_record_and_file_root_is_written_with_its_members_in_order(object record, string[] members)
    {
        // The static type is object, so the runtime type is passed explicitly to have the record's
        // own members written.
        var json = JsonNode.Parse(JsonSerializer.Serialize(record, record.GetType(), LayoutJson.Options))!.AsObject();

        Assert.Equal(members, json.Select(m => m.Key));
    }

    [Fact]
    public void Absent_members_leave_the_defaults_of_a_new_record()
    {
        var objects = LayoutJson.Deserialize<GameplayObjectInstanceConfigList>("""{ "ConfigList": [ { "InstanceId": 5, "Position": { "X": 4 } } ] }""");
        var record = Assert.Single(objects.ConfigList);
        Assert.Equal(5, record.InstanceId);
        // A partial vector is accepted: only X is given, so Y and Z stay 0.
        Assert.Equal(new Vector3(4, 0, 0), record.Position);
        // The default rotation is all zeros, not Quaternion.Identity, so a reader of such a record
        // cannot take it for a valid "no rotation".
        Assert.Equal(default, record.Rotation);
        Assert.Null(record.PureViewPrefabPath);
        Assert.False(record.VisibleOnInit);

        var group = Assert.Single(LayoutJson.Deserialize<FixedPointRefreshConfigs>("""{ "Configs": [ {} ] }""").Configs);
        // Absent members differ by field: the area name becomes an empty string while Waves stays
        // null, so code using Waves must check for null.
        Assert.Equal(string.Empty, group.AssociateAreaName);
        Assert.Null(group.Waves);

        var area = Assert.Single(LayoutJson.Deserialize<DisasterRoadAreaConfigList>("""{ "ConfigList": [ { "AreaName": "Middle" } ] }""").ConfigList);
        Assert.Null(area.RelateGameplayObjectInstanceIdInEditorList);

        var levelEvent = Assert.Single(LayoutJson.Deserialize<LevelEventConfigList>("""{ "ConfigList": [ { "EventId": 1 } ] }""").ConfigList);
        Assert.Null(levelEvent.StateAreaList);
        Assert.Null(levelEvent.EventStateConfigArray);

        // An empty root object still gives a list, not null.
        Assert.Empty(LayoutJson.Deserialize<ObjectSpwanConfigs>("{}").Configs);
    }

    [Fact]
    public void Numbers_of_an_enumeration_that_name_no_member_survive_a_round_trip()
    {
        // A group marker's "EnterCollider" is exported as 2, which the game's enumeration does not name.
        const string text = """{"Configs":[{"RefreshType":2,"AssociateAreaName":"A","UniqueId":7,"Waves":[]}]}""";
        var configs = LayoutJson.Deserialize<FixedPointRefreshConfigs>(text);

        Assert.Equal((RuntimeRefreshType)2, configs.Configs[0].RefreshType);
        // Both sides are parsed and written again, so that only content is compared and not
        // indentation.
        Assert.Equal(JsonNode.Parse(text)!.ToJsonString(), JsonNode.Parse(LayoutJson.Serialize(configs))!.ToJsonString());
    }

    [Fact]
    public void Chinese_names_are_written_as_they_are()
    {
        var text = LayoutJson.Serialize(new DisasterRoadAreaConfig { AreaName = "加油站" });

        Assert.Contains("\"AreaName\": \"加油站\"", text, StringComparison.Ordinal);
    }

    /// <summary>
    /// The cases are a vector given as an array, a quoted number, an enumeration given by name, a
    /// fraction for an integer, text that breaks off, and a root of null, which must throw instead
    /// of returning null.
    /// </summary>
    [Theory]
    [InlineData("""{ "ConfigList": [ { "Position": [1, 2, 3] } ] }""", "vector must be an object")]
    [InlineData("""{ "ConfigList": [ { "Rotation": { "W": "1" } } ] }""", "\"W\" must be a number")]
    [InlineData("""{ "ConfigList": [ { "IndicatorType": "Boss" } ] }""", "IndicatorType")]
    [InlineData("""{ "ConfigList": [ { "InstanceId": 1.5 } ] }""", "InstanceId")]
    [InlineData("""{ "ConfigList": [ { "InstanceId": 1 } """, "ConfigList")]
    [InlineData("null", "null")]
    public void Malformed_text_fails_naming_what_was_wrong(string text, string expected)
    {
        // ThrowsAny accepts subclasses, which is needed because the reader throws a type derived
        // from JsonException for broken syntax.
        var e = Assert.ThrowsAny<JsonException>(() => LayoutJson.Deserialize<GameplayObjectInstanceConfigList>(text));

        // The expected word may stand in the message or only in the path, so the two are searched
        // together.
        Assert.Contains(expected, e.Message + e.Path, StringComparison.Ordinal);
    }

    // Each level file's reader, by the file's name.
    private static readonly Dictionary<string, Func<string, string, object>> Readers = new()
    {
        ["GameplayObjectInstanceConfig.json"] = LayoutJson.Deserialize<GameplayObjectInstanceConfigList>,
        ["GameplayObjectSpawnConfig.json"] = LayoutJson.Deserialize<ObjectSpwanConfigs>,
        ["LevelEvent.json"] = LayoutJson.Deserialize<LevelEventConfigList>,
        ["LevelArea.txt"] = LayoutJson.Deserialize<DisasterRoadAreaConfigList>,
        ["FixPointRefreshEnemy.json"] = LayoutJson.Deserialize<FixedPointRefreshConfigs>,
    };

    /// <summary>
    /// Each case gives a file, its text and the start of the expected message. Some are nulls
    /// inside lists, or in place of a list or string, named by a path with indexes from zero.
    /// Others are numbers too large for a float, whose limit is about 3.4e38: 1e39 and -1e39 exceed
    /// it, and 1e308 does too although it fits a double. Such numbers would otherwise turn into
    /// infinity.
    /// </summary>
    public static TheoryData<string, string, string> Unusable => new()
    {
        { "GameplayObjectSpawnConfig.json", """{"Configs":[null]}""", "$.Configs[0]: null where a ObjectSpwanConfig is expected" },
        { "GameplayObjectInstanceConfig.json", """{"ConfigList":[null]}""", "$.ConfigList[0]: null" },
        { "GameplayObjectInstanceConfig.json", """{"ConfigList":null}""", "$.ConfigList: null where a list of GameplayObjectInstanceConfig is expected" },
        { "FixPointRefreshEnemy.json", """{"Configs":[{"Waves":[null]}]}""", "$.Configs[0].Waves[0]: null" },
        { "FixPointRefreshEnemy.json", """{"Configs":[{"Waves":[{"Points":[null]}]}]}""", "$.Configs[0].Waves[0].Points[0]: null" },
        { "FixPointRefreshEnemy.json", """{"Configs":[{"AssociateAreaName":null}]}""", "$.Configs[0].AssociateAreaName: null where a String" },
        { "LevelEvent.json", """{"ConfigList":[{"EventStateConfigArray":[null]}]}""", "$.ConfigList[0].EventStateConfigArray[0]: null" },
        { "LevelEvent.json", """{"ConfigList":[{"StateAreaList":[null]}]}""", "$.ConfigList[0].StateAreaList[0]: null" },
        { "LevelArea.txt", """{"ConfigList":[null]}""", "$.ConfigList[0]: null" },
        { "GameplayObjectSpawnConfig.json", """{"Configs":[{"Position":{"Y":1e308}}]}""", "$.Configs[0].Position.Y: a number beyond the range of a float" },
        { "GameplayObjectSpawnConfig.json", """{"Configs":[{"StartSpawnDelay":1e39}]}""", "$.Configs[0].StartSpawnDelay: a number beyond the range of a float" },
        { "LevelEvent.json", """{"ConfigList":[{"StateAreaList":[{"Rotation":{"W":-1e39}}]}]}""", "$.ConfigList[0].StateAreaList[0].Rotation.W: a number beyond" },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_value_the_game_cannot_use_is_refused_naming_the_file_and_the_member(string fileName, string text, string expected)
    {
        // The name is used twice: to choose the reader, and as the second argument that the error
        // message must quote.
        var e = Assert.ThrowsAny<JsonException>(() => Readers[fileName](text, fileName));

        Assert.Contains($"'{fileName}': {expected}", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_level_file_is_read_as_the_root_record_its_name_gives_and_another_name_is_refused()
    {
        // Members the file does not name are left alone, so a file read as the wrong kind would load empty unnoticed.
        string folder = Path.Combine(Repository.Content, GameplayHelper.GetServerResourceRoot("DisasterRoad", "DisasterRoad_Level01"));
        // Every name in LevelFileNames must exist in this shipped level, or ReadAllText throws
        // before anything is compared.
        var roots = GameplayHelper.LevelFileNames.ToDictionary(n => n, n => LayoutJson.DeserializeFile(n, File.ReadAllText(Path.Combine(folder, n))).GetType());

        Assert.Equal(typeof(GameplayObjectInstanceConfigList), roots[GameplayHelper.GameplayObjectInstanceConfigFileName]);
        Assert.Equal(typeof(ObjectSpwanConfigs), roots[GameplayHelper.GameplayObjectSpawnConfigFileName]);
        Assert.Equal(typeof(LevelEventConfigList), roots[GameplayHelper.LevelEventConfigFileName]);
        Assert.Equal(typeof(DisasterRoadAreaConfigList), roots[GameplayHelper.LevelAreaFileName]);
        Assert.Equal(typeof(FixedPointRefreshConfigs), roots[GameplayHelper.FixPointRefreshEnemyFileName]);
        Assert.Equal(typeof(Game.Gameplay.DisasterRoad.Areas.AreaSamplePosData), roots[GameplayHelper.AreaSamplePosDataFileName]);
        // The text is valid JSON, so the refusal can only come from the unknown file name.
        Assert.Throws<ArgumentException>(() => LayoutJson.DeserializeFile("Level.json", "{}"));
    }

    [Fact]
    public void A_lone_surrogate_in_the_text_is_refused_naming_the_file()
    {
        // Not a theory case: the test runner's serialization of theory data replaces a lone surrogate.
        var e = Assert.ThrowsAny<JsonException>(() => LayoutJson.Deserialize<DisasterRoadAreaConfigList>("{\"ConfigList\":[{\"AreaName\":\"\ud800\"}]}", "LevelArea.txt"));

        // The position counts characters from zero: {"ConfigList":[{"AreaName":" takes up 0 to 27,
        // which puts the surrogate at 28. The path is only $ because the check concerns the text
        // as a whole, not a member.
        Assert.Equal("'LevelArea.txt': $: a lone surrogate at character 28", e.Message);
    }

    [Fact]
    public void Errors_of_the_mapping_and_of_the_converters_name_the_file_and_the_path()
    {
        // Count fails in the serializer's own number mapping, Position in the vector converter.
        // The two kinds of error build their messages differently, so both are tried.
        var mapping = Assert.ThrowsAny<JsonException>(() => LayoutJson.Deserialize<ObjectSpwanConfigs>("""{"Configs":[{"Count":"x"}]}""", "Spawns.json"));
        var converter = Assert.ThrowsAny<JsonException>(() => LayoutJson.Deserialize<ObjectSpwanConfigs>("""{"Configs":[{"Position":[]}]}""", "Spawns.json"));

        Assert.StartsWith("'Spawns.json': ", mapping.Message, StringComparison.Ordinal);
        // Here the path comes in the serializer's own "Path:" suffix, whereas the converter's
        // error has it right after the file name.
        Assert.Contains("Path: $.Configs[0].Count", mapping.Message, StringComparison.Ordinal);
        Assert.StartsWith("'Spawns.json': $.Configs[0].Position: A vector must be an object", converter.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Member_names_are_matched_exactly()
    {
        var record = Assert.Single(LayoutJson.Deserialize<GameplayObjectInstanceConfigList>("""{ "ConfigList": [ { "instanceId": 3, "Position": { "x": 1 } } ] }""").ConfigList);

        // A name in the wrong case counts as unknown and is skipped without an error, so the value
        // silently stays at its default. This holds for the components of a vector as well: "x"
        // does not set X.
        Assert.Equal(0, record.InstanceId);
        Assert.Equal(Vector3.Zero, record.Position);
    }
}
