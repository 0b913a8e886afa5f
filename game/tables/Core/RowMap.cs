using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;

namespace Game.Tables.Core;

/// <summary>
/// The rows of a map table by their key: a hash map that is only added to while the table is
/// decoded, read as a dictionary that lists its rows in the order they were added. Keys, rows and
/// chain links lie in arrays of their own rather than in one array of entries, so a table of ten
/// thousand rows makes no array large enough for the large-object heap, whose collections would
/// otherwise cost a decode of many rows more than the rows themselves. A repeated key fails as a
/// dictionary's would, with the same error.
/// </summary>
internal sealed class RowMap<TKey, TRow> : IReadOnlyDictionary<TKey, TRow>
    where TKey : notnull
{
    private const int MinBuckets = 4;

    // 1 + the index of the last key added to each bucket; 0 for an empty bucket.
    private int[] _buckets;

    // 1 + the index of the key added before it to the same bucket; 0 for the first.
    private int[] _next;
    private TKey[] _keys;
    private TRow[] _rows;
    private int _count;

    // A bucket is the top bits of the key's hash spread by a multiplication.
    private int _shift;

    public RowMap(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(capacity);
        _keys = new TKey[capacity];
        _rows = new TRow[capacity];
        _next = new int[capacity];
        _buckets = MakeBuckets(capacity, out _shift);
    }

    public int Count => _count;

    public IEnumerable<TKey> Keys
    {
        get
        {
            for (int i = 0; i < _count; i++)
            {
                yield return _keys[i];
            }
        }
    }

    public IEnumerable<TRow> Values
    {
        get
        {
            for (int i = 0; i < _count; i++)
            {
                yield return _rows[i];
            }
        }
    }

    public TRow this[TKey key] =>
        TryGetValue(key, out TRow? row) ? row : throw new KeyNotFoundException(string.Format(CultureInfo.InvariantCulture, "The given key '{0}' was not present in the dictionary.", key));

    /// <exception cref="ArgumentException">The map already holds <paramref name="key"/>.</exception>
    public void Add(TKey key, TRow row)
    {
        if (IndexOf(key) >= 0)
        {
            throw new ArgumentException(string.Format(CultureInfo.InvariantCulture, "An item with the same key has already been added. Key: {0}", key));
        }

        if (_count == _keys.Length)
        {
            Grow();
        }

        int index = _count++;
        ref int bucket = ref _buckets[Bucket(key)];
        _keys[index] = key;
        _rows[index] = row;
        _next[index] = bucket;
        bucket = index + 1;
    }

    public bool ContainsKey(TKey key) => IndexOf(key) >= 0;

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TRow value)
    {
        int index = IndexOf(key);
        if (index < 0)
        {
            value = default;
            return false;
        }

        value = _rows[index];
        return true;
    }

    public IEnumerator<KeyValuePair<TKey, TRow>> GetEnumerator()
    {
        for (int i = 0; i < _count; i++)
        {
            yield return new KeyValuePair<TKey, TRow>(_keys[i], _rows[i]);
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private int IndexOf(TKey key)
    {
        if (key is null)
        {
            throw new ArgumentNullException(nameof(key));
        }

        for (int i = _buckets[Bucket(key)] - 1; i >= 0; i = _next[i] - 1)
        {
            if (EqualityComparer<TKey>.Default.Equals(_keys[i], key))
            {
                return i;
            }
        }

        return -1;
    }

    // Spread by the golden ratio, so keys that share their low bits (steps of 1024, say) still
    // fall into different buckets of a power-of-two count.
    private int Bucket(TKey key) => (int)(((uint)EqualityComparer<TKey>.Default.GetHashCode(key) * 0x9E3779B9u) >> _shift);

    private void Grow()
    {
        int capacity = Math.Max(MinBuckets, _keys.Length * 2);
        Array.Resize(ref _keys, capacity);
        Array.Resize(ref _rows, capacity);
        _next = new int[capacity];
        _buckets = MakeBuckets(capacity, out _shift);
        for (int i = 0; i < _count; i++)
        {
            ref int bucket = ref _buckets[Bucket(_keys[i])];
            _next[i] = bucket;
            bucket = i + 1;
        }
    }

    // At least as many buckets as keys, a power of two.
    private static int[] MakeBuckets(int capacity, out int shift)
    {
        int count = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(capacity, MinBuckets));
        shift = 32 - BitOperations.Log2((uint)count);
        return new int[count];
    }
}
