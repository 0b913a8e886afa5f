using Gameplay.Server;
using Host;

namespace Gameplay;

/// <summary>Marks a placed gameplay object that spawns as a prop box; it sits beside the object's <see cref="GameplayObjectInstanceCreator"/>.</summary>
public sealed class ObjectSpawnEditor : ScriptComponent
{
    public ObjectSpawnType ObjectSpawnType;
    public int DropConfigId;
    public float StartSpawnDelay;
    public int Count;
    public float SpawnInterval;
    public bool SpawnOutOfView;

    /// <summary>The identity of the placed object beside this marker; 0 when there is none.</summary>
    public int ObjectInstanceUniqueId => GetComponent<GameplayObjectInstanceCreator>()?.InstanceIdInEditor ?? 0;

    public int UniqueId => Transform.GetSiblingIndex();

    public Vector3 Position => Transform.Position;

    public bool ShowDrop => ObjectSpawnType == ObjectSpawnType.PropBox;

    public ObjectSpwanConfig CreateObjectSpwanConfig()
    {
        if (GetComponent<GameplayObjectInstanceCreator>() == null)
        {
            Log.Error("错误，" + Transform.Path + " 挂了ObjectSpawnEditor，但没有GameplayObjectInstanceCreator");
        }

        return new ObjectSpwanConfig
        {
            ObjectSpawnType = ObjectSpawnType,
            DropConfigId = DropConfigId,
            StartSpawnDelay = StartSpawnDelay,
            Count = Count,
            SpawnInterval = SpawnInterval,
            SpawnOutOfView = SpawnOutOfView,
            ObjectInstanceUniqueId = ObjectInstanceUniqueId,
            UniqueId = UniqueId,
            Position = Position.ToVector3(),
            Rotation = Transform.Rotation.ToQuaternion(),
        };
    }
}
