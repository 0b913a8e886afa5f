namespace Game.Tables.Core;

/// <summary>
/// A table of rows in file order, without a generated lookup. The derived generated class runs
/// <see cref="PostInit"/> at the end of its constructor; companions override the hooks to build indexes.
/// </summary>
public abstract class ListTable<TRow> : ITable
    where TRow : class, ITableRecord
{
    private readonly List<TRow> _dataList;

    /// <param name="minRowBytes">The fewest bytes a row takes, so the rows are made room for at once
    /// without letting a damaged count claim more rows than the data can hold.</param>
    protected ListTable(ByteBuf buf, Func<ByteBuf, TRow> readRow, int minRowBytes = 1)
    {
        ArgumentNullException.ThrowIfNull(buf);
        ArgumentNullException.ThrowIfNull(readRow);
        int count = buf.ReadSize();
        _dataList = new List<TRow>(buf.CapacityFor(count, minRowBytes));
        for (int n = count; n > 0; n--)
        {
            _dataList.Add(readRow(buf));
        }
    }

    public IReadOnlyList<TRow> DataList => _dataList;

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
