namespace Game.Tables;

/// <summary>
/// A table of rows in file order, without a generated lookup. The derived generated class runs
/// <see cref="PostInit"/> at the end of its constructor; companions override the hooks to build indexes.
/// </summary>
public abstract class ListTable<TRow> : ITable
    where TRow : class, ITableRecord
{
    private readonly List<TRow> _dataList = [];

    protected ListTable(ByteBuf buf, Func<ByteBuf, TRow> readRow)
    {
        ArgumentNullException.ThrowIfNull(buf);
        ArgumentNullException.ThrowIfNull(readRow);
        for (int n = buf.ReadSize(); n > 0; n--)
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
