namespace Game.Tables.Core;

/// <summary>A table that holds exactly one row; the derived generated class forwards the row's fields.</summary>
public abstract class OneRowTable<TRow> : ITable
    where TRow : class, ITableRecord
{
    protected OneRowTable(ByteBuf buf, Func<ByteBuf, TRow> readRow)
    {
        ArgumentNullException.ThrowIfNull(buf);
        ArgumentNullException.ThrowIfNull(readRow);
        if (buf.ReadSize() != 1)
        {
            throw new TableDataException("table mode=one, but size != 1");
        }

        Data = readRow(buf);
    }

    public TRow Data { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables)
    {
        Data.Resolve(tables);
        PostResolve(tables);
    }

    /// <summary>Runs once the row is decoded.</summary>
    protected virtual void PostInit()
    {
    }

    /// <summary>Runs after the row is linked.</summary>
    protected virtual void PostResolve(IReadOnlyDictionary<string, ITable> tables)
    {
    }
}
