namespace Game.Tables.Core;

/// <summary>
/// A table whose rows are looked up by a key field. The derived generated class runs
/// <see cref="PostInit"/> at the end of its constructor; companions override the hooks.
/// </summary>
public abstract class MapTable<TKey, TRow> : ITable
    where TKey : notnull
    where TRow : class, ITableRecord
{
    private readonly RowMap<TKey, TRow> _dataMap;
    private readonly List<TRow> _dataList;

    /// <param name="minRowBytes">The fewest bytes a row takes, so the rows are made room for at once
    /// without letting a damaged count claim more rows than the data can hold.</param>
    protected MapTable(ByteBuf buf, Func<ByteBuf, TRow> readRow, Func<TRow, TKey> keyOf, int minRowBytes = 1)
    {
        ArgumentNullException.ThrowIfNull(buf);
        ArgumentNullException.ThrowIfNull(readRow);
        ArgumentNullException.ThrowIfNull(keyOf);
        int count = buf.ReadSize();
        int capacity = buf.CapacityFor(count, minRowBytes);
        _dataMap = new RowMap<TKey, TRow>(capacity);
        _dataList = new List<TRow>(capacity);
        for (int n = count; n > 0; n--)
        {
            TRow row = readRow(buf);
            _dataList.Add(row);
            _dataMap.Add(keyOf(row), row);
        }
    }

    public IReadOnlyDictionary<TKey, TRow> DataMap => _dataMap;

    public IReadOnlyList<TRow> DataList => _dataList;

    public TRow this[TKey key] => Get(key);

    public TRow? GetOrDefault(TKey key) => _dataMap.TryGetValue(key, out TRow? row) ? row : null;

    public TRow Get(TKey key) =>
        _dataMap.TryGetValue(key, out TRow? row) ? row : throw new KeyNotFoundException($"{GetType().Name} has no row with key '{key}'.");

    public void Resolve(IReadOnlyDictionary<string, ITable> tables)
    {
        foreach (TRow row in _dataList)
        {
            row.Resolve(tables);
        }

        PostResolve(tables);
    }

    /// <summary>Runs once all rows are decoded.</summary>
    protected virtual void PostInit()
    {
    }

    /// <summary>Runs after every row is linked.</summary>
    protected virtual void PostResolve(IReadOnlyDictionary<string, ITable> tables)
    {
    }
}
