/*
 * Checks that the save and load hooks run on components and on the records inside them, both when
 * a template sets fields and when an object is cloned. TallyView and TallyRecord leave traces of
 * each call: a counter for saves, and values rebuilt from the stored fields after loading.
 */
using Host.Assets;

namespace Host.Tests.Assets;

public sealed class SerializationHooksTests : AssetTestBase
{
    /// <summary>
    /// Makes the components of this assembly known, so that the type name in the template below can
    /// be resolved.
    /// </summary>
    public SerializationHooksTests() => ComponentTypes.Register(typeof(TallyView).Assembly);

    [Fact]
    public void A_record_and_a_component_rebuild_their_state_after_a_template_set_their_fields()
    {
        UseTemporaryRoot();
        Write(AssetCatalog.DefaultPath, """{ "entries": [ { "address": "Tally", "file": "Assets/Tally.json" } ] }""");
        // The template sets only the stored fields. The hooks must then derive the rest: 1 + 2 + 3
        // gives the sum 6, and the label "t" gives "t!".
        Write("Assets/Tally.json", """
            { "objects": [ { "id": 1, "name": "Tally", "components": [ { "type": "Host.Tests.Assets.TallyView", "id": 2,
              "fields": { "Label": "t", "Tally": { "Items": [1, 2, 3] } } } ] } ] }
            """);

        var template = AssetSystem.LoadAssetAsync<SceneObject>("Tally").WaitForCompletion()!;

        var view = template.GetComponent<TallyView>()!;
        Assert.Equal(6, view.Tally.Sum);
        Assert.Equal("t!", view.Loaded);
    }

    [Fact]
    public void Cloning_saves_the_original_and_loads_the_copy()
    {
        var original = new SceneObject("Tally").AddComponent<TallyView>();
        original.Tally.Items.AddRange([4, 5]);
        original.Tally.Pending = 6;

        // Cloning first calls OnBeforeSave on the original, which moves the pending 6 into its
        // items. The copy then receives 4, 5 and 6 in a record of its own, and OnAfterLoad adds
        // them up to 15.
        var clone = EngineObject.Instantiate(original);

        Assert.Equal([4, 5, 6], original.Tally.Items);
        Assert.NotSame(original.Tally, clone.Tally);
        Assert.Equal([4, 5, 6], clone.Tally.Items);
        Assert.Equal(15, clone.Tally.Sum);
        Assert.Equal(1, original.Saves);
    }
}

public sealed class TallyView : ScriptComponent, ISerializationHooks
{
    public string Label = string.Empty;
    public TallyRecord Tally = new();

    /// <summary>
    /// Not stored or copied; OnAfterLoad derives it from Label, so it is right only if Label is set
    /// first.
    /// </summary>
    [NonSerialized]
    public string Loaded = string.Empty;

    [NonSerialized]
    public int Saves;

    public void OnBeforeSave() => Saves++;

    public void OnAfterLoad() => Loaded = Label + "!";
}

// Stores its items; the sum is rebuilt from them, and a pending item joins them when it is saved.
[Serializable]
public sealed class TallyRecord : ISerializationHooks
{
    public List<int> Items = [];

    /// <summary>
    /// Zero means that nothing is pending.
    /// </summary>
    [NonSerialized]
    public int Pending;

    [NonSerialized]
    public int Sum;

    /// <summary>
    /// Clearing the pending value keeps a second save from adding the same item again.
    /// </summary>
    public void OnBeforeSave()
    {
        if (Pending != 0)
        {
            Items.Add(Pending);
            Pending = 0;
        }
    }

    public void OnAfterLoad() => Sum = Items.Sum();
}
