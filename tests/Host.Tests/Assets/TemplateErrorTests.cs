/*
 * Checks that a faulty template document is refused with an AssetLoadException that names the
 * file, the place and the fault. The Panel and Fields helpers wrap a fragment of JSON into a
 * document with one root object, the tests write it under Resources of a temporary root, and
 * BuiltinResources.Load reads it. Beyond the message, the tests look for side effects: objects
 * left in the active scene and components woken, counted by the static PanelView.AwakeTotal.
 */
using Host.Assets;

namespace Host.Tests.Assets;

public sealed class TemplateErrorTests : AssetTestBase
{
    /// <summary>
    /// The wake counter is shared by the whole process, so it is set to zero before each test;
    /// otherwise wakes from other tests would fail the checks for zero.
    /// </summary>
    public TemplateErrorTests()
    {
        UseTemporaryRoot();
        ComponentTypes.Register(typeof(PanelView).Assembly);
        PanelView.AwakeTotal = 0;
    }

    /// <summary>
    /// In the helpers the root has id 1 and its PanelView id 10. So "ref" 99 names nothing, "ref"
    /// 10 names a component of the wrong type, and a child with id 1 is a duplicate. Numbers fail
    /// at different limits: 1e400 exceeds a double, 1e39 fits a double but not a float, and 1e20
    /// exceeds an int. Where a row passes its own "components" to Panel, the member appears twice,
    /// and the expected text describes the later one.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "{ \"objects\": [ ", "invalid JSON at line" },
        { "{}", "an \"objects\" array" },
        { "{ \"objects\": [ {}, {} ] }", "exactly one root object, not 2" },
        { Panel("\"components\": [ { \"type\": \"Nope\" } ]"), "'Nope' is not a component type" },
        { Panel("\"components\": [ { \"type\": \"Host.Assets.TextAsset\" } ]"), "'Host.Assets.TextAsset' is not a component type" },
        { Panel("\"components\": [ { \"type\": \"System.String\" } ]"), "'System.String' is not a component type" },
        { Fields("\"Nope\": 1"), "PanelView has no serialized field \"Nope\"" },
        { Fields("\"_unmarked\": 1"), "PanelView has no serialized field \"_unmarked\"" },
        { Fields("\"Score\": \"x\""), "Score: expected a number" },
        { Fields("\"Score\": 1e20"), "out of range for a Int32" },
        { Fields("\"Score\": 1.5"), "1.5 is not a whole number" },
        { Fields("\"Mode\": \"Sideways\""), "\"Sideways\" is not a PanelMode" },
        { Fields("\"Badge\": { \"ref\": 99 }"), "\"ref\" 99 is not the id" },
        { Fields("\"Badge\": { \"ref\": 10 }"), "\"ref\" 10 is a PanelView, not a Badge" },
        { Fields("\"Icon\": { \"asset\": \"Nope\" }"), "no Sprite at the address \"Nope\"" },
        { Fields("\"Icon\": { \"asset\": \"\\u0000\" }"), "no Sprite at the address" },
        { Fields("\"Offset\": [1, 2, 3, 4]"), "a Vector3 has 3 values, not 4" },
        { Fields("\"Plain\": { \"X\": 1 }"), "the class PlainRecord must be marked [Serializable]" },
        { Panel("\"children\": [ { \"id\": 1 } ]"), "the id 1 is used twice" },
        { Panel("\"layer\": \"NoSuchLayer\""), "nor a defined layer name" },
        { "{\"objects\":[{\"\\xff\":1}]}", "invalid UTF-8 at byte 14 (line 1)" },
        { "{\"objects\":[{\"name\":\"\\ud800\"}]}", "document.objects[0].name: the string is not valid text" },
        { "{\"objects\":[{\"\\udc00\":1}]}", "document.objects[0]: a member name is not valid text" },
        { Fields("\"Offset\": [1, 1e400, 3]"), "document.objects[0].components[0].fields.Offset[1]: the number 1e400 is beyond the range" },
        { Fields("\"Speed\": 1e39"), "fields.Speed: 1e39 is out of range for a Single" },
        { "{\"objects\":[{\"id\":\"\"}]}", "\"id\" must be a whole number" },
        { "{\"objects\":[{\"id\":[]}]}", "\"id\" must be a whole number" },
        { Fields("\"Badge\": { \"ref\": {} }"), "\"ref\" {} is not the id" },
        { Panel("\"components\": [ { \"type\": \"Host.UI.RectangleTransform\" }, { \"type\": \"Host.UI.RectangleTransform\" } ]"),
            "components[1] (RectangleTransform): the object has a RectangleTransform already" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_malformed_template_fails_naming_the_file_and_the_fault_and_leaves_nothing_behind(string document, string expected)
    {
        // WriteBytes turns the "\xff" of one row into a raw byte. In {"objects":[{" that byte
        // follows 14 others, hence "byte 14" counted from zero.
        var file = WriteBytes("Resources/Bad.json", document);
        var rootsBefore = Scenes.Active.RootCount;

        var error = Assert.Throws<AssetLoadException>(() => BuiltinResources.Load<SceneObject>("Bad"));

        Assert.Contains(file, error.Message);
        Assert.Contains(expected, error.Message);
        // The fault may be found after some objects have been built, so the root count must be as
        // it was before the load.
        Assert.Equal(rootsBefore, Scenes.Active.RootCount);
        // Two frames give any wake that was put off until later the chance to run before the
        // counter is read.
        Host.RunFrames(2);
        Assert.Equal(0, PanelView.AwakeTotal);
    }

    [Fact]
    public void The_place_of_a_fault_is_named_by_its_path_in_the_document()
    {
        // The fault sits in a component of a child, so the expected path has to combine indexes,
        // object names, the component type and the field name.
        Write("Resources/Deep.json", Panel("\"children\": [ { \"name\": \"Child\", \"components\": [ { \"type\": \"Badge\", \"fields\": { \"Text\": 3 } } ] } ]"));

        var error = Assert.Throws<AssetLoadException>(() => BuiltinResources.Load<SceneObject>("Deep"));

        Assert.Contains("objects[0] 'Panel'.children[0] 'Child'.components[0] (Badge).fields.Text: expected a string", error.Message);
    }

    [Fact]
    public void Templates_that_name_each_other_as_assets_fail_instead_of_recursing()
    {
        // Loading Ping needs Pong for its Header, and Pong needs Ping again while Ping is still
        // being loaded. Without a check for this the loader would recurse until the stack ran out.
        Write("Resources/Ping.json", Fields("\"Header\": { \"asset\": \"Pong\" }"));
        Write("Resources/Pong.json", Fields("\"Header\": { \"asset\": \"Ping\" }"));

        var error = Assert.Throws<AssetLoadException>(() => BuiltinResources.Load<SceneObject>("Ping"));

        Assert.Contains("refers to itself through asset references (Ping.json -> Pong.json -> Ping.json)", error.Message);
        // A further load must answer as usual after the refused cycle: a path with no file gives
        // null and not another cycle error.
        Assert.Null(BuiltinResources.Load<TextAsset>("Nothing"));
        Assert.Equal(0, PanelView.AwakeTotal);
    }

    // A root with a woken-on-clone component (id 10) before the part under test.
    private static string Panel(string rest) =>
        "{ \"objects\": [ { \"id\": 1, \"name\": \"Panel\", \"components\": [ { \"type\": \"PanelView\", \"id\": 10 } ], " + rest + " } ] }";

    /// <summary>
    /// Pastes the fragment unchanged into the fields of the PanelView with id 10, so a reference to
    /// 10 points back at the component being read.
    /// </summary>
    private static string Fields(string fields) =>
        "{ \"objects\": [ { \"id\": 1, \"name\": \"Panel\", \"components\": [ { \"type\": \"PanelView\", \"id\": 10, \"fields\": { " + fields + " } } ] } ] }";
}
