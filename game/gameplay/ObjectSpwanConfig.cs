using System.Numerics;

namespace Gameplay.Server;

/// <summary>One prop-box spawn entry of a level, as "GameplayObjectSpawnConfig.json" holds it.</summary>
public sealed class ObjectSpwanConfig
{
    public ObjectSpawnType ObjectSpawnType { get; set; }

    /// <summary>Row of "Gameplay.Drop" that the spawned prop box carries.</summary>
    public int DropConfigId { get; set; }

    /// <summary>Seconds from the loading of the level's objects to the first spawn; 0 or less spawns at once.</summary>
    public float StartSpawnDelay { get; set; }

    /// <summary>Number of spawns; 0 or less means no limit.</summary>
    public int Count { get; set; }

    /// <summary>Carried in the file; spawning does not read it.</summary>
    public float SpawnInterval { get; set; }

    public bool SpawnOutOfView { get; set; }

    /// <summary>The <see cref="GameplayObjectInstanceConfig.InstanceId"/> of the placed object this entry spawns.</summary>
    public int ObjectInstanceUniqueId { get; set; }

    /// <summary>Number of the entry among its sibling markers; spawning does not read it.</summary>
    public int UniqueId { get; set; }

    public Vector3 Position { get; set; }

    public Quaternion Rotation { get; set; }
}
