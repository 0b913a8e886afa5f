using System.Numerics;
using Game.Battle;

namespace Game.Simulation;

/// <summary>What the view needs of one placed entity after a tick: a copy, never the entity itself.</summary>
public struct EntitySnapshot
{
    public int Id;
    public BattleEntityKind Kind;

    /// <summary>The enemy's or the gameplay object's row id; 0 for other kinds.</summary>
    public int ConfigId;

    /// <summary>A gameplay object's instance id in the level; 0 for other kinds.</summary>
    public int InstanceId;

    public Vector3 Position;
    public Quaternion Rotation;
    public Vector3 Scale;
    public bool Visible;
    public bool AiEnabled;
}
