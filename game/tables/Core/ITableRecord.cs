namespace Game.Tables.Core;

/// <summary>A row or a nested record of a table.</summary>
public interface ITableRecord
{
    /// <summary>Links this record (and the records it holds) to rows of other tables.</summary>
    void Resolve(IReadOnlyDictionary<string, ITable> tables);
}
