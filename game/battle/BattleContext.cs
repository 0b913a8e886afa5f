
namespace Game.Battle;

/// <summary>
/// The battle context: creates and destroys entities, keeps the primary entity index "Id" and the list of live
/// entities, which systems and the snapshot walk by index.
/// </summary>
public sealed class BattleContext
{
    private readonly Dictionary<int, BattleEntity> _idIndex = [];
    private readonly List<BattleEntity> _entities = [];
    private int _creationIndex;

    /// <summary>The live entities; destroying one moves the last into its place, so the order is not creation order.</summary>
    public IReadOnlyList<BattleEntity> Entities => _entities;

    public BattleEntity CreateEntity(BattleEntityKind kind = BattleEntityKind.None)
    {
        var entity = new BattleEntity(_creationIndex++, kind) { ListIndex = _entities.Count };
        _idIndex.Add(entity.Id, entity);
        _entities.Add(entity);
        return entity;
    }

    /// <summary>Hands the entity back: it leaves the index and stops being enabled. A second call does nothing.</summary>
    public void DestroyEntity(BattleEntity entity)
    {
        ArgumentNullException.ThrowIfNull(entity);
        if (!_idIndex.Remove(entity.Id))
        {
            return;
        }

        int last = _entities.Count - 1;
        var moved = _entities[last];
        _entities[entity.ListIndex] = moved;
        moved.ListIndex = entity.ListIndex;
        _entities.RemoveAt(last);
        entity.Disable();
    }

    /// <summary>Destroys every live entity.</summary>
    public void DestroyAllEntities()
    {
        for (int i = _entities.Count - 1; i >= 0; i--)
        {
            DestroyEntity(_entities[i]);
        }
    }

    public BattleEntity? GetEntityWithId(int id) => _idIndex.GetValueOrDefault(id);
}
