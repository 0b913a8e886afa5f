/*
 * Checks how HostSerializedDictionary moves its pairs to and from the two parallel lists keyData
 * and valueData, in which equal indexes form a pair. OnBeforeSave fills the lists from the map and
 * OnAfterLoad rebuilds the map from the lists, so edits on one side reach the other only through
 * these calls.
 */
using Game.Foundation;
using Host;
using Host.Testing;

namespace Game.Tests.Foundation;

[Collection(ProcessStateCollection.Name)]
public sealed class HostSerializedDictionaryTests
{
    [Fact]
    public void A_new_dictionary_and_its_lists_are_empty()
    {
        var map = new IntIntSerializedDictionary();

        Assert.Empty(map);
        Assert.Empty(map.keyData);
        Assert.Empty(map.valueData);
    }

    /// <summary>
    /// The keys go in as b, a and must come out in that order, not sorted. The stale key has no
    /// value beside it, so a save that only appended would leave the lists misaligned.
    /// </summary>
    [Fact]
    public void Saving_replaces_the_lists_with_the_pairs_in_enumeration_order()
    {
        var map = new HostSerializedDictionary<string, int> { ["b"] = 2, ["a"] = 1 };
        map.keyData.Add("stale");

        map.OnBeforeSave();

        Assert.Equal(["b", "a"], map.keyData);
        Assert.Equal([2, 1], map.valueData);
    }

    /// <summary>
    /// Key 1 occurs twice, so 30 replaces 10. Key 3 has no fourth value and is dropped, and the
    /// earlier entry 9 disappears because loading replaces the content.
    /// </summary>
    [Fact]
    public void Loading_rebuilds_from_the_pairs_with_later_repeats_winning_and_extras_ignored()
    {
        var map = new IntIntSerializedDictionary { [9] = 9 };
        map.keyData.AddRange([1, 2, 1, 3]);
        map.valueData.AddRange([10, 20, 30]);

        map.OnAfterLoad();

        Assert.Equal(new Dictionary<int, int> { [1] = 30, [2] = 20 }, map);
    }

    [Fact]
    public void Lists_stored_as_null_load_as_empty_and_save_again()
    {
        var map = new HostSerializedDictionary<string, int> { keyData = null!, valueData = null! };

        map.OnAfterLoad();
        map["a"] = 1;
        map.OnBeforeSave();

        Assert.Equal(["a"], map.keyData);
        Assert.Equal([1], map.valueData);
    }

    [Fact]
    public void A_stored_pair_without_a_key_is_skipped_with_a_warning_naming_its_index()
    {
        using var logs = new LogCapture();
        // The null key drops its value 2 along with it, and "c" still gets 3 because pairs are
        // matched by index.
        var map = new HostSerializedDictionary<string, int> { keyData = ["a", null!, "c"], valueData = [1, 2, 3] };

        map.OnAfterLoad();

        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["c"] = 3 }, map);
        var warning = Assert.Single(logs.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains("index 1", warning.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The clone starts with the creator's two pairs. Adding a third to the clone must leave the
    /// creator at two, which a shared dictionary would not.
    /// </summary>
    [Fact]
    public void A_cloned_component_keeps_its_map_and_owns_a_copy()
    {
        using var host = new HeadlessEngine();
        var creator = new SceneObject("Creator").AddComponent<StateAreas>();
        creator.Areas[1] = 4;
        creator.Areas[2] = 5;

        var clone = EngineObject.Instantiate(creator);
        clone.Areas[3] = 6;

        Assert.Equal(new Dictionary<int, int> { [1] = 4, [2] = 5, [3] = 6 }, clone.Areas);
        Assert.Equal(new Dictionary<int, int> { [1] = 4, [2] = 5 }, creator.Areas);
    }

    private sealed class StateAreas : ScriptComponent
    {
        public IntIntSerializedDictionary Areas = new();
    }
}
