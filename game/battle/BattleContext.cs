/// <summary>The battle context: creates and destroys entities and keeps the primary entity index "Id".</summary>
public sealed class BattleContext
{
    private readonly Dictionary<int, BattleEntity> _idIndex = [];
    private int _creationIndex;

    public BattleEntity CreateEntity()
    {
        var entity = new BattleEntity(_creationIndex++);
        _idIndex.Add(entity.Id, entity);
        return entity;
    }

    /// <summary>Hands the entity back: it leaves the index and stops being enabled. A second call does nothing.</summary>
    public void DestroyEntity(BattleEntity entity)
    {
        ArgumentNullException.ThrowIfNull(entity);
        if (_idIndex.Remove(entity.Id))
        {
            entity.Disable();
        }
    }

    public BattleEntity? GetEntityWithId(int id) => _idIndex.GetValueOrDefault(id);
}
