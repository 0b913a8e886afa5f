/*
 * Feeds the same keys to a RowMap and to a Dictionary and requires the same rows, order, lookups
 * and error messages from both. The theory runs integer key sets that differ in spacing, sign and
 * number against the starting capacity. The fact uses string keys for the calls that must fail.
 */
using Game.Tables.Core;

namespace Game.Tests.Tables;

// A map table's rows by key, held to what the class library's dictionary does with the same keys.
public sealed class RowMapTests
{
    public static TheoryData<string, int, int[]> KeySets => new()
    {
        { "keys in steps of 1024, which share their low bits", 16, [.. Enumerable.Range(0, 500).Select(i => i * 1024)] },
        { "more keys than the room made for them", 3, [.. Enumerable.Range(0, 5000).Select(i => 100_000 + (i * 7))] },
        { "negative, zero and extreme keys", 0, [-1, 0, int.MinValue, int.MaxValue, 1, -1024] },
        { "no key", 0, [] },
    };

    [Theory]
    [MemberData(nameof(KeySets))]
    public void Holds_the_rows_of_a_dictionary_in_the_order_they_were_added(string what, int capacity, int[] keys)
    {
        var map = new RowMap<int, string>(capacity);
        var expected = new Dictionary<int, string>();
        foreach (int key in keys)
        {
            map.Add(key, "row " + key);
            expected.Add(key, "row " + key);
        }

        // SequenceEqual compares pair by pair, so this pins the enumeration order as well as the
        // content. A Dictionary that has only been added to yields its pairs in insertion order in
        // practice.
        Assert.True(expected.SequenceEqual(map), what);
        Assert.Equal(expected.Keys, map.Keys);
        Assert.Equal(expected.Values, map.Values);
        Assert.Equal(keys.Length, map.Count);
        Assert.All(keys, key => Assert.Equal("row " + key, map[key]));
        foreach (int absent in new[] { 5, 1023, -7, 99_999 }.Where(k => !expected.ContainsKey(k)))
        {
            Assert.False(map.TryGetValue(absent, out _));
            Assert.False(map.ContainsKey(absent));
        }
    }

    [Fact]
    public void A_repeated_key_and_an_absent_one_fail_as_in_a_dictionary()
    {
        var map = new RowMap<string, string>(2) { { "Skill.A", "a" } };
        var dictionary = new Dictionary<string, string> { { "Skill.A", "a" } };

        var repeated = Assert.Throws<ArgumentException>(() => map.Add("Skill.A", "again"));
        // The expected text is taken from a real dictionary, not a literal, so it follows the
        // runtime's wording and culture.
        Assert.Equal(Assert.Throws<ArgumentException>(() => dictionary.Add("Skill.A", "again")).Message, repeated.Message);
        // The refused add must leave the first row in place.
        Assert.Equal("a", map["Skill.A"]);

        var absent = Assert.Throws<KeyNotFoundException>(() => map["Skill.B"]);
        Assert.Equal(Assert.Throws<KeyNotFoundException>(() => dictionary["Skill.B"]).Message, absent.Message);
        Assert.Throws<ArgumentNullException>(() => map.TryGetValue(null!, out _));
    }
}
