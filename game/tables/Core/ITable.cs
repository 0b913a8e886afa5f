namespace Game.Tables.Core;

/// <summary>A decoded table of the registry.</summary>
public interface ITable
{
    /// <summary>Links the rows to rows of other tables; <paramref name="tables"/> holds every table by registry key.</summary>
    void Resolve(IReadOnlyDictionary<string, ITable> tables);
}
