using Velmora;

namespace Framework.Tests.Collections;

public sealed class VelmoraMultiDictionaryTests
{
    [Fact]
    public void Keys_keep_their_values_in_runs_closed_by_a_terminal()
    {
        var (map, list) = MakeKkj();

        Assert.Equal(new[] { "a", "b", null, "c", null }, list.ToArray());
        Assert.Equal(2, map["k"].Count);
        Assert.Equal(new[] { "a", "b" }, map["k"].ToArray());
        Assert.Equal(2, map.Count);
    }

    [Fact]
    public void Removing_values_moves_the_range_and_drops_an_empty_key_with_its_terminal()
    {
        var (map, list) = MakeKkj();

        Assert.True(map.Remove("k", "a"));
        Assert.Equal("b", map["k"].First!.Value);
        Assert.Equal(1, map["k"].Count);

        Assert.True(map.Remove("k", "b"));
        Assert.False(map.Contains("k"));
        Assert.Equal(1, map.Count);
        Assert.Equal(new[] { "c", null }, list.ToArray());
    }

    [Fact]
    public void Removing_an_absent_value_changes_nothing_and_equal_values_go_one_at_a_time()
    {
        var (map, list) = MakeKkj();
        map.Add("j", "c");

        Assert.False(map.Remove("k", "z"));
        Assert.False(map.Remove("absent", "a"));
        Assert.True(map.Remove("j", "c"));

        Assert.Equal(new[] { "a", "b", null, "c", null }, list.ToArray());
        Assert.True(map.Contains("j", "c"));
        Assert.False(map.Contains("absent", "c"));
    }

    [Fact]
    public void Absent_key_gives_an_invalid_empty_range()
    {
        var map = new VelmoraMultiDictionary<string, string>();

        Assert.False(map["none"].IsValid);
        Assert.Equal(0, map["none"].Count);
        Assert.False(map.TryGetValue("none", out _));
    }

    [Fact]
    public void RemoveAll_and_Clear_forget_keys_and_cache_their_nodes()
    {
        var (map, list) = MakeKkj();

        Assert.True(map.RemoveAll("k"));
        Assert.False(map.RemoveAll("k"));
        Assert.Equal(new[] { "c", null }, list.ToArray());
        Assert.Equal(3, list.CachedNodeCount);

        map.Clear();
        Assert.Equal(0, map.Count);
        Assert.Empty(list);
        Assert.Equal(5, list.CachedNodeCount);
    }

    [Fact]
    public void Enumerates_key_range_pairs()
    {
        var (map, _) = MakeKkj();

        var pairs = map.Select(pair => (pair.Key, pair.Value.Count)).ToArray();

        Assert.Equal(new[] { ("k", 2), ("j", 1) }, pairs);
    }

    [Fact]
    public void Churn_allocates_nothing_after_warm_up()
    {
        var map = new VelmoraMultiDictionary<string, object>();
        var values = new[] { new object(), new object(), new object() };
        Churn(map, values);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            Churn(map, values);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static void Churn(VelmoraMultiDictionary<string, object> map, object[] values)
    {
        foreach (var value in values)
        {
            map.Add("k", value);
            map.Add("j", value);
        }

        foreach (var pair in map)
        {
            foreach (var value in pair.Value)
            {
                _ = value ?? throw new InvalidOperationException("a run held a terminal value");
            }
        }

        map.Remove("k", values[0]);
        map.Remove("k", values[2]);
        map.Remove("k", values[1]);
        map.RemoveAll("j");
    }

    private static (VelmoraMultiDictionary<string, string> Map, VelmoraLinkedList<string> List) MakeKkj()
    {
        var map = new VelmoraMultiDictionary<string, string>();
        map.Add("k", "a");
        map.Add("k", "b");
        map.Add("j", "c");
        return (map, SharedList(map));
    }

    // The shared list is private; the runs are observed through it to check the layout the messages rely on.
    private static VelmoraLinkedList<string> SharedList(VelmoraMultiDictionary<string, string> map) =>
        (VelmoraLinkedList<string>)typeof(VelmoraMultiDictionary<string, string>)
            .GetField("m_LinkedList", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
            .GetValue(map)!;
}
