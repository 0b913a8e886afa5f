using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Host;

namespace Game.Foundation;

/// <summary>
/// A dictionary that templates and clones can store: its pairs are kept as two parallel lists, <c>keyData</c> and
/// <c>valueData</c>, written from the dictionary before a save and read back into it after a load. The dictionary is
/// not stored itself, so a copy never depends on how it is laid out inside.
/// </summary>
[Serializable]
public class HostSerializedDictionary<TKey, TValue> : IDictionary<TKey, TValue>, IReadOnlyDictionary<TKey, TValue>, ISerializationHooks
    where TKey : notnull
{
#pragma warning disable CA1051, CA1002 // The stored form is these two lists under these names.
    public List<TKey> keyData = [];
    public List<TValue> valueData = [];
#pragma warning restore CA1051, CA1002

    [NonSerialized]
    private readonly Dictionary<TKey, TValue> _dictionary = [];

    public int Count => _dictionary.Count;

    public Dictionary<TKey, TValue>.KeyCollection Keys => _dictionary.Keys;

    public Dictionary<TKey, TValue>.ValueCollection Values => _dictionary.Values;

    ICollection<TKey> IDictionary<TKey, TValue>.Keys => _dictionary.Keys;

    ICollection<TValue> IDictionary<TKey, TValue>.Values => _dictionary.Values;

    IEnumerable<TKey> IReadOnlyDictionary<TKey, TValue>.Keys => _dictionary.Keys;

    IEnumerable<TValue> IReadOnlyDictionary<TKey, TValue>.Values => _dictionary.Values;

    bool ICollection<KeyValuePair<TKey, TValue>>.IsReadOnly => false;

    public TValue this[TKey key]
    {
        get => _dictionary[key];
        set => _dictionary[key] = value;
    }

    public void Add(TKey key, TValue value) => _dictionary.Add(key, value);

    public bool ContainsKey(TKey key) => _dictionary.ContainsKey(key);

    public bool Remove(TKey key) => _dictionary.Remove(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => _dictionary.TryGetValue(key, out value);

    public void Clear() => _dictionary.Clear();

    public Dictionary<TKey, TValue>.Enumerator GetEnumerator() => _dictionary.GetEnumerator();

    /// <summary>Writes every pair into the two lists, in the dictionary's order.</summary>
    public void OnBeforeSave()
    {
        // A stored form may have loaded its lists as null; saving writes them anew.
        (keyData ??= []).Clear();
        (valueData ??= []).Clear();
        foreach (var (key, value) in _dictionary)
        {
            keyData.Add(key);
            valueData.Add(value);
        }
    }

    /// <summary>
    /// Rebuilds the dictionary from the pairs of the two lists: a repeated key ends with its later value, what the
    /// longer list has beyond the shorter is ignored, and a pair without a key is skipped with a warning.
    /// </summary>
    public void OnAfterLoad()
    {
        _dictionary.Clear();
        var count = Math.Min(keyData?.Count ?? 0, valueData?.Count ?? 0);
        for (var i = 0; i < count; i++)
        {
            var key = keyData![i];
            if (key is null)
            {
                Log.Warning($"A stored dictionary has no key at index {i}; that pair is skipped.");
                continue;
            }

            _dictionary[key] = valueData![i];
        }
    }

    void ICollection<KeyValuePair<TKey, TValue>>.Add(KeyValuePair<TKey, TValue> item) =>
        ((ICollection<KeyValuePair<TKey, TValue>>)_dictionary).Add(item);

    bool ICollection<KeyValuePair<TKey, TValue>>.Contains(KeyValuePair<TKey, TValue> item) =>
        ((ICollection<KeyValuePair<TKey, TValue>>)_dictionary).Contains(item);

    void ICollection<KeyValuePair<TKey, TValue>>.CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) =>
        ((ICollection<KeyValuePair<TKey, TValue>>)_dictionary).CopyTo(array, arrayIndex);

    bool ICollection<KeyValuePair<TKey, TValue>>.Remove(KeyValuePair<TKey, TValue> item) =>
        ((ICollection<KeyValuePair<TKey, TValue>>)_dictionary).Remove(item);

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => _dictionary.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _dictionary.GetEnumerator();
}
